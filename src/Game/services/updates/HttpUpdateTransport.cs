/*
 * Sends the update flow's form posts and byte downloads through one shared HttpClient. Both
 * requests check the address with TryUri, then run without blocking the caller and hand their
 * outcome back through Post of the runtime captured beforehand. A failure reaches onDone as an
 * error text with null in place of the result.
 */
using Engine;

namespace Game.Services.Updates;

/// <summary>The update flow's requests over HTTP; an empty or malformed address fails at once.</summary>
public sealed class HttpUpdateTransport : IUpdateTransport
{
    /// <summary>
    /// HttpClient's default limit of 100 seconds would otherwise cut off a long download.
    /// </summary>
    private static readonly HttpClient Http = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <inheritdoc />
    public void PostForm(string url, string field, string value, Action<string?, string?> onDone)
    {
        if (!TryUri(url, out var uri, out string? error))
        {
            // Runs before PostForm returns, unlike the posted outcome below.
            onDone(error, null);
            return;
        }

        var runtime = Runtime.Current!;
        var form = new FormUrlEncodedContent([new KeyValuePair<string, string>(field, value)]);
        Http.PostAsync(uri, form).ContinueWith(async t =>
        {
            string? err = null, text = null;
            try
            {
                // Awaiting the finished task rethrows its failure here, where the catch turns it
                // into text.
                using var response = await t.ConfigureAwait(false);
                text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
                // PostAsync does not throw for a refused request: a 404 becomes "HTTP 404" here
                // and its body is dropped.
                if (!response.IsSuccessStatusCode) err = "HTTP " + (int)response.StatusCode;
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or AggregateException)
            {
                err = e.Message;
            }

            runtime.Post(() => onDone(err, err is null ? text : null));
        }, TaskScheduler.Default);
    }

    /// <inheritdoc />
    public void Get(string url, Action<float>? progress, Action<string?, byte[]?> onDone)
    {
        if (!TryUri(url, out var uri, out string? error))
        {
            onDone(error, null);
            return;
        }

        var runtime = Runtime.Current!;
        Http.GetByteArrayAsync(uri).ContinueWith(t =>
        {
            // GetByteArrayAsync faults on a non-success status, so that case needs no check of its
            // own.
            string? err = t.IsFaulted ? t.Exception?.GetBaseException().Message ?? "download failed" : null;
            byte[]? bytes = err is null ? t.Result : null;
            runtime.Post(() =>
            {
                // The one progress report, made when the request has ended, also after a failure.
                progress?.Invoke(1f);
                onDone(err, bytes);
            });
        }, TaskScheduler.Default);
    }

    private static bool TryUri(string url, out Uri uri, out string? error)
    {
        error = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out uri!)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            uri = null!;
            error = "no update address";
            return false;
        }

        return true;
    }
}
