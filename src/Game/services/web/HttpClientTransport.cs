/*
 * Turns an HttpCall into an HttpReply over one of two long-lived HttpClients, picked by whether
 * the call follows redirects. SendAsync checks the address, builds the request, waits for the
 * response headers and then lets ReadBody drain the stream while it reports progress. A refused
 * address, a network fault and a cancellation come back as replies with status 0 and an error
 * text, while a failed HTTP status keeps its code and body. A null call is the caller's mistake
 * and faults the returned task instead.
 */
namespace Game.Services.Web;

/// <summary>The transport over <see cref="HttpClient"/>. Only absolute http and https addresses go out.</summary>
public sealed class HttpClientTransport : IHttpTransport
{
    /// <summary>The error text of a call whose address is empty or not a web address.</summary>
    public const string NO_ADDRESS_ERROR = "no address";

    private const int BUFFER_SIZE = 16 * 1024;

    /// <summary>
    /// Following redirects is a setting of the handler, not of a request, so each choice needs its
    /// own client. Both are kept for reuse so that their pooled connections outlive a call.
    /// </summary>
    private readonly HttpClient _http = Client(followRedirects: true);
    private readonly HttpClient _noRedirects = Client(followRedirects: false);

    // Waits are bounded by the callers: their time-outs cancel.
    private static HttpClient Client(bool followRedirects) =>
        new(new SocketsHttpHandler { AllowAutoRedirect = followRedirects, ConnectTimeout = TimeSpan.FromSeconds(20) }) { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>The transport of the process.</summary>
    public static HttpClientTransport Shared { get; } = new();

    /// <summary>Whether an address is an absolute http or https address.</summary>
    public static bool IsWebAddress(string? url, out Uri uri)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out uri!)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            // The out value is null here despite its type; read it only after a true result.
            uri = null!;
            return false;
        }

        return true;
    }

    /// <inheritdoc />
    public async Task<HttpReply> SendAsync(HttpCall call, Action<float>? progress, CancellationToken cancel)
    {
        ArgumentNullException.ThrowIfNull(call);
        if (!IsWebAddress(call.Url, out var uri)) return HttpReply.Failed(NO_ADDRESS_ERROR);
        try
        {
            using var request = new HttpRequestMessage(call.Method, uri);
            if (call.Body is not null)
            {
                // A byte body has a known length, so it is never sent chunked.
                var content = new ByteArrayContent(call.Body);
                if (call.ContentType is not null) content.Headers.TryAddWithoutValidation("Content-Type", call.ContentType);
                request.Content = content;
            }

            foreach (var header in call.Headers)
            {
                // Request headers refuse names that belong to a body, such as Content-Language, so
                // those go to the content. Without a body such a header is dropped.
                if (!request.Headers.TryAddWithoutValidation(header.Key, header.Value)) request.Content?.Headers.TryAddWithoutValidation(header.Key, header.Value);
            }

            var http = call.FollowRedirects ? _http : _noRedirects;
            // Returning at the headers leaves the body unread, so ReadBody can report progress as
            // it arrives.
            using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            byte[] body = await ReadBody(response.Content, progress, cancel).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            // A 503 gives the error "HTTP 503" with status 503 and the body received.
            return new HttpReply(response.IsSuccessStatusCode ? null : "HTTP " + status, status, body, response.Headers.Date);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            // Reached only when the caller's token was cancelled; a cancellation from elsewhere
            // falls to the next handler and reports its own message.
            return HttpReply.Failed("cancelled");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException or InvalidOperationException)
        {
            return HttpReply.Failed(e.GetBaseException().Message);
        }
    }

    private static async Task<byte[]> ReadBody(HttpContent content, Action<float>? progress, CancellationToken cancel)
    {
        long? length = content.Headers.ContentLength;
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[BUFFER_SIZE];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            buffer.Write(chunk, 0, read);
            // With 65536 bytes announced, 16384 received reports 0.25. Without an announced length
            // only the final 1 is sent.
            if (length is > 0) progress?.Invoke((float)Math.Min(1.0, buffer.Length / (double)length.Value));
        }

        progress?.Invoke(1f);
        return buffer.ToArray();
    }
}
