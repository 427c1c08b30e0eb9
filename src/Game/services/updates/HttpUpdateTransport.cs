using Game.Services.Web;

namespace Game.Services.Updates;

/// <summary>
/// The update flow's and the house ads' requests through the game's web requests (<see cref="HttpManager"/>);
/// progress is reported every frame while a file downloads. An empty or malformed address fails at once.
/// </summary>
public sealed class HttpUpdateTransport : IUpdateTransport
{
    private readonly float _timeout;

    /// <summary>Requests that give up after <paramref name="timeout"/> seconds; 0: they wait as long as it takes (the update flow's).</summary>
    public HttpUpdateTransport(float timeout = 0) => _timeout = timeout;

    /// <inheritdoc />
    public void PostForm(string url, string field, string value, Action<string?, string?> onDone) =>
        PostFields(url, [new KeyValuePair<string, string>(field, value)], onDone);

    /// <inheritdoc />
    public void PostFields(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<string?, string?> onDone) =>
        HttpManager.Post(url, fields, (error, request) => onDone(error, error is null ? request.Text : null), null, _timeout);

    /// <inheritdoc />
    public void Get(string url, Action<float>? progress, Action<string?, byte[]?> onDone) =>
        HttpManager.Get(url, (error, request) => onDone(error, error is null ? request.Bytes : null), progress is null ? null : p => progress(p), _timeout);
}
