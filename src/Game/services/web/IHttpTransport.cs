namespace Game.Services.Web;

/// <summary>
/// The one road of the game's web calls. An implementation never throws for a network fault: the reply carries the
/// error text. An empty or malformed address fails at once, so an unconfigured game sends nothing.
/// </summary>
public interface IHttpTransport
{
    /// <summary>Sends one request; <paramref name="progress"/> may be called from any thread with 0 to 1.</summary>
    Task<HttpReply> SendAsync(HttpCall call, Action<float>? progress, CancellationToken cancel);
}
