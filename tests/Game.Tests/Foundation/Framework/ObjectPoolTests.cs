/*
 * Exercises a pool that builds objects from templates registered by path and hands returned ones
 * out again. The constructor registers the templates before creating the pool, and Dispose
 * unregisters them, because Templates is static and would carry them into other tests. Each test
 * gets its own world and pool, as xUnit builds a new instance of the class per test.
 */
using Engine.Resources;
using Engine.Scene;
using Game.Foundation.Framework.Pools;

namespace Game.Tests.Foundation.Framework;

public sealed class ObjectPoolTests : IDisposable
{
    private const string DIR = "PoolTest";
    private readonly FoundationWorld _world = new();
    private readonly ObjectPool _pool;

    public ObjectPoolTests()
    {
        Templates.Register(DIR + "/Ball", () => new GameObject("Ball"));
        Templates.Register(DIR + "/Cube", () => new GameObject("Cube"));
        Templates.Register("Loose", () => new GameObject("Loose"));
        // The path ends in Misnamed but the object calls itself Other, which gives the naming test
        // its mismatch.
        Templates.Register(DIR + "/Misnamed", () => new GameObject("Other"));
        _pool = new ObjectPoolManager().CreatePool("Toys", DIR);
    }

    public void Dispose()
    {
        foreach (var path in new[] { DIR + "/Ball", DIR + "/Cube", "Loose", DIR + "/Misnamed" }) Templates.Unregister(path);
        _world.Dispose();
    }

    [Fact]
    public void The_manager_names_the_pool_object_and_keeps_the_folder()
    {
        Assert.Equal("Toys_Pool", _pool.GameObject.Name);
        Assert.Equal(DIR, _pool.ResourceDir);
    }

    [Fact]
    public void A_returned_object_is_reused_by_the_next_spawn()
    {
        var first = _pool.Spawn("Ball")!;
        Assert.True(first.ActiveSelf);
        Assert.Same(_pool.GameObject, first.Parent);
        _pool.UnSpawn(first);
        Assert.False(first.ActiveSelf);
        Assert.Same(first, _pool.Spawn("Ball"));
    }

    [Fact]
    public void Objects_in_use_are_not_handed_out_twice_and_all_can_be_returned()
    {
        var a = _pool.Spawn("Ball")!;
        var b = _pool.Spawn("Ball")!;
        var cube = _pool.Spawn("Cube")!;
        Assert.NotSame(a, b);
        _pool.UnSpawnAll();
        Assert.False(a.ActiveSelf || b.ActiveSelf || cube.ActiveSelf);
        // Returned objects come back in the order they were first made, a before b.
        Assert.Same(a, _pool.Spawn("Ball"));
        Assert.Same(b, _pool.Spawn("Ball"));
    }

    [Fact]
    public void Objects_made_elsewhere_are_left_alone()
    {
        _pool.Spawn("Ball");
        // It shares the name of a pooled object, so the pool must recognise its own objects by
        // more than the name.
        var stranger = new GameObject("Ball");
        _pool.UnSpawn(stranger);
        Assert.True(stranger.ActiveSelf);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void Without_a_folder_the_name_is_the_path(string dir)
    {
        var pool = new ObjectPoolManager().CreatePool("Flat", dir);
        Assert.NotNull(pool.Spawn("Loose"));
    }

    [Fact]
    public void A_template_that_cannot_be_loaded_gives_nothing()
    {
        Assert.Null(_pool.Spawn("Nowhere"));
        // The logged path is the pool folder and the requested name joined by a slash.
        Assert.Equal(1, _world.Logged("\"PoolTest/Nowhere\" not found"));
    }

    [Fact]
    public void A_template_named_unlike_its_path_is_pooled_under_its_own_name()
    {
        _world.ExpectError("is named \"Other\"");
        Assert.Null(_pool.Spawn("Misnamed"));
        // The failed spawn above still put the object into the pool under Other, and this call
        // finds it there.
        Assert.NotNull(_pool.Spawn("Other"));
    }
}
