using Game.Foundation.Json;

namespace Game.Services.Updates;

/// <summary>A new main package: its version, download address and notice.</summary>
public sealed class MainPakIndex
{
    public int Version = 10000;
    public string URL = "http://127.0.0.1/MainDownload/110.apk";
    public string Info = "默认整包更新公告";

    /// <summary>Reads a service reply ("Version" defaulting to <paramref name="versionCode"/>).</summary>
    public static MainPakIndex Read(JObject json, int versionCode) => new()
    {
        Version = json["Version"].OptInt(versionCode),
        Info = json["Info"].OptString("") ?? "",
        URL = json["URL"].OptString("") ?? "",
    };
}
