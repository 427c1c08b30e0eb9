/*
 * Keeps the event log in memory and on disk and uploads it one file at a time. AddLog mirrors
 * logList to curLogFile; SendLogs posts the oldest file, and OnUploaded trims or removes it once
 * the service answers. Between the two isSendingLog is set and new entries collect in pendingList,
 * which MergePendingLog then appends to the current file. The upload's reply also carries
 * settings, which TakeSettings stores. ConvertLegacyPreferences must run before the stored files
 * are read, since it writes them.
 */
using System.Globalization;
using Engine;
using Game.Foundation.Json;

namespace Game.Services.GameCenter;

public sealed partial class KGameCenter
{
    /// <summary>The entries of the current log file.</summary>
    public JArray LogList => logList;

    /// <summary>Entries logged while an upload runs.</summary>
    public JArray PendingList => pendingList;

    /// <summary>Logs an entry: into the current file, or while an upload runs into the pending file.</summary>
    public void AddLog(JObject entry)
    {
        if (isSendingLog)
        {
            pendingList.Add(entry);
            GameCenterFiles.Write(_files.PendingPath, pendingList);
            return;
        }

        // Checked before adding, so a file takes its 50th entry and the 51st opens a new file.
        CheckLogFull();
        logList.Add(entry);
        GameCenterFiles.Write(curLogFile, logList);
    }

    // A full current file: files older than 14 days before it go, and a new current file starts.
    private void CheckLogFull()
    {
        if (logList.Count < LOG_BATCH_LIMIT) return;
        long now = NowTime;
        foreach (long id in _files.LogIds())
        {
            string path = _files.LogPath(id);
            // The ids ascend, so the loop sees only files numbered below the current one and never
            // deletes that one.
            if (path == curLogFile) break;
            if (now - id >= LOG_KEEP_SECONDS) GameCenterFiles.Delete(path);
        }

        curLogFile = GetNextLogFileName();
        logList = new JArray();
    }

    private string GetNextLogFileName()
    {
        // The number is the creation second, raised past taken names: if 1000 exists, 1001 is
        // used. The current name is skipped too, as its file may not be on disk.
        long id = NowTime;
        while (File.Exists(_files.LogPath(id)) || _files.LogPath(id) == curLogFile) id++;
        return _files.LogPath(id);
    }

    private void MergePendingLog()
    {
        if (pendingList.Count == 0) return;
        CheckLogFull();
        foreach (var entry in pendingList) logList.Add(entry);
        pendingList = new JArray();
        // Written before the pending file is deleted, so a stop in between repeats entries instead
        // of losing them.
        GameCenterFiles.Write(curLogFile, logList);
        GameCenterFiles.Delete(_files.PendingPath);
        // A merge can overfill the file: 45 entries plus 10 pending give 55, so later entries need
        // a new one.
        CheckLogFull();
    }

    /// <summary>Starts the upload of the oldest log file; false when one runs, there is none, or the game's id is missing.</summary>
    public bool SendLogs()
    {
        if (isSendingLog) return false;
        var ids = _files.LogIds();
        if (ids.Count == 0) return false;
        // From here AddLog leaves the log files alone; an entry added to this file now would be
        // lost when the rest is written back.
        isSendingLog = true;
        string file = _files.LogPath(ids[0]);
        var entries = GameCenterFiles.ReadArray(file);
        var batch = new JArray();
        // Stays null when the whole file fits in one batch; 55 entries give a batch of 50 and a
        // rest of 5.
        JArray? rest = null;
        bool hasOpen = false;
        for (int i = 0; i < entries.Count; i++)
        {
            if (i < LOG_BATCH_LIMIT)
            {
                batch.Add(entries[i]);
                hasOpen |= entries[i]["type"].OptString("") == "open";
            }
            else
            {
                (rest ??= new JArray()).Add(entries[i]);
            }
        }

        var body = new JObject();
        body["logs"] = batch;
        body["time"] = NowTime;
        // The game's identity travels only with a batch that opens a session.
        if (hasOpen)
        {
            var app = AppConfig;
            if (app is null || string.IsNullOrEmpty(app.AppID))
            {
                isSendingLog = false;
                return false;
            }

            body["appId"] = app.AppID;
            body["pkgType"] = app.PkgType;
            body["pkgVersion"] = app.PkgVersion;
            body["udid"] = app.UDID;
            body["info"] = (JToken?)app.DeviceInfo ?? new JObject();
        }

        RequestAPI("Report.Upload", body, (error, serviceError, result) => OnUploaded(file, rest, error, serviceError, result));
        return true;
    }

