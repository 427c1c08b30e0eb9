/*
 * Carries two arguments to the chain captured at broadcast; Messenger reuses a record only for the
 * same id and the same argument types.
 */
namespace Game.Foundation.Framework.Messaging;

/// <summary>A message with two arguments.</summary>
public sealed class AsyncMsgInfo<T1, T2> : AsyncMsgInfoBase
{
    private Callback<T1, T2>? _cb;
    private T1 _param1 = default!;
    private T2 _param2 = default!;

    public void SetParam(Callback<T1, T2> cb, T1 param1, T2 param2)
    {
        _cb = cb;
        _param1 = param1;
        _param2 = param2;
    }

    public override void Execute() => _cb?.Invoke(_param1, _param2);
}
