/*
 * Pairs one argument with the chain captured at broadcast; a pooled record keeps both until
 * SetParam overwrites them.
 */
namespace Game.Foundation.Framework.Messaging;

/// <summary>A message with one argument.</summary>
public sealed class AsyncMsgInfo<T> : AsyncMsgInfoBase
{
    private Callback<T>? _cb;
    private T _param1 = default!;

    public void SetParam(Callback<T> cb, T param1)
    {
        _cb = cb;
        _param1 = param1;
    }

    public override void Execute() => _cb?.Invoke(_param1);
}
