using Game.Services.Web;

namespace Game.Services.Updates;

/// <summary>A bounded synchronous GET for the download cache, through the game's web transport.</summary>
public static class WebFetch
{
    /// <summary>The longest wait of a synchronous read.</summary>
    public static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(1.5);

    /// <summary>The body of a GET, or an exception when the address is not a web address, fails or does not answer in time.</summary>
    /// <exception cref="InvalidOperationException">The request failed or did not answer in time.</exception>
    public static byte[] GetBytes(string url)
    {
        using var cancel = new CancellationTokenSource(TimeOut);
        HttpReply reply;
        try
        {
            reply = HttpManager.Transport.SendAsync(HttpCall.Get(url), null, cancel.Token).GetAwaiter().GetResult();
        }
        catch (OperationCanceledException)
        {
            throw new InvalidOperationException("no answer within " + TimeOut.TotalSeconds + " s");
        }

        if (reply.Error is not null) throw new InvalidOperationException(reply.Error);
        return reply.Body;
    }
}
