namespace Game.Services.Web;

/// <summary>Called once when a request ends: the error text (null on success, "TimeOut" after its time-out) and the request.</summary>
public delegate void OnHttpResponse(string? error, HttpRequest request);

/// <summary>Called after each poll of a running request with its progress, 0 to 1.</summary>
public delegate void OnProgress(float progress);

/// <summary>One request queued with <see cref="HttpManager"/>.</summary>
public sealed class HttpRequest
{
    private readonly CancellationTokenSource _cancel = new();
    private Task<HttpReply>? _running;
    private volatile float _progress;

    internal HttpRequest(HttpCall call, OnHttpResponse? onDone, OnProgress? onProgress, double addTime, float timeOut)
    {
        Call = call;
        OnDone = onDone;
        OnProgress = onProgress;
        AddTime = addTime;
        TimeOut = timeOut;
    }

    /// <summary>What was sent.</summary>
    public HttpCall Call { get; }

    /// <summary>The address.</summary>
    public string Url => Call.Url;

    /// <summary>Real seconds since start-up when the request was queued.</summary>
    public double AddTime { get; }

    /// <summary>Seconds after which the request reports "TimeOut"; 0 or less waits for ever.</summary>
    public float TimeOut { get; }

    /// <summary>The reply once finished; null while running and after a time-out.</summary>
    public HttpReply? Reply { get; private set; }

    /// <summary>The reply's body as text, or "" without a reply.</summary>
    public string Text => Reply?.Text ?? "";

    /// <summary>The reply's body, or empty without a reply.</summary>
    public byte[] Bytes => Reply?.Body ?? [];

    /// <summary>The reply's HTTP status, 0 without one.</summary>
    public int Status => Reply?.Status ?? 0;

    /// <summary>The transfer's progress, 0 to 1.</summary>
    public float Progress => _progress;

    /// <summary>The reply's error text, or null (also while running).</summary>
    public string? Error => Reply?.Error;

    internal OnHttpResponse? OnDone { get; }

    internal OnProgress? OnProgress { get; }

    /// <summary>Whether the transport has finished (the manager answers on the next poll).</summary>
    public bool IsDone => _running is { IsCompleted: true };

    internal void Start(IHttpTransport transport)
    {
        try
        {
            _running = transport.SendAsync(Call, p => _progress = p, _cancel.Token);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            _running = Task.FromResult(HttpReply.Failed(e.Message));
        }
    }

    internal HttpReply Finish()
    {
        var reply = _running!.IsCompletedSuccessfully ? _running.Result : HttpReply.Failed(_running.Exception?.GetBaseException().Message ?? "request failed");
        Reply = reply;
        _progress = 1f;
        _cancel.Dispose();
        return reply;
    }

    internal void Abandon()
    {
        _cancel.Cancel();
        _cancel.Dispose();
    }
}
