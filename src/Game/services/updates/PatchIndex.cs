using Game.Foundation.Json;

namespace Game.Services.Updates;

/// <summary>What patch files belong to a main version: the local record or the service's list.</summary>
public sealed class PatchIndex
{
    public int Version = -1;
    public int PatchVersion;
    public string? PatchBaseURL = "http://127.0.0.1/PatchDownload/{0}-{1}";
    public string? PatchInfo = "默认补丁包更新公告";
    public readonly Dictionary<string, Patch> Patches = new();
    public float TotalPatchSize;

    /// <summary>Reads an index from the local file or a service reply.</summary>
    public static PatchIndex Read(JObject json, int versionCode)
    {
        var index = new PatchIndex
        {
            Version = json["Version"].OptInt(versionCode),
            PatchVersion = json["PatchVersion"].OptInt(0),
            PatchInfo = json["Info"].OptString(null),
            PatchBaseURL = json["URL"].OptString(null),
        };
        if (json["Patches"] is JObject patches)
        {
            foreach (string name in patches.Keys)
            {
                var p = patches[name];
                if (p.IsNull) continue;
                if (!IsPlainFileName(name))
                {
                    UpdaterLog.LogWaring("patch \"" + name + "\" refused: a patch is a plain file name inside the update folder");
                    continue;
                }

                index.Patches[name] = new Patch(p["Version"].OptInt(0), p["Size"].OptFloat(0), p["MD5"].OptString("") ?? "");
            }
        }

        index.CalcTotalSize();
        return index;
    }

    /// <summary>
    /// Whether a name from the service can name a file of the flat update folder: no folder part, no "." or "..",
    /// no character a file name cannot hold, and not the index file itself.
    /// </summary>
    public static bool IsPlainFileName(string name) =>
        name.Length > 0 && name != "." && name != ".." && name != UpdateManager.INDEX_FILE_NAME
        && name.IndexOfAny(['/', '\\', ':']) < 0 && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && name.Trim() == name;

    /// <summary>Sums the sizes of the files to fetch (not those to delete).</summary>
    public void CalcTotalSize()
    {
        TotalPatchSize = 0;
        foreach (var patch in Patches.Values)
        {
            if (!patch.NeedDelete) TotalPatchSize += patch.Size;
        }
    }

    /// <summary>Adds or replaces a patch.</summary>
    public void UpdatePatch(string name, Patch patch) => Patches[name] = patch;

    /// <summary>The new index's patches this one lacks, has older, or must delete.</summary>
    public Dictionary<string, Patch> FilterUpdatePatch(PatchIndex newIndex)
    {
        var list = new Dictionary<string, Patch>();
        foreach (var pair in newIndex.Patches)
        {
            if (!Patches.TryGetValue(pair.Key, out var local)
                || (!pair.Value.NeedDelete && pair.Value.Version > local.Version)
                || pair.Value.NeedDelete)
                list[pair.Key] = pair.Value;
        }

        return list;
    }

    /// <summary>The index file's JSON object.</summary>
    public JObject ToJson()
    {
        var json = new JObject();
        json["Version"] = Version;
        json["PatchVersion"] = PatchVersion;
        json["PatchBaseURL"] = PatchBaseURL;
        var patches = new JObject();
        foreach (var pair in Patches)
        {
            var p = new JObject();
            p["Version"] = pair.Value.Version;
            p["Size"] = pair.Value.Size;
            p["MD5"] = pair.Value.MD5;
            patches[pair.Key] = p;
        }

        json["Patches"] = patches;
        return json;
    }
}
