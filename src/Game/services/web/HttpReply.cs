using System.Text;

namespace Game.Services.Web;

/// <summary>The outcome of one request: an error text (null on success), the status and the body.</summary>
public sealed class HttpReply
{
    /// <summary>Makes a reply.</summary>
    public HttpReply(string? error, int status, byte[]? body, DateTimeOffset? date = null)
    {
        Error = error;
        Status = status;
        Body = body ?? [];
        Date = date;
    }

    /// <summary>Null on success; otherwise why the request failed ("HTTP 503", a network message, "no address").</summary>
    public string? Error { get; }

    /// <summary>The HTTP status, 0 when no answer came.</summary>
    public int Status { get; }

    /// <summary>The reply's "Date" header, or null.</summary>
    public DateTimeOffset? Date { get; }

    /// <summary>The body as received (also for a failed status).</summary>
    public byte[] Body { get; }

    /// <summary>The body read as UTF-8.</summary>
    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>A reply for a request that never went out.</summary>
    public static HttpReply Failed(string error) => new(error, 0, null);
}
