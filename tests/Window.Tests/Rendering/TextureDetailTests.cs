/*
 * Checks through the Generation counter that SetDetail rounds a scale up to the next quarter and
 * counts a step only when that quarter changes. The backend is built directly on an empty table,
 * with no window.
 */
using Engine.Raylib.Rendering;

namespace Window.Tests.Rendering;

/// <summary>The share of a big picture's pixels kept at a window's scale, and when made textures go stale.</summary>
public sealed class TextureDetailTests
{
    /// <summary>
    /// 0.45 rounds up to the 0.5 already set, so nothing steps; 1 and 2.5 each step once.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(0.45f, 0)]
    [InlineData(1f, 1)]
    [InlineData(2.5f, 1)]
    public void Detail_goes_by_quarters_and_a_change_steps_the_generation(float scale, int stepsFromHalf)
    {
        var backend = new RaylibTextureBackend(new TextureTable());
        backend.SetDetail(0.5f);
        int half = backend.Generation;
        Assert.Equal(1, half);
        backend.SetDetail(scale);
        Assert.Equal(half + stepsFromHalf, backend.Generation);
    }

    [Fact]
    public void The_same_quarter_twice_keeps_the_textures()
    {
        var backend = new RaylibTextureBackend(new TextureTable());
        // 0.3, 0.26 and 0.4 all round up to 0.5; 0.76 rounds to 1.
        backend.SetDetail(0.3f);
        int first = backend.Generation;
        backend.SetDetail(0.26f);
        Assert.Equal(first, backend.Generation);
        backend.SetDetail(0.4f);
        Assert.Equal(first, backend.Generation);
        backend.SetDetail(0.76f);
        Assert.Equal(first + 1, backend.Generation);
    }
}
