namespace Game.Services.Updates;

/// <summary>The web requests of the update flow; results arrive on the main thread.</summary>
public interface IUpdateTransport
{
    /// <summary>Posts a form with one field; <paramref name="onDone"/> gets (error, reply text).</summary>
    void PostForm(string url, string field, string value, Action<string?, string?> onDone);

    /// <summary>Posts a form; <paramref name="onDone"/> gets (error, reply text).</summary>
    void PostFields(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<string?, string?> onDone);

    /// <summary>Fetches bytes; <paramref name="progress"/> reports 0 to 1; <paramref name="onDone"/> gets (error, bytes).</summary>
    void Get(string url, Action<float>? progress, Action<string?, byte[]?> onDone);
}
