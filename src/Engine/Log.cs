namespace Engine;

/// <summary>
/// The logging facade of engine and game code. Lines go to the console (when enabled), to an optional
/// log file and to any added sinks. Thread safe.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<Action<LogLevel, string>> Sinks = new();
    private static Action<LogLevel, string>[] _sinkSnapshot = [];
    private static StreamWriter? _file;
    private static string? _filePath;
    private static bool _unflushed;
    private static List<string>? _early;
    private static int _earlyLimit;

    /// <summary>Whether lines are written to the console. On by default.</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    /// <summary>The least level written to the console; the log file and sinks get every line. Info by default.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    /// <summary>The path of the current log file, or null when none is open.</summary>
    public static string? FilePath
    {
        get { lock (Gate) return _filePath; }
    }

    /// <summary>Logs an information line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Logs a warning.</summary>
    public static void Warn(string message) => Write(LogLevel.Warn, message);

    /// <summary>Logs an error.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an error with the exception that caused it.</summary>
    public static void Error(string message, Exception exception) => Write(LogLevel.Error, message + ": " + exception);

    /// <summary>Adds a sink that receives every line after it is added.</summary>
    public static void AddSink(Action<LogLevel, string> sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (Gate)
        {
            Sinks.Add(sink);
            _sinkSnapshot = Sinks.ToArray();
        }
    }

    /// <summary>Removes a sink added with <see cref="AddSink"/>.</summary>
    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (Gate)
        {
            Sinks.Remove(sink);
            _sinkSnapshot = Sinks.ToArray();
        }
    }

    /// <summary>
    /// Keeps up to <paramref name="maxLines"/> lines written from now on until a log file opens, then writes them to it
    /// first, so what happens before the data folder is known still reaches the file.
    /// </summary>
    public static void HoldUntilFileOpens(int maxLines = 1000)
    {
        lock (Gate)
        {
            _early = new List<string>();
            _earlyLimit = maxLines;
        }
    }

    /// <summary>
    /// Opens (appending to) the log file at <paramref name="path"/>, closing any previous one.
    /// A file that cannot be opened is reported and logging goes on without it.
    /// </summary>
    public static void OpenFile(string path)
    {
        StreamWriter? writer = null;
        try
        {
            string? dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            writer = new StreamWriter(stream) { AutoFlush = false };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn("log file " + path + " cannot be opened: " + e.Message);
        }

        lock (Gate)
        {
            DisposeQuietly(_file);
            _file = writer;
            _filePath = writer is null ? null : path;
            if (writer is not null && _early is { } early)
            {
                _early = null;
                try
                {
                    foreach (string line in early) writer.WriteLine(line);
                    _unflushed = true;
                }
                catch (IOException) { }
            }
        }
    }

    /// <summary>Flushes and closes the log file, if one is open.</summary>
    public static void CloseFile()
    {
        lock (Gate)
        {
            DisposeQuietly(_file);
            _file = null;
            _filePath = null;
        }
    }

    // Closing flushes; on a full disk the last lines are lost, but the quit goes on.
    private static void DisposeQuietly(StreamWriter? file)
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Writes buffered file lines to disk (the runtime calls it once a frame).</summary>
    public static void Flush()
    {
        if (!_unflushed) return;
        lock (Gate)
        {
            _unflushed = false;
            try { _file?.Flush(); }
            catch (IOException) { }
        }
    }

    private static void Write(LogLevel level, string message)
    {
        message ??= "";
        string line = DateTime.Now.ToString("HH:mm:ss.fff") + " " + LevelName(level) + " " + message;
        Action<LogLevel, string>[] sinks;
        lock (Gate)
        {
            if (ConsoleEnabled && level >= ConsoleLevel)
            {
                if (level == LogLevel.Info) Console.Out.WriteLine(line);
                else Console.Error.WriteLine(line);
            }

            if (_file is not null)
            {
                try
                {
                    _file.WriteLine(line);
                    if (level != LogLevel.Info) _file.Flush();
                    else _unflushed = true;
                }
                catch (IOException) { }
            }
            else if (_early is { } early && early.Count < _earlyLimit)
            {
                early.Add(line);
            }

            sinks = _sinkSnapshot;
        }

        foreach (var sink in sinks) sink(level, message);
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Warn => "WARN ",
        LogLevel.Error => "ERROR",
        _ => "INFO ",
    };
}
