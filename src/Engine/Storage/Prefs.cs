using System.Globalization;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// The per-device preference store: string, int and float values by key, kept in one JSON file
/// ("prefs.json" in the data folder) written atomically by <see cref="Save"/> (at pause and quit) and by
/// <see cref="SaveInBackground"/> (the runtime's, soon after a change), so a crash loses no choice for long.
/// A damaged file is moved aside ("prefs.json.damaged-&lt;stamp&gt;"), logged, and the backup or defaults
/// are used; it is never overwritten. Main thread only, but for the background write itself.
/// </summary>
public sealed class Prefs
{
    /// <summary>The file name in the data folder.</summary>
    public const string FILE_NAME = "prefs.json";

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly object _fileGate = new();
    private volatile bool _dirty;
    private bool _writeBlocked;
    private long _snapshots;
    private long _written;
    private Task? _background;

    /// <summary>Opens the store kept in a file (read now; a missing file means no values).</summary>
    public Prefs(string filePath)
    {
        FilePath = filePath;
        Load();
    }

    /// <summary>The file the store lives in.</summary>
    public string FilePath { get; }

    /// <summary>Whether there are changes not yet saved.</summary>
    public bool IsDirty => _dirty;

    /// <summary>Whether a key has a value (of any type).</summary>
    public bool HasKey(string key) => _entries.ContainsKey(key);

    /// <summary>The string at a key, or the default when missing or not a string.</summary>
    public string GetString(string key, string defaultValue = "") =>
        _entries.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.Text! : defaultValue;

    /// <summary>The int at a key, or the default when missing or not an int.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _entries.TryGetValue(key, out var e) && e.Kind == Kind.Int ? (int)e.Number : defaultValue;

    /// <summary>The float at a key, or the default when missing or not a float.</summary>
    public float GetFloat(string key, float defaultValue = 0) =>
        _entries.TryGetValue(key, out var e) && e.Kind == Kind.Float ? (float)e.Number : defaultValue;

    /// <summary>Sets a string (replacing a value of any type at the key).</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, new Entry(Kind.String, value, 0));
    }

    /// <summary>Sets an int (replacing a value of any type at the key).</summary>
    public void SetInt(string key, int value) => Put(key, new Entry(Kind.Int, null, value));

    /// <summary>Sets a float (replacing a value of any type at the key).</summary>
    public void SetFloat(string key, float value) => Put(key, new Entry(Kind.Float, null, value));

    /// <summary>Removes a key.</summary>
    public void DeleteKey(string key)
    {
        if (_entries.Remove(key)) _dirty = true;
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (_entries.Count == 0) return;
        _entries.Clear();
        _dirty = true;
    }

    /// <summary>
    /// Writes the store when it changed, and waits for a background write still going on. A failed write is logged
    /// and retried at the next save.
    /// </summary>
    public void Save()
    {
        if (_dirty && CanWrite()) _dirty = !Write(Serialize(), ++_snapshots);
        _background?.Wait();
    }

    /// <summary>
    /// Takes the store as it is now and writes it on a worker thread; a failed write marks it changed again, so the
    /// next save retries it. An older snapshot never replaces a newer one on disk.
    /// </summary>
    public void SaveInBackground()
    {
        if (!_dirty || !CanWrite()) return;
        string text = Serialize();
        long snapshot = ++_snapshots;
        _dirty = false;
        var previous = _background;
        _background = Task.Run(() =>
        {
            previous?.Wait();
            if (!Write(text, snapshot)) _dirty = true;
        });
    }

    private bool CanWrite()
    {
        if (!_writeBlocked) return true;
        Log.Error("preferences not saved: the damaged " + FilePath + " could not be moved aside");
        return false;
    }

    private bool Write(string text, long snapshot)
    {
        lock (_fileGate)
        {
            if (snapshot < _written) return true;
            try
            {
                AtomicFile.WriteAllText(FilePath, text, keepBackup: true);
                _written = snapshot;
                return true;
            }
            catch (IOException e)
            {
                Log.Error("saving preferences to " + FilePath + " failed", e);
                return false;
            }
        }
    }

    private void Put(string key, Entry entry)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (_entries.TryGetValue(key, out var old) && old == entry) return;
        _entries[key] = entry;
        _dirty = true;
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        if (TryRead(FilePath, out string? error)) return;

        string aside = FilePath + ".damaged-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            File.Move(FilePath, aside, overwrite: false);
            Log.Warn("preferences file " + FilePath + " is damaged (" + error + "); moved to " + aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writeBlocked = true;
            Log.Error("preferences file " + FilePath + " is damaged (" + error + ") and cannot be moved aside: " + e.Message);
        }

        _entries.Clear();
        string backup = AtomicFile.BackupPath(FilePath);
        if (File.Exists(backup) && TryRead(backup, out _))
        {
            Log.Warn("preferences restored from " + backup);
            _dirty = true;
        }
        else
        {
            _entries.Clear();
            Log.Warn("preferences start from defaults");
        }
    }

    private bool TryRead(string path, out string? error)
    {
        error = null;
        _entries.Clear();
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("not a JSON object");
            ReadSection(root, "strings", Kind.String);
            ReadSection(root, "ints", Kind.Int);
            ReadSection(root, "floats", Kind.Float);
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            _entries.Clear();
            error = e.Message;
            return false;
        }
    }

    private void ReadSection(JsonElement root, string name, Kind kind)
    {
        if (!root.TryGetProperty(name, out JsonElement section)) return;
        if (section.ValueKind != JsonValueKind.Object) throw new FormatException("\"" + name + "\" is not an object");
        foreach (JsonProperty p in section.EnumerateObject())
        {
            _entries[p.Name] = kind switch
            {
                Kind.String => new Entry(kind, p.Value.GetString() ?? throw new FormatException("null string at " + p.Name), 0),
                Kind.Int => new Entry(kind, null, p.Value.GetInt32()),
                _ => new Entry(kind, null, p.Value.GetDouble()),
            };
        }
    }

    private string Serialize()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            WriteSection(w, "strings", Kind.String);
            WriteSection(w, "ints", Kind.Int);
            WriteSection(w, "floats", Kind.Float);
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    private void WriteSection(Utf8JsonWriter w, string name, Kind kind)
    {
        w.WriteStartObject(name);
        foreach (var (key, e) in _entries)
        {
            if (e.Kind != kind) continue;
            switch (kind)
            {
                case Kind.String: w.WriteString(key, e.Text); break;
                case Kind.Int: w.WriteNumber(key, (int)e.Number); break;
                default: w.WriteNumber(key, (float)e.Number); break;
            }
        }
        w.WriteEndObject();
    }

    private enum Kind { String, Int, Float }

    private readonly record struct Entry(Kind Kind, string? Text, double Number);
}
