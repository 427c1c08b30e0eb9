namespace Game.Services.Updates;

/// <summary>A bounded synchronous GET for the download cache; a missing or unreachable address fails at once.</summary>
public static class WebFetch
{
    /// <summary>The longest wait of a synchronous read.</summary>
    public static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(1.5);

    private static readonly HttpClient Http = new() { Timeout = TimeOut };

    /// <summary>The body of a GET, or an exception when the address is empty, not http(s), or does not answer in time.</summary>
    public static byte[] GetBytes(string url)
    {
        if (string.IsNullOrWhiteSpace(url)) throw new InvalidOperationException("no address");
        var uri = new Uri(url, UriKind.Absolute);
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) throw new InvalidOperationException("not a web address: " + url);
        return Http.GetByteArrayAsync(uri).GetAwaiter().GetResult();
    }
}
