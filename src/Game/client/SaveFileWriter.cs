using Engine;

namespace Game.Client;

/// <summary>
/// Writes the save file off the frame loop: the caller hands over the finished text, a worker writes it atomically
/// (temporary file, flush to disk, replace, one backup). Texts handed over while a write runs are folded into one
/// write of the latest. <see cref="Flush"/> waits until the file on disk holds the latest text.
/// </summary>
public sealed class SaveFileWriter
{
    private readonly object _gate = new();
    private readonly string _file;
    private string? _pending;
    private bool _pendingSkipsBackup;
    private Task _worker = Task.CompletedTask;

    public SaveFileWriter(string file) => _file = file;

    /// <summary>Called on the worker with the error of a failed write.</summary>
    public Action<Exception>? OnFailed;

    /// <summary>
    /// Queues a whole-file write of <paramref name="text"/>; without <paramref name="keepBackup"/> the write leaves the
    /// old backup in place (also when it is folded into a later text).
    /// </summary>
    public void Write(string text, bool keepBackup = true)
    {
        lock (_gate)
        {
            bool idle = _pending is null && _worker.IsCompleted;
            _pending = text;
            _pendingSkipsBackup |= !keepBackup;
            if (idle) _worker = Task.Run(Drain);
        }
    }

    /// <summary>Waits for the queued writes, then writes <paramref name="text"/> on this thread; false when it could not be written.</summary>
    public bool WriteNow(string text)
    {
        Flush();
        bool written = CacheFile.Save(_file, text, keepBackup: true);
        if (written) Log.Info("[Save Data]");
        else Log.Error("[Save Data] failed: the save file could not be written");
        return written;
    }

    /// <summary>Waits until every queued text is on disk.</summary>
    public void Flush()
    {
        Task worker;
        lock (_gate) worker = _worker;
        worker.Wait();
    }

    private void Drain()
    {
        while (true)
        {
            string? text;
            bool keepBackup;
            lock (_gate)
            {
                text = _pending;
                keepBackup = !_pendingSkipsBackup;
                _pending = null;
                _pendingSkipsBackup = false;
                if (text is null) return;
            }

            if (CacheFile.Save(_file, text, keepBackup))
            {
                Log.Info("[Save Data]");
            }
            else
            {
                Log.Error("[Save Data] failed: the save file could not be written");
                OnFailed?.Invoke(new IOException("the save file could not be written"));
            }
        }
    }
}
