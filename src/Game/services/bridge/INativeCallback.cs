namespace Game.Services.Bridge;

/// <summary>What the game hands the host so the host can answer: replies by callback id and named events.</summary>
public interface INativeCallback
{
#pragma warning disable IDE1006 // the host calls back through these names
    /// <summary>A reply to the call that carried callback id <paramref name="id"/>. Any thread.</summary>
    void onCallback(int id, string content);

    /// <summary>A host event. Any thread.</summary>
    void onEvent(string evt, string content);
#pragma warning restore IDE1006
}
