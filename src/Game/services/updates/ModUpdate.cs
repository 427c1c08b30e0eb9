/*
 * Keeps room bundles on the device in step with a content server by comparing two maps of bundle
 * name to digest. InitPathWithPlatform must run first, since it sets the folder and list address
 * that the other steps use; AddVersionToMD5Path then completes the address. DownLoadMd5 fetches
 * the server's list and passes it to InitMd5, which fills both maps. DownLoadAB relies on those
 * maps to choose what to fetch, and CheckLocalAB calls it for files that are missing. Downloads
 * share two counters, and when these match the local list is saved.
 */
using System.Text;
using Engine;
using Engine.Scene;
using Game.Client;
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Foundation.Tables;

namespace Game.Services.Updates;

/// <summary>
/// Fetches room bundles by name: compares the content server's MD5 list with the local one and downloads the bundles
/// whose digest differs. The server address comes from the settings ("ContentServerURL"); without one every fetch fails at once.
/// </summary>
public sealed class ModUpdate : Component, BaseModule
{
    /// <summary>The list path below <see cref="RootPath"/>.</summary>
    public const string ANDROID_MD5_PATH = "Android/Room/AndroidMD5.txt?v=";

    private static readonly Encoding Utf8 = new UTF8Encoding(false);

    public string CurrentMD5Path = "";
    public string CurrentPlatform = "";
    public FileInfo? LocalMd5FileInfo;
    public readonly Dictionary<string, string> OriMd5StringsDic = new();
    /// <summary>
    /// Holds the server's digest as it stood when each bundle was last written, and is saved to
    /// disk by WriteMd5.
    /// </summary>
    public readonly Dictionary<string, string> LocalMd5StringDic = new();
    /// <summary>
    /// Running total over all DownLoadAB calls since the last WriteMd5, so overlapping batches
    /// finish together.
    /// </summary>
    public int needDownLoadCount;
    public int hasDownLoadedCount;
    public IUpdateTransport Transport = new HttpUpdateTransport();

    /// <summary>The content server's base, ending in "/LumoMatch/"; empty without a setting.</summary>
    public static string RootPath
    {
        get
        {
            string server = Client.Client.Ins?.Config["ContentServerURL"].OptString("") ?? "";
            // A setting of "host" or "host/" gives "host/LumoMatch/", with a single slash either
            // way.
            return server.Length == 0 ? "" : server.TrimEnd('/') + "/LumoMatch/";
        }
    }

    /// <inheritdoc />
    public void Init(JsonLiteDB db, JObject json, Action done) => done();

    /// <inheritdoc />
    public void Ready() { }

    /// <inheritdoc />
    public void Destroy() { }

    /// <inheritdoc />
    public string? ToJsonKey() => null;

    /// <inheritdoc />
    public JObject? ToJsonValue() => null;

    private string PlatformFolder => Runtime.Current!.DataDir + "//" + CurrentPlatform;

    public void InitPathWithPlatform()
    {
        CurrentPlatform = "Android";
        CurrentMD5Path = RootPath + ANDROID_MD5_PATH;
    }

    /// <summary>
    /// The address ends in "?v=" until this call. It appends, so a repeat without
    /// InitPathWithPlatform in between would add the version twice.
    /// </summary>
    public void AddVersionToMD5Path() => CurrentMD5Path += Client.Client.Ins?.Config.Version ?? "";

    /// <summary>Fetches the server's list, then reads (or creates) the local list.</summary>
    public void DownLoadMd5()
    {
        // Without a network, or when the fetch fails, both maps stay as they are and the caller
        // gets no signal.
        if (!Utility.IsNetWorkReachable()) return;
        Transport.Get(CurrentMD5Path, p => Log.Info("DownLoading:" + p), (error, bytes) =>
        {
            if (error is not null || bytes is null)
            {
                Log.Warn("[ModUpdate] MD5 list not fetched: " + error);
                return;
            }

            Log.Info("DownLoadedMd5");
            InitMd5(Utf8.GetString(bytes));
        });
    }

    /// <summary>Reads the server list text and the local list file (created empty when missing).</summary>
    public void InitMd5(string serverList)
    {
        ReadList(serverList, OriMd5StringsDic);
        string localFile = PlatformFolder + "//" + CurrentPlatform + "MD5.txt";
        LocalMd5FileInfo = new FileInfo(localFile);
        if (File.Exists(localFile))
        {
            ReadList(File.ReadAllText(localFile, Utf8), LocalMd5StringDic);
            return;
        }

        Directory.CreateDirectory(PlatformFolder);
        // The empty file adds no digests, so bundles without a local entry count as different and
        // are fetched.
        File.WriteAllText(localFile, "", Utf8);
    }

