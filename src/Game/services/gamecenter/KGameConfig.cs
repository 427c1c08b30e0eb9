using Game.Foundation.Json;

namespace Game.Services.GameCenter;

#pragma warning disable IDE1006 // the interface keeps the name the analytics module's identity class answers to
/// <summary>The game's identity as the game-centre client sends it.</summary>
public interface KGameConfig
#pragma warning restore IDE1006
{
    /// <summary>The game's id at the service.</summary>
    string AppID { get; }

    /// <summary>The device id.</summary>
    string UDID { get; }

    /// <summary>The package kind.</summary>
    string PkgType { get; }

    /// <summary>The version code and patch version.</summary>
    string PkgVersion { get; }

    /// <summary>The host's device description.</summary>
    JObject? DeviceInfo { get; }
}
