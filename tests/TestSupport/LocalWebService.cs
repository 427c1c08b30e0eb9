using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace TestSupport;

/// <summary>
/// A web service on 127.0.0.1 with a free port (ASP.NET Core on Kestrel), so the game's web calls are tested over
/// real HTTP and nothing reaches another address. Routes are added at any time with <see cref="Map"/>; each answers
/// with a <see cref="ServiceAnswer"/> (JSON, a failed status, a malformed body, a delay, a dropped connection).
/// A request without a route gets 404. Every request is recorded.
/// </summary>
public sealed class LocalWebService : IDisposable
{
    private readonly WebApplication _app;
    private readonly ConcurrentDictionary<string, Func<ServiceRequest, ServiceAnswer>> _routes = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<ServiceRequest> _received = new();
    private readonly CancellationTokenSource _stopping = new();

    private LocalWebService()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(options => options.Listen(IPAddress.Loopback, 0));
        _app = builder.Build();
        _app.Map("/{**path}", Handle);
        _app.StartAsync().GetAwaiter().GetResult();
        string address = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        BaseUrl = address.Replace("[::1]", "127.0.0.1", StringComparison.Ordinal).TrimEnd('/');
    }

    /// <summary>"http://127.0.0.1:PORT", without a trailing slash.</summary>
    public string BaseUrl { get; }

    /// <summary>Starts a service with no routes.</summary>
    public static LocalWebService Start() => new();

    /// <summary>The address of a path on this service.</summary>
    public string Url(string path) => BaseUrl + path;

    /// <summary>An address on 127.0.0.1 where nothing listens, so a request to it is refused.</summary>
    public static string Refused(string path = "/")
    {
        var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return "http://127.0.0.1:" + port + path;
    }

    /// <summary>Answers a method and path (query ignored) with a handler; a later route of the same key replaces it.</summary>
    public void Map(string method, string path, Func<ServiceRequest, ServiceAnswer> handler) => _routes[Key(method, path)] = handler;

    /// <summary>Answers a POST of a path.</summary>
    public void MapPost(string path, Func<ServiceRequest, ServiceAnswer> handler) => Map("POST", path, handler);

    /// <summary>Answers a POST of a path always the same way.</summary>
    public void MapPost(string path, ServiceAnswer answer) => Map("POST", path, _ => answer);

    /// <summary>Answers a GET of a path.</summary>
    public void MapGet(string path, Func<ServiceRequest, ServiceAnswer> handler) => Map("GET", path, handler);

    /// <summary>Answers a GET of a path always the same way.</summary>
    public void MapGet(string path, ServiceAnswer answer) => Map("GET", path, _ => answer);

    /// <summary>Every request received, in order of arrival.</summary>
    public IReadOnlyList<ServiceRequest> Received => _received.ToArray();

    /// <summary>The requests of one path, in order of arrival.</summary>
    public IReadOnlyList<ServiceRequest> ReceivedAt(string path)
    {
        var found = new List<ServiceRequest>();
        foreach (var request in _received)
            if (request.Path == path) found.Add(request);
        return found;
    }

    public void Dispose()
    {
        _stopping.Cancel();
        _app.StopAsync().GetAwaiter().GetResult();
        ((IDisposable)_app).Dispose();
        _stopping.Dispose();
    }

    private static string Key(string method, string path) => method.ToUpperInvariant() + " " + path;

    private async Task Handle(HttpContext context)
    {
        using var body = new MemoryStream();
        await context.Request.Body.CopyToAsync(body);
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var header in context.Request.Headers) headers[header.Key] = header.Value.ToString();
        var request = new ServiceRequest(context.Request.Method, context.Request.Path.Value ?? "/", context.Request.QueryString.Value ?? "", headers, body.ToArray());
        _received.Enqueue(request);
        if (!_routes.TryGetValue(Key(request.Method, request.Path), out var handler))
        {
            context.Response.StatusCode = 404;
            return;
        }

        var answer = handler(request);
        if (answer.Delay > TimeSpan.Zero)
        {
            using var either = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, _stopping.Token);
            try
            {
                await Task.Delay(answer.Delay, either.Token);
            }
            catch (OperationCanceledException)
            {
                context.Abort();
                return;
            }
        }

        if (answer.Drop)
        {
            context.Abort();
            return;
        }

        context.Response.StatusCode = answer.Status;
        context.Response.ContentType = answer.ContentType;
        context.Response.ContentLength = answer.Body.Length;
        await context.Response.Body.WriteAsync(answer.Body);
    }
}