    private static void ReadList(string text, Dictionary<string, string> into)
    {
        foreach (string line in text.Split('\n'))
        {
            // Lists with Windows line ends would otherwise keep a "\r" in the digest, and no
            // comparison would match.
            string trimmed = line.TrimEnd('\r');
            if (trimmed.Length == 0) continue;
            int colon = trimmed.IndexOf(':');
            // The first colon splits the line: "room12:ab" gives key "room12" and value "ab".
            // Lines with no colon or no name are skipped.
            if (colon <= 0) continue;
            into[trimmed[..colon]] = trimmed[(colon + 1)..];
        }
    }

    /// <summary>Fetches every listed bundle that is missing or empty on the device, then checks again.</summary>
    public void CheckLocalAB(List<string> names)
    {
        var fetch = new List<string>();
        foreach (string name in names)
        {
            var file = new FileInfo(PlatformFolder + "//" + name);
            if (file.Exists && file.Length > 0) continue;
            // Forgetting the digest forces the fetch; otherwise DownLoadAB would see equal digests
            // and skip the missing file.
            LocalMd5StringDic.Remove(name);
            fetch.Add(name);
        }

        // Only the names just fetched are checked again, and a failure ends the cycle.
        if (fetch.Count > 0) DownLoadAB(fetch, ok => { if (ok) CheckLocalAB(fetch); });
    }

    /// <summary>Fetches the bundles whose local digest differs from the server's.</summary>
    public void DownLoadAB(List<string> names, Action<bool> onDone)
    {
        // The whole batch is counted before the loop, so a reply that arrives during the loop
        // cannot reach the total early.
        needDownLoadCount += names.Count;
        foreach (string name in names)
        {
            if (LocalMd5StringDic.TryGetValue(name, out string? local) && OriMd5StringsDic.TryGetValue(name, out string? server) && local == server)
            {
                // A bundle already up to date counts as done. With three names and one current,
                // the loop leaves 1 of 3, and two replies complete it.
                hasDownLoadedCount++;
                continue;
            }

            if (!IsRoomName(name))
            {
                Log.Error("[ModUpdate] \"" + name + "\" is not a room bundle name");
                onDone(false);
                return;
            }

            string url = RootPath + CurrentPlatform + "/" + CurrentPlatform + "New/" + name + "?v=1";
            Log.Info(name + "_____" + url);
            Transport.Get(url, p => Log.Info("DownLoading" + name + " :" + p), (error, bytes) =>
            {
                if (error is not null || bytes is null)
                {
                    Log.Warn("[ModUpdate] " + name + " not fetched: " + error);
                    onDone(false);
                    return;
                }

                Log.Info("Downloaded : " + name);
                hasDownLoadedCount++;
                try
                {
                    Directory.CreateDirectory(PlatformFolder);
                    Engine.Storage.AtomicFile.WriteAllBytes(PlatformFolder + "//" + name, bytes);
                }
                catch (IOException e)
                {
                    Log.Error("[ModUpdate] cannot write " + name, e);
                    onDone(false);
                    return;
                }

                // The digest is recorded only after the write succeeded, so a failed write leaves
                // the bundle due for another fetch.
                if (OriMd5StringsDic.TryGetValue(name, out string? digest)) LocalMd5StringDic[name] = digest;
                FinishIfDone(onDone);
            });
        }

        // Needed when all names were up to date, because then no reply comes to finish the batch.
        FinishIfDone(onDone);
    }

    private void FinishIfDone(Action<bool> onDone)
    {
        // A zero total means nothing is pending, which also stops a second finish after WriteMd5
        // has reset the counters.
        if (needDownLoadCount == 0 || hasDownLoadedCount != needDownLoadCount) return;
        // Saving comes before onDone because the callback may start a new batch, which has to
        // count from zero.
        WriteMd5();
        Log.Info("    Download finish");
        onDone(true);
    }

    /// <summary>
    /// "room12" passes; "room" and "roomA" do not.
    /// </summary>
    private static bool IsRoomName(string name) =>
        name.StartsWith("room", StringComparison.Ordinal) && name.Length > 4 && int.TryParse(name.AsSpan(4), out _);

    /// <summary>Writes the local list and resets the counters.</summary>
    public void WriteMd5()
    {
        var text = new StringBuilder();
        foreach (var pair in LocalMd5StringDic) text.Append(pair.Key).Append(':').Append(pair.Value).Append('\n');
        // The file is known only after InitMd5 has run; before that nothing is written, but the
        // counters are still reset.
        if (LocalMd5FileInfo is not null)
        {
            Directory.CreateDirectory(LocalMd5FileInfo.DirectoryName!);
            Engine.Storage.AtomicFile.WriteAllText(LocalMd5FileInfo.FullName, text.ToString());
        }

        needDownLoadCount = 0;
        hasDownLoadedCount = 0;
    }
}
