namespace Game.Foundation.Util;

/// <summary>Walks a sequence one element at a time where each step may finish frames later.</summary>
public static class AsyncExt
{
    /// <summary>
    /// Calls <paramref name="block"/>(element, next) for each element in order, the next one only after
    /// <c>next</c> was called; <paramref name="cb"/> runs once after the last element's <c>next</c>
    /// (at once for an empty sequence). Errors in either reach whoever called <c>next</c>.
    /// </summary>
    public static void ForEachAsync<T>(this IEnumerable<T> sequence, Action<T, Action> block, Action cb)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        ArgumentNullException.ThrowIfNull(block);
        ArgumentNullException.ThrowIfNull(cb);
        new AsyncLoop<T>(sequence.GetEnumerator(), block, cb).Step();
    }

    /// <summary>The state of one walk.</summary>
    public sealed class AsyncLoop<T>
    {
        private readonly IEnumerator<T> _ite;
        private readonly Action<T, Action> _block;
        private readonly Action _cb;

        public AsyncLoop(IEnumerator<T> ite, Action<T, Action> block, Action cb)
        {
            _ite = ite;
            _block = block;
            _cb = cb;
        }

        /// <summary>Moves to the next element and hands it to the block, or ends the walk.</summary>
        public void Step()
        {
            if (!_ite.MoveNext())
            {
                _ite.Dispose();
                _cb();
                return;
            }
            _block(_ite.Current, Step);
        }
    }
}
