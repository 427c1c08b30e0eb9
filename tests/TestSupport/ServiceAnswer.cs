using System.Text;

namespace TestSupport;

/// <summary>How the local web service answers one request: status, body, media type, a delay, or a dropped connection.</summary>
public sealed class ServiceAnswer
{
    private ServiceAnswer(int status, byte[] body, string contentType, TimeSpan delay, bool drop)
    {
        Status = status;
        Body = body;
        ContentType = contentType;
        Delay = delay;
        Drop = drop;
    }

    public int Status { get; }

    public byte[] Body { get; }

    public string ContentType { get; }

    /// <summary>How long the service waits before it answers.</summary>
    public TimeSpan Delay { get; }

    /// <summary>Whether the connection is cut without an answer.</summary>
    public bool Drop { get; }

    /// <summary>200 with a JSON text.</summary>
    public static ServiceAnswer Json(string json) => new(200, Encoding.UTF8.GetBytes(json), "application/json", TimeSpan.Zero, false);

    /// <summary>A plain text with a status.</summary>
    public static ServiceAnswer Text(string text, int status = 200) => new(status, Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8", TimeSpan.Zero, false);

    /// <summary>Raw bytes.</summary>
    public static ServiceAnswer Bytes(byte[] body, string contentType = "application/octet-stream") => new(200, body, contentType, TimeSpan.Zero, false);

    /// <summary>A failed status with a short text body.</summary>
    public static ServiceAnswer Failed(int status = 503) => Text("service unavailable", status);

    /// <summary>200 with a body that is not JSON.</summary>
    public static ServiceAnswer Malformed() => new(200, Encoding.UTF8.GetBytes("<html>not json"), "text/html", TimeSpan.Zero, false);

    /// <summary>The connection is cut before any answer.</summary>
    public static ServiceAnswer Dropped() => new(0, [], "", TimeSpan.Zero, true);

    /// <summary>This answer after a delay (the wait ends early when the client gives up or the service stops).</summary>
    public ServiceAnswer After(TimeSpan delay) => new(Status, Body, ContentType, delay, Drop);
}
