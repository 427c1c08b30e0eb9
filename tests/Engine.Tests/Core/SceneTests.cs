/*
 * Checks how the scene manager swaps root objects when a scene is loaded or reloaded by name. The
 * constructor registers two scenes whose builders create one root each, and tests then request a
 * load, run a frame and compare the root names. A request takes effect only when a frame runs.
 */
using Engine.Scene;

namespace Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly EngineFixture _e = new();
    private int _builds;

    public SceneTests()
    {
        _e.Runtime.Scenes.Register("Menu", _ =>
        {
            // Counts runs of the Menu builder, which shows that Reload builds the scene again and
            // does not keep the old root.
            _builds++;
            new GameObject("menu-root");
        });
        _e.Runtime.Scenes.Register("Game", _ => new GameObject("game-root"));
    }

    public void Dispose() => _e.Dispose();

    private IEnumerable<string> RootNames => _e.Runtime.Scenes.Roots.Select(r => r.Name);

    [Fact]
    public void Load_happens_at_the_end_of_the_frame_and_replaces_the_roots()
    {
        _e.Runtime.Scenes.Load("Menu");
        // Load has only queued the change here, so no root exists until Frame runs.
        Assert.Empty(RootNames);
        _e.Frame();
        Assert.Equal(["menu-root"], RootNames);
        Assert.Equal("Menu", _e.Runtime.Scenes.ActiveName);

        _e.Runtime.Scenes.Load("Game");
        _e.Frame();
        Assert.Equal(["game-root"], RootNames);
    }

    [Fact]
    public void Kept_roots_survive_a_load_unless_everything_is_destroyed()
    {
        _e.Runtime.Scenes.Load("Menu");
        _e.Frame();
        var kept = new GameObject("kept");
        GameObject.DontDestroyOnLoad(kept);

        _e.Runtime.Scenes.Reload();
        _e.Frame();
        Assert.False(kept.IsDestroyed);
        // Names are sorted so that the order of kept and new roots is not part of the check.
        Assert.Equal(["kept", "menu-root"], RootNames.OrderBy(n => n));
        Assert.Equal(2, _builds);

        _e.Runtime.Scenes.Reload(destroyKept: true);
        _e.Frame();
        Assert.True(kept.IsDestroyed);
        Assert.Equal(["menu-root"], RootNames);
    }

    [Fact]
    public void Unknown_scene_and_reload_before_any_load_are_errors()
    {
        Assert.Throws<ArgumentException>(() => _e.Runtime.Scenes.Load("Nope"));
        Assert.Throws<InvalidOperationException>(() => _e.Runtime.Scenes.Reload());
    }
}
