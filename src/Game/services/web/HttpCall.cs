using System.Text;

namespace Game.Services.Web;

/// <summary>One outgoing request: method, address, body and extra headers.</summary>
public sealed class HttpCall
{
    private HttpCall(HttpMethod method, string url, byte[]? body, string? contentType)
    {
        Method = method;
        Url = url ?? "";
        Body = body;
        ContentType = contentType;
    }

    /// <summary>GET, HEAD or POST.</summary>
    public HttpMethod Method { get; }

    /// <summary>The absolute http(s) address.</summary>
    public string Url { get; }

    /// <summary>The body, or null for none.</summary>
    public byte[]? Body { get; }

    /// <summary>The body's media type, or null.</summary>
    public string? ContentType { get; }

    /// <summary>Whether a redirect is followed (false: the redirect itself is the reply).</summary>
    public bool FollowRedirects { get; private set; } = true;

    /// <summary>Headers besides the content type, in order.</summary>
    public List<KeyValuePair<string, string>> Headers { get; } = new();

    /// <summary>A GET of an address.</summary>
    public static HttpCall Get(string url) => new(HttpMethod.Get, url, null, null);

    /// <summary>A HEAD of an address (status and headers only).</summary>
    public static HttpCall Head(string url) => new(HttpMethod.Head, url, null, null);

    /// <summary>A POST of a form, its fields URL-encoded in the given order.</summary>
    public static HttpCall PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var text = new StringBuilder();
        foreach (var field in fields)
        {
            if (text.Length > 0) text.Append('&');
            text.Append(Uri.EscapeDataString(field.Key)).Append('=').Append(Uri.EscapeDataString(field.Value ?? ""));
        }

        return new HttpCall(HttpMethod.Post, url, Encoding.UTF8.GetBytes(text.ToString()), "application/x-www-form-urlencoded");
    }

    /// <summary>A POST of raw bytes of a media type.</summary>
    public static HttpCall Post(string url, byte[] body, string contentType) => new(HttpMethod.Post, url, body, contentType);

    /// <summary>Makes a redirect the reply itself and returns the call.</summary>
    public HttpCall WithoutRedirects()
    {
        FollowRedirects = false;
        return this;
    }

    /// <summary>Adds a header and returns the call.</summary>
    public HttpCall WithHeader(string name, string value)
    {
        Headers.Add(new KeyValuePair<string, string>(name, value));
        return this;
    }
}