    private void OnUploaded(string file, JArray? rest, string? error, string? serviceError, JToken? result)
    {
        // Without an answer the file stays whole, and a later SendLogs sends it again.
        if (error is not null)
        {
            Log.Warn("[KGameCenter] Report failed: " + error);
            MergePendingLog();
            isSendingLog = false;
            return;
        }

        // An error from the service still drops the batch below; kept, it would stay the oldest
        // file and hold back the newer ones.
        if (serviceError is not null) Log.Warn("[KGameCenter] Report error: " + serviceError);
        if (rest is not null)
        {
            GameCenterFiles.Write(file, rest);
            // Memory must follow the file, or the next AddLog would write the sent entries back.
            if (file == curLogFile) logList = rest;
        }
        else
        {
            GameCenterFiles.Delete(file);
            if (file == curLogFile)
            {
                logList = new JArray();
                curLogFile = GetNextLogFileName();
            }
        }

        // Merging comes after the trim, which would otherwise overwrite the merged entries when
        // the sent file is the current one.
        MergePendingLog();
        isSendingLog = false;
        if (result is JObject reply) TakeSettings(reply);
    }

    private void TakeSettings(JObject reply)
    {
        // A reply without "hbTime" gives 0, which stops the heartbeat.
        int interval = reply["hbTime"].OptInt(0);
        if (interval != hbInterval)
        {
            hbInterval = interval;
            var param = new JObject();
            param["hbInterval"] = interval;
            GameCenterFiles.Write(_files.ParamPath, param);
        }

        if (reply["config"] is JObject config)
        {
            Config = config;
            GameCenterFiles.Write(_files.ConfigPath, config);
        }

        ShareConfig();
    }

    // Old builds kept these in the plain preference store; each is moved to its file once.
    private void ConvertLegacyPreferences()
    {
        var prefs = _runtime.Prefs;
        if (prefs.HasKey("K_HB_INTERVAL"))
        {
            var param = new JObject();
            param["hbInterval"] = prefs.GetInt("K_HB_INTERVAL");
            GameCenterFiles.Write(_files.ParamPath, param);
            prefs.DeleteKey("K_HB_INTERVAL");
        }

        if (prefs.HasKey("K_CONFIG"))
        {
            if (JObject.OptParse(prefs.GetString("K_CONFIG"), null) is { } config) GameCenterFiles.Write(_files.ConfigPath, config);
            prefs.DeleteKey("K_CONFIG");
        }

        // Read before the session, which needs it as its last-seen time.
        long alive = 0;
        if (prefs.HasKey("K_ALIVE"))
        {
            long.TryParse(prefs.GetString("K_ALIVE"), NumberStyles.Integer, CultureInfo.InvariantCulture, out alive);
            prefs.DeleteKey("K_ALIVE");
        }

        if (prefs.HasKey("K_SESSION_NOW"))
        {
            string[] parts = prefs.GetString("K_SESSION_NOW").Split(',');
            // "abc,1000" with alive 1200 becomes a session from 1000 to 1200; without "K_ALIVE"
            // alive is 0 and the session is dropped.
            if (parts.Length == 2 && parts[0].Length > 0
                && long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out long start) && start > 0 && start <= alive)
            {
                var session = new JObject();
                session["se"] = parts[0];
                session["start"] = start;
                session["last"] = alive;
                GameCenterFiles.Write(_files.SessionPath, session);
            }

            prefs.DeleteKey("K_SESSION_NOW");
        }

        if (prefs.HasKey("K_SESSION_LOG"))
        {
            if (JToken.OptParse(prefs.GetString("K_SESSION_LOG"), null) is JArray old) GameCenterFiles.Write(GetNextLogFileName(), old);
            prefs.DeleteKey("K_SESSION_LOG");
        }
    }
}
