namespace Game.Foundation.Framework.Messaging;

/// <summary>A message waiting for delivery: its id, the listener chain it was sent to and its arguments.</summary>
public abstract class AsyncMsgInfoBase
{
    public uint EventType { get; internal set; }

    /// <summary>Calls the chain with the stored arguments.</summary>
    public abstract void Execute();
}
