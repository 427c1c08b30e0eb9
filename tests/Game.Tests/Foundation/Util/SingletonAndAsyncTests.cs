/*
 * Checks two helpers: a component singleton whose Ins follows the latest instance, and
 * ForEachAsync, which handles a sequence one item at a time. ForEachAsync gives each block a next
 * callback; calling it starts the following item, and after the last item it runs the completion
 * callback. The cases call next at once, a frame later or not at all.
 */
using System.Collections;
using Engine.Scene;
using Game.Foundation.Util;

namespace Game.Tests.Foundation.Util;

public sealed class SingletonAndAsyncTests : IDisposable
{
    private readonly FoundationWorld _world = new();

    public void Dispose() => _world.Dispose();

    private sealed class Service : Singleton<Service>
    {
    }

    [Fact]
    public void Singleton_is_the_last_created_and_cleared_only_by_its_own_destruction()
    {
        Assert.Null(Service.Ins);
        var first = new GameObject("1").AddComponent<Service>();
        Assert.Same(first, Service.Ins);
        var second = new GameObject("2").AddComponent<Service>();
        Assert.Same(second, Service.Ins);
        // The first service is no longer Ins, so destroying it must leave the second in place.
        GameObject.Destroy(first.GameObject);
        _world.Step();
        Assert.Same(second, Service.Ins);
        GameObject.Destroy(second.GameObject);
        _world.Step();
        Assert.Null(Service.Ins);
    }

    [Fact]
    public void ForEachAsync_over_nothing_calls_back_at_once()
    {
        var blocks = 0;
        var done = 0;
        Array.Empty<int>().ForEachAsync((_, _) => blocks++, () => done++);
        Assert.Equal(0, blocks);
        Assert.Equal(1, done);
    }

    [Fact]
    public void ForEachAsync_waits_for_each_next_across_frames()
    {
        var seen = new List<string>();
        // Starts at -1 so that a completion that never ran can't be mistaken for one in frame 0.
        var done = -1L;
        var start = _world.Runtime.Time.FrameCount;
        new[] { "a", "b", "c" }.ForEachAsync((item, next) =>
        {
            seen.Add(item + "@" + (_world.Runtime.Time.FrameCount - start));
            // Delays next by one frame, which gives a in frame 0, b in 1 and c in 2; the
            // completion follows c's next in frame 3.
            _world.Runtime.StartRoutine(NextFrame(next));
        }, () => done = _world.Runtime.Time.FrameCount - start);
        _world.Step(5);
        Assert.Equal(["a@0", "b@1", "c@2"], seen);
        Assert.Equal(3, done);
    }

    [Fact]
    public void ForEachAsync_stops_for_good_when_next_is_never_called()
    {
        var seen = 0;
        var done = 0;
        new[] { 1, 2 }.ForEachAsync((_, _) => seen++, () => done++);
        _world.Step(3);
        Assert.Equal(1, seen);
        Assert.Equal(0, done);
    }

    [Fact]
    public void ForEachAsync_nests_when_next_is_called_at_once_and_errors_reach_the_caller()
    {
        var order = new List<int>();
        new[] { 1, 2, 3 }.ForEachAsync((i, next) =>
        {
            order.Add(i);
            next();
            order.Add(-i);
        }, () => order.Add(0));
        // Each next runs the rest of the sequence before it returns. The completion's 0 therefore
        // comes before the negative entries, which unwind from 3 back to 1.
        Assert.Equal([1, 2, 3, 0, -3, -2, -1], order);
        Assert.Throws<InvalidOperationException>(() => new[] { 1 }.ForEachAsync((_, _) => throw new InvalidOperationException(), () => { }));
    }

    private static IEnumerator NextFrame(Action next)
    {
        yield return null;
        next();
    }
}
