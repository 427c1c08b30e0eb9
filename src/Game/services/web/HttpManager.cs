using Engine;

namespace Game.Services.Web;

/// <summary>
/// Polls the game's plain web requests once a frame and answers them on the main thread, each exactly once: with the
/// reply's error (null on success) or with "TimeOut" when its time-out passed first; a late answer is dropped.
/// One manager per runtime, created on first use. Requests go through the runtime's <see cref="IHttpTransport"/>
/// (<see cref="HttpClientTransport.Shared"/> unless one is set in <see cref="Runtime.Services"/>).
/// </summary>
public sealed class HttpManager : IFrameSystem
{
    /// <summary>The error text of a request whose time-out passed.</summary>
    public const string TIMEOUT_ERROR = "TimeOut";

    /// <summary>The time-out of the simple requests, in seconds.</summary>
    public const float DEFAUT_TIMEOUT = 20f;

    private readonly List<HttpRequest> _reqests = new();
    private readonly List<HttpRequest> _polling = new();
    private readonly Runtime _runtime;

    private HttpManager(Runtime runtime) => _runtime = runtime;

    /// <summary>The running runtime's manager; made and registered on first use.</summary>
    public static HttpManager Ins
    {
        get
        {
            var runtime = Runtime.Current ?? throw new InvalidOperationException("web requests need a running runtime");
            var manager = runtime.Services.Get<HttpManager>();
            if (manager is not null) return manager;
            manager = new HttpManager(runtime);
            runtime.Services.Set(manager);
            runtime.AddSystem(FrameStage.AfterRoutines, manager);
            return manager;
        }
    }

    /// <summary>The running runtime's transport.</summary>
    public static IHttpTransport Transport => Runtime.Current?.Services.Get<IHttpTransport>() ?? HttpClientTransport.Shared;

    /// <summary>Requests not answered yet.</summary>
    public int PendingCount => _reqests.Count;

    /// <summary>The requests not answered yet, in the order queued.</summary>
    public IReadOnlyList<HttpRequest> Pending => _reqests;

    /// <summary>Queues a POST of a form.</summary>
    public static HttpRequest Post(string url, IEnumerable<KeyValuePair<string, string>> form, OnHttpResponse? onDone, OnProgress? onProgress, float timeout) =>
        Ins.Queue(HttpCall.PostForm(url, form), onDone, onProgress, timeout);

    /// <summary>Queues a POST of a form with the default time-out.</summary>
    public static HttpRequest SimplePost(string url, IEnumerable<KeyValuePair<string, string>> form, OnHttpResponse? onDone, OnProgress? onProgress = null) =>
        Post(url, form, onDone, onProgress, DEFAUT_TIMEOUT);

    /// <summary>Queues a GET.</summary>
    public static HttpRequest Get(string url, OnHttpResponse? onDone, OnProgress? onProgress, float timeout) =>
        Ins.Queue(HttpCall.Get(url), onDone, onProgress, timeout);

    /// <summary>Queues a GET with the default time-out.</summary>
    public static HttpRequest SimpleGet(string url, OnHttpResponse? onDone, OnProgress? onProgress = null) =>
        Get(url, onDone, onProgress, DEFAUT_TIMEOUT);

    /// <summary>Queues any call; a time-out of 0 or less waits for ever.</summary>
    public static HttpRequest Send(HttpCall call, OnHttpResponse? onDone, OnProgress? onProgress, float timeout) =>
        Ins.Queue(call, onDone, onProgress, timeout);

    private HttpRequest Queue(HttpCall call, OnHttpResponse? onDone, OnProgress? onProgress, float timeout)
    {
        var request = new HttpRequest(call, onDone, onProgress, _runtime.Time.RealTimeSinceStart, timeout);
        request.Start(Transport);
        _reqests.Add(request);
        return request;
    }

    /// <inheritdoc />
    public void Tick(Runtime runtime)
    {
        if (_reqests.Count == 0) return;
        _polling.Clear();
        _polling.AddRange(_reqests);
        double now = runtime.Time.RealTimeSinceStart;
        foreach (var request in _polling)
        {
            if (request.IsDone)
            {
                _reqests.Remove(request);
                var reply = request.Finish();
                Answer(request, reply.Error);
            }
            else if (request.TimeOut > 0 && now - request.AddTime >= request.TimeOut)
            {
                _reqests.Remove(request);
                request.Abandon();
                Answer(request, TIMEOUT_ERROR);
            }

            request.OnProgress?.Invoke(request.Progress);
        }

        _polling.Clear();
    }

    private static void Answer(HttpRequest request, string? error)
    {
        try
        {
            request.OnDone?.Invoke(error, request);
        }
        catch (Exception e)
        {
            Log.Error("[HttpManager] a reply handler of " + request.Url + " failed: " + e);
        }
    }
}
