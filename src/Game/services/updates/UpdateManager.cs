using System.Text;
using Engine;
using Engine.Scene;
using Game.Foundation.Json;
using Game.Services.Prefs;

namespace Game.Services.Updates;

/// <summary>
/// The patch updater: asks the update service for a new main package or patch files, fetches patches into the update
/// folder, keeps the enciphered index ".patchIndex" and verifies files by MD5. Start-up leaves it disabled, and a
/// disabled updater sends nothing.
/// </summary>
public sealed class UpdateManager : Component
{
    public const string INDEX_FILE_NAME = ".patchIndex";
    private static readonly Encoding Utf8 = new UTF8Encoding(false);
    private static UpdateManager? _ins;

    /// <summary>
    /// CheckUpdate clears this when a request goes out, and OnCheckReply sets it again once a reply
    /// parses and holds no string under "E".
    /// </summary>
    public bool isEnable;
    public int VersionCode;
    public string CheckUpdateUrl = "";
    public JObject? CustomData;
    public IUpdateListener? Listener;
    /// <summary>
    /// Both the check and the patch downloads go through this field, so a replacement has to be set
    /// before the first CheckUpdate.
    /// </summary>
    public IUpdateTransport Transport = new HttpUpdateTransport();
    private MainPakIndex? _mainPakIndexFromServer;
    /// <summary>
    /// Filled by a Patch or NoUpdate reply; VerifyPatches may then replace its patch list with the
    /// local entries that failed.
    /// </summary>
    private PatchIndex? _patchIndexNew;
    /// <summary>
    /// Null until Init has run enabled. FetchNext changes it in place and writes it to disk after
    /// each patch.
    /// </summary>
    private PatchIndex? _patchIndexLocal;
    private UpdateType _updateType;

    /// <summary>The updater, created on first use on a hidden object that survives scene loads.</summary>
    public static UpdateManager Ins
    {
        get
        {
            // A destroyed component is still a non-null reference, so both tests are needed before
            // the stored one is reused.
            if (_ins is null || _ins.IsDestroyed)
            {
                var go = new GameObject("UpdateManager(AUTO)");
                GameObject.DontDestroyOnLoad(go);
                _ins = go.AddComponent<UpdateManager>();
            }

            return _ins;
        }
    }

    /// <summary>The index file's full path.</summary>
    public static string Full_Index_File_Path => ResManager.FullDownloadDir + INDEX_FILE_NAME;

    /// <summary>The local patch level; -1 without a local index.</summary>
    public int PatchVersionCode => _patchIndexLocal?.PatchVersion ?? -1;

    /// <summary>The kind of the last reply.</summary>
    public UpdateType LastUpdateType => _updateType;

    /// <summary>
    /// The first instance to wake takes the slot; a later one leaves it as it is.
    /// </summary>
    protected override void Awake() => _ins ??= this;

    protected override void OnDestroy()
    {
        // Only the holder empties the slot, so destroying a second instance does not drop the
        // current one.
        if (_ins == this) _ins = null;
    }

    /// <summary>
    /// Enables or disables the updater; enabled, it reads the local index. An index of another main version, or one
    /// that cannot be read, empties the update folder and starts from an empty index.
    /// </summary>
    public void Init(int versionCode, bool enable)
    {
        isEnable = enable;
        if (!enable) return;
        VersionCode = versionCode;
        string path = Full_Index_File_Path;
        if (File.Exists(path))
        {
            var local = ReadLocalIndex(path);
            if (local is not null && local.Version == VersionCode)
            {
                _patchIndexLocal = local;
                return;
            }

            ClearDownloadDir();
        }

        _patchIndexLocal = new PatchIndex { PatchBaseURL = null, PatchInfo = null };
    }

