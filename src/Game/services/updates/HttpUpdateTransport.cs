using Engine;

namespace Game.Services.Updates;

/// <summary>The update flow's requests over HTTP; an empty or malformed address fails at once.</summary>
public sealed class HttpUpdateTransport : IUpdateTransport
{
    private const int CHUNK = 64 * 1024;
    private static readonly HttpClient Http = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <inheritdoc />
    public void PostForm(string url, string field, string value, Action<string?, string?> onDone) =>
        PostFields(url, [new KeyValuePair<string, string>(field, value)], onDone);

    /// <inheritdoc />
    public void PostFields(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<string?, string?> onDone)
    {
        if (!TryUri(url, out var uri, out string? error))
        {
            onDone(error, null);
            return;
        }

        var runtime = Runtime.Current!;
        var form = new FormUrlEncodedContent(fields);
        Http.PostAsync(uri, form).ContinueWith(async t =>
        {
            string? err = null, text = null;
            try
            {
                using var response = await t.ConfigureAwait(false);
                text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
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
        _ = DownloadAsync(runtime, uri, progress, onDone);
    }

    private static async Task DownloadAsync(Runtime runtime, Uri uri, Action<float>? progress, Action<string?, byte[]?> onDone)
    {
        string? err = null;
        byte[]? bytes = null;
        try
        {
            using var response = await Http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) throw new HttpRequestException("HTTP " + (int)response.StatusCode);
            long? total = response.Content.Headers.ContentLength;
            using var body = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
            using var kept = new MemoryStream();
            var buffer = new byte[CHUNK];
            int shownPercent = -1;
            int read;
            while ((read = await body.ReadAsync(buffer).ConfigureAwait(false)) > 0)
            {
                kept.Write(buffer, 0, read);
                if (progress is null || total is not > 0) continue;
                // One report per whole percent, so a large file does not flood the main thread.
                int percent = (int)Math.Min(100, kept.Length * 100 / total.Value);
                if (percent == shownPercent) continue;
                shownPercent = percent;
                float fraction = percent / 100f;
                runtime.Post(() => progress(fraction));
            }

            bytes = kept.ToArray();
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            err = e.Message;
        }

        runtime.Post(() =>
        {
            if (err is null) progress?.Invoke(1f);
            onDone(err, bytes);
        });
    }

    private static bool TryUri(string url, out Uri uri, out string? error)
    {
        error = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out uri!)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            uri = null!;
            error = "no service address";
            return false;
        }

        return true;
    }
}
