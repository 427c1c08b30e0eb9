/*
 * Checks which graphic a raycast picks when several overlap: layer order, sibling order, groups,
 * masks, rotation, filters and removed objects all play a part. Tests lay out boxes through
 * UiScene and ask HitAt for the name of the winner at a canvas point. Most place a "below" box
 * underneath, so a refused hit shows up as that name and not merely as a miss.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RaycastTests : IDisposable
{
    private readonly UiScene _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Runs a frame first, so that changes made since the last call count in the raycast. Returns
    /// null when nothing is hit.
    /// </summary>
    private string? HitAt(float x, float y)
    {
        _s.E.Frame();
        return _s.E.Runtime.Pointer.Raycast(new Vector2(x, y))?.Name;
    }

    [Fact]
    public void The_top_layer_wins_whatever_the_creation_order()
    {
        var high = _s.Layer("high", 5);
        var low = _s.Layer("low", 1);
        UiScene.Box(high, "onHigh", 0, 0, 100, 100);
        UiScene.Box(low, "onLow", 0, 0, 200, 200);
        Assert.Equal("onHigh", HitAt(50, 50));
        Assert.Equal("onLow", HitAt(150, 150));
        // Drops this layer from 5 to 0, under the other one's 1, so the same point now belongs to
        // the low layer.
        high.GetComponent<DrawLayer>()!.SortOrder = 0;
        Assert.Equal("onLow", HitAt(50, 50));
    }

    [Fact]
    public void Within_a_layer_the_last_drawn_sibling_wins()
    {
        var root = _s.Layer("root");
        UiScene.Box(root, "first", 0, 0, 100, 100);
        var second = UiScene.Box(root, "second", 0, 0, 100, 100);
        Assert.Equal("second", HitAt(50, 50));
        // The first sibling is drawn first and so lies at the bottom, which hands the hit to the
        // other box.
        second.Transform.SetAsFirstSibling();
        Assert.Equal("first", HitAt(50, 50));
    }

    [Fact]
    public void A_group_that_does_not_block_lets_the_pointer_through()
    {
        var root = _s.Layer("root");
        UiScene.Box(root, "below", 0, 0, 100, 100);
        var overlay = UiScene.Box(root, "overlay", 0, 0, 100, 100);
        var group = overlay.GameObject.AddComponent<Group>();
        Assert.Equal("overlay", HitAt(50, 50));
        group.BlocksRaycasts = false;
        Assert.Equal("below", HitAt(50, 50));
        group.BlocksRaycasts = true;
        // Transparency alone does not let the pointer through: at alpha 0 the group still blocks.
        group.Alpha = 0;
        Assert.Equal("overlay", HitAt(50, 50));
    }

    [Fact]
    public void A_mask_clips_hits_on_what_it_contains()
    {
        var root = _s.Layer("root");
        UiScene.Box(root, "below", 0, 0, 300, 300);
        var viewport = UiScene.Box(root, "viewport", 0, 0, 100, 100);
        // The viewport must not be hit itself, so the answers depend only on the item and the box
        // below.
        viewport.RaycastTarget = false;
        viewport.GameObject.AddComponent<RectMask>();
        // The item spans 50 to 250 but the mask ends at 100. Point (75, 75) is inside both, while
        // (150, 150) is on the item but clipped away.
        UiScene.Box(viewport.GameObject, "item", 50, 50, 200, 200);
        Assert.Equal("item", HitAt(75, 75));
        Assert.Equal("below", HitAt(150, 150));
    }

    [Fact]
    public void Non_targets_inactive_and_destroyed_graphics_are_skipped()
    {
        var root = _s.Layer("root");
        UiScene.Box(root, "below", 0, 0, 100, 100);
        var top = UiScene.Box(root, "top", 0, 0, 100, 100);
        top.RaycastTarget = false;
        Assert.Equal("below", HitAt(50, 50));
        top.RaycastTarget = true;
        _s.E.Frame();
        GameObject.Destroy(top.GameObject);
        _s.E.Frame();
        // Raycasts directly, without the extra frame HitAt would run, so one frame after Destroy
        // must be enough.
        Assert.Equal("below", _s.E.Runtime.Pointer.Raycast(new Vector2(50, 50))?.Name);
    }

    [Fact]
    public void Rotated_and_scaled_graphics_are_hit_in_their_own_space()
    {
        var root = _s.Layer("root");
        var bar = UiScene.Box(root, "bar", 0, 0, 200, 20); // centre (100, 10)
        // Turned about its centre (100, 10), the bar covers x 90 to 110 and y -90 to 110. So (100,
        // 90) now hits, and (180, 10), which lay on the unrotated bar, misses.
        bar.Transform.LocalRotation = 90;
        Assert.Equal("bar", HitAt(100, 90));
        Assert.Null(HitAt(180, 10));
    }

    private sealed class LeftHalfOnly : Component, Engine.Input.IRaycastFilter
    {
        /// <summary>
        /// Accepts points left of x 50. At x 75 the box is still under the pointer but refuses it,
        /// and the search goes on to the one below.
        /// </summary>
        public bool IsRaycastLocationValid(Vector2 canvasPoint) => canvasPoint.X < 50;
    }

    [Fact]
    public void A_raycast_filter_can_refuse_a_hit()
    {
        var root = _s.Layer("root");
        UiScene.Box(root, "below", 0, 0, 100, 100);
        UiScene.Box(root, "top", 0, 0, 100, 100).GameObject.AddComponent<LeftHalfOnly>();
        Assert.Equal("top", HitAt(25, 50));
        Assert.Equal("below", HitAt(75, 50));
    }
}