    // A damaged index would otherwise stop every later start; it is treated like one of another version.
    private PatchIndex? ReadLocalIndex(string path)
    {
        try
        {
            var json = JObject.Parse(DESUtil.DefaultDecrypt(File.ReadAllText(path, Utf8).Trim()));
            if (json is not null) return PatchIndex.Read(json, VersionCode);
            UpdaterLog.LogWaring("the patch index is not a JSON object; the update folder is emptied");
        }
        catch (Exception e) when (e is JsonException or FormatException or System.Security.Cryptography.CryptographicException or IOException or InvalidDataException or ArgumentException)
        {
            UpdaterLog.LogWaring("the patch index cannot be read (" + e.Message + "); the update folder is emptied");
        }

        return null;
    }

    private static void ClearDownloadDir()
    {
        foreach (string file in Directory.GetFiles(ResManager.FullDownloadDir)) File.Delete(file);
        ResManager.Ins.ReadDownloadDir();
    }

    /// <summary>Asks the service about updates; ignored while disabled.</summary>
    public void CheckUpdate(string url, JObject? customData, IUpdateListener listener)
    {
        if (!isEnable) return;
        CheckUpdateUrl = url;
        CustomData = customData;
        Listener = listener;
        CheckUpdate();
    }

    /// <summary>Sends the check (which disables the updater until the flow enables it again).</summary>
    public void CheckUpdate()
    {
        isEnable = false;
        var body = new JObject();
        body["version"] = VersionCode;
        body["patchVersion"] = _patchIndexLocal?.PatchVersion ?? 0;
        if (CustomData is not null)
        {
            // Custom fields are copied last, so one named "version" or "patchVersion" replaces the
            // value set above.
            foreach (string name in CustomData.Keys) body[name] = CustomData[name];
        }

        Transport.PostForm(CheckUpdateUrl, "P", body.ToString(), OnCheckReply);
    }

    private void OnCheckReply(string? error, string? text)
    {
        // The check has an answer, whatever it is: a later check, the patch fetch and the main update may run again.
        isEnable = true;
        if (error is not null)
        {
            Listener?.OnError(error);
            return;
        }

        JObject reply;
        try
        {
            reply = JObject.Parse(text ?? "") ?? throw new JsonException("the update reply is not a JSON object");
        }
        catch (JsonException e)
        {
            UpdaterLog.LogError("bad update reply: " + e.Message);
            return;
        }

        if (reply["E"] is JString serviceError)
        {
            Listener?.OnError(serviceError.AsString() ?? "");
            return;
        }

        var p = reply["P"] as JObject ?? new JObject();
        _updateType = (UpdateType)p["Type"].OptInt(0);
        switch (_updateType)
        {
            case UpdateType.Patch:
                _patchIndexNew = PatchIndex.Read(p, VersionCode);
                Listener?.OnFindPatchUpdate(_patchIndexNew.PatchInfo ?? "", _patchIndexNew.TotalPatchSize);
                break;
            case UpdateType.MainPak:
                _mainPakIndexFromServer = MainPakIndex.Read(p, VersionCode);
                Listener?.OnFindMainUpdate(_mainPakIndexFromServer.Info);
                break;
            case UpdateType.NoUpdate:
                _patchIndexNew = PatchIndex.Read(p, VersionCode);
                Listener?.OnVerifyStart();
                if (VerifyPatches())
                {
                    Listener?.OnVerifySuccess();
                    Listener?.OnPassUpdate();
                }
                else
                {
                    Listener?.OnVerifyFail();
                }

                break;
        }
    }

    /// <summary>Checks the local patches against the files; the bad ones become the new work list.</summary>
    public bool VerifyPatches()
    {
        // With either index missing there is nothing to compare, which counts as passed.
        if (_patchIndexLocal is null || _patchIndexNew is null) return true;
        var bad = new Dictionary<string, Patch>();
        foreach (var pair in _patchIndexLocal.Patches)
        {
            string file = ResManager.FullDownloadDir + pair.Key;
            bool exists = File.Exists(file);
            // A patch marked for deletion is bad while its file still exists; any other is bad
            // when its file is missing or its MD5 differs. A deleted patch with no file on disk
            // therefore passes.
            if (pair.Value.NeedDelete ? exists : !exists || !MD5Util.EqualIgnoreCase(MD5Util.GetMD5ForFile(file), pair.Value.MD5))
                bad[pair.Key] = pair.Value;
        }

        if (bad.Count == 0) return true;
        // Only the list is swapped: the base URL and patch version of the reply stay, and
        // FetchNext uses both. The total has to be recalculated before it is reported.
        _patchIndexNew.Patches.Clear();
        foreach (var pair in bad) _patchIndexNew.Patches[pair.Key] = pair.Value;
        _patchIndexNew.CalcTotalSize();
        Listener?.OnFindPatchUpdate(_patchIndexNew.PatchInfo ?? "", _patchIndexNew.TotalPatchSize);
        return false;
    }

