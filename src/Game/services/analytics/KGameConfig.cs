using System.Globalization;
using Game.Foundation.Json;
using Game.Services.Updates;

namespace Game.Services.Analytics;

public sealed partial class AnalytcsModule
{
    /// <summary>The game's identity for the game-centre client.</summary>
    public sealed class KGameConfig : GameCenter.KGameConfig
    {
        public string AppID => Client.Client.Ins?.Config.KGameAppID ?? "";

        public string UDID => Client.Client.Ins?.Native?.GetDeviceID() ?? "";

        public string PkgType => Client.Client.Ins?.Native?.GetPkgType() ?? "";

        /// <summary>The version code, ".", and the local patch version (-1 without a local patch index).</summary>
        public string PkgVersion => (Client.Client.Ins?.Config.VersionCode ?? 0).ToString(CultureInfo.InvariantCulture) + "."
            + UpdateManager.Ins.PatchVersionCode.ToString(CultureInfo.InvariantCulture);

        public JObject? DeviceInfo => Client.Client.Ins?.Native?.GetDeviceInfo();
    }
}
