/*
 * Holds the listener chain captured at broadcast, so listeners added before delivery are not
 * called.
 */
namespace Game.Foundation.Framework.Messaging;

/// <summary>A message without arguments.</summary>
public sealed class AsyncMsgInfo : AsyncMsgInfoBase
{
    private Callback? _cb;

    public void SetParam(Callback cb) => _cb = cb;

    public override void Execute() => _cb?.Invoke();
}