    /// <summary>Opens the new main package's address in the browser.</summary>
    public void GoToMainUpdate()
    {
        if (!isEnable || _mainPakIndexFromServer is null) return;
        Client.Client.Ins?.Native?.OpenNativeView(_mainPakIndexFromServer.URL);
    }

    /// <summary>Fetches or deletes the patches of the work list one by one, then checks again.</summary>
    public void GotoPatchUpdate()
    {
        if (!isEnable || _patchIndexLocal is null || _patchIndexNew is null) return;
        // After NoUpdate the list already holds just the files that failed verification, so it is
        // taken whole; otherwise the local index picks what to fetch from the new one.
        var work = _updateType == UpdateType.NoUpdate
            ? new Dictionary<string, Patch>(_patchIndexNew.Patches)
            : _patchIndexLocal.FilterUpdatePatch(_patchIndexNew);
        FetchNext(new List<KeyValuePair<string, Patch>>(work), 0);
    }

    private void FetchNext(List<KeyValuePair<string, Patch>> work, int index)
    {
        var local = _patchIndexLocal!;
        var fresh = _patchIndexNew!;
        if (index >= work.Count)
        {
            local.Version = VersionCode;
            local.PatchVersion = fresh.PatchVersion;
            WriteToFile(local);
            ResManager.Ins.ReadDownloadDir();
            Listener?.OnPatchDownloadFinish();
            CheckUpdate();
            return;
        }

        var (name, patch) = work[index];
        int current = index + 1;
        if (patch.NeedDelete)
        {
            string file = ResManager.FullDownloadDir + name;
            if (File.Exists(file)) File.Delete(file);
            Listener?.OnPatchDownloadProgress(name, 1f, current, work.Count);
            local.UpdatePatch(name, patch);
            WriteToFile(local);
            FetchNext(work, index + 1);
            return;
        }

        string url = string.Format(System.Globalization.CultureInfo.InvariantCulture, fresh.PatchBaseURL ?? "", name, patch.Version);
        Transport.Get(url, p => Listener?.OnPatchDownloadProgress(name, p, current, work.Count), (error, bytes) =>
        {
            if (error is not null || bytes is null)
            {
                Listener?.OnPatchDownloadFail(error ?? "download failed");
                return;
            }

            // Only a file with the listed digest is kept and recorded; a cut or wrong download is dropped.
            string digest = MD5Util.GetMD5(bytes);
            if (!MD5Util.EqualIgnoreCase(digest, patch.MD5))
            {
                UpdaterLog.LogWaring(name + " arrived with MD5 " + digest + ", listed " + patch.MD5);
                Listener?.OnPatchDownloadFail("the download of " + name + " is damaged");
                return;
            }

            try
            {
                Directory.CreateDirectory(ResManager.FullDownloadDir);
                Engine.Storage.AtomicFile.WriteAllBytes(ResManager.FullDownloadDir + name, bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                UpdaterLog.LogError("cannot write " + name + ": " + e.Message);
                Listener?.OnPatchDownloadFail(e.Message);
                return;
            }

            local.UpdatePatch(name, patch);
            WriteToFile(local);
            FetchNext(work, index + 1);
        });
    }

    /// <summary>Writes the enciphered index over ".patchIndex".</summary>
    public static void WriteToFile(PatchIndex index)
    {
        Directory.CreateDirectory(ResManager.FullDownloadDir);
        Engine.Storage.AtomicFile.WriteAllText(Full_Index_File_Path, DESUtil.DefaultEncrypt(index.ToJson().ToString()));
    }
}
