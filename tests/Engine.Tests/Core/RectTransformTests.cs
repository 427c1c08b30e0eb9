/*
 * Checks the layout and hierarchy rules of RectTransform: anchors, pivots, canvas placement,
 * rotation, scale, reparenting, sibling order and path lookup. Each test builds a small tree in a
 * fresh headless runtime and reads sizes and positions straight after setting properties, without
 * running a frame, so layout must be current whenever it is read. The canvas is 1080 by 1920 with
 * its origin at the lower left and y pointing up, which puts a centred root at (540, 960).
 */
using System.Numerics;
using Engine.Scene;

namespace Engine.Tests.Core;

public sealed class RectTransformTests : IDisposable
{
    private readonly EngineFixture _e = new();

    public void Dispose() => _e.Dispose();

    /// <summary>
    /// Compares by distance, because rotation and scaling leave small float errors; anything under
    /// a thousandth of a unit passes.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, "expected " + expected + " got " + actual);
    }

    /// <summary>
    /// Size is the anchor span times the parent size plus sizeDelta; position is the anchor point,
    /// picked within the span by the pivot, plus the anchored offset. The parent covers x 340 to
    /// 740 and y 860 to 1060. In the last row the width is 400 - 100 = 300, the height is 0 + 20 =
    /// 20, and pivot (0, 0) gives (340 + 50, 860) = (390, 860).
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition -> size, world position (parent 400x200 centred at 540,960)
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(100, 50), Vector2.Zero, new(100, 50), new(540, 960) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new(400, 200), new(540, 960) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-20, -10), Vector2.Zero, new(380, 190), new(540, 960) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 10), new(5, 5), new(10, 10), new(345, 865) },
        { new(1, 1), new(1, 1), new(1, 1), new(10, 10), Vector2.Zero, new(10, 10), new(740, 1060) },
        { new(0, 1), new(1, 1), new(0.5f, 1), new(0, 30), Vector2.Zero, new(400, 30), new(540, 1060) },
        { new(0, 0), new(1, 0), new(0, 0), new(-100, 20), new(50, 0), new(300, 20), new(390, 860) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_and_offsets_give_size_and_world_position(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchored, Vector2 size, Vector2 world)
    {
        var parent = new GameObject("parent");
        parent.Transform.SizeDelta = new Vector2(400, 200);
        // Relies on the default centre anchors, which put this root in the middle of the canvas at
        // (540, 960).
        parent.Transform.AnchoredPosition = Vector2.Zero;
        var child = new GameObject("child", parent).Transform;
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.SizeDelta = sizeDelta;
        child.AnchoredPosition = anchored;

        Near(size, child.Size);
        Near(world, child.Position);
    }

    [Fact]
    public void Root_is_laid_out_on_the_canvas_with_origin_lower_left()
    {
        var root = new GameObject("root").Transform;
        root.Stretch();
        Near(new Vector2(1080, 1920), root.Size);
        Near(new Vector2(540, 960), root.Position);
        Span<Vector2> corners = stackalloc Vector2[4];
        root.WorldCorners(corners);
        // Corners come clockwise from the lower left: lower left, upper left, upper right, lower
        // right.
        Near(Vector2.Zero, corners[0]);
        Near(new Vector2(0, 1920), corners[1]);
        Near(new Vector2(1080, 1920), corners[2]);
        Near(new Vector2(1080, 0), corners[3]);
    }

    [Fact]
    public void Parent_size_change_moves_anchored_children()
    {
        var parent = new GameObject("parent").Transform;
        parent.SizeDelta = new Vector2(200, 200);
        var child = new GameObject("child", parent.GameObject).Transform;
        child.AnchorMin = child.AnchorMax = new Vector2(1, 1);
        // The parent is centred at (540, 960) and 200 wide and high, so its upper right corner is
        // (640, 1060).
        Near(new Vector2(640, 1060), child.Position);
        var filler = new GameObject("filler", child.GameObject).Transform;
        filler.SizeDelta = new Vector2(10, 10);
        var stretched = new GameObject("stretched", parent.GameObject).Transform;
        stretched.Stretch();
        Near(new Vector2(200, 200), stretched.Size);
        // Reads the grandchild before the resize, so a position kept from this read and not
        // refreshed would fail the checks below.
        Near(new Vector2(640, 1060), filler.Position);

        // Half the width grows from 100 to 200, which moves the right edge from 640 to 740; the
        // height and so the y values stay the same.
        parent.SizeDelta = new Vector2(400, 200);
        Near(new Vector2(740, 1060), child.Position);
        Near(new Vector2(740, 1060), filler.Position);
        Near(new Vector2(400, 200), stretched.Size);
        // Rect is measured from the pivot, so with a centred pivot a 400 by 200 box starts at
        // (-200, -100).
        Assert.Equal(new Rect(-200, -100, 400, 200), stretched.Rect);
    }

    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(90f, 2f, 2f)]
    [InlineData(-30f, 0.5f, 1.5f)]
    public void World_and_local_points_round_trip_under_rotation_and_scale(float degrees, float sx, float sy)
    {
        var parent = new GameObject("parent").Transform;
        parent.LocalRotation = degrees;
        parent.LocalScale = new Vector2(sx, sy);
        parent.Position = new Vector2(300, 700);
        var child = new GameObject("child", parent.GameObject).Transform;
        child.LocalPosition = new Vector2(20, -10);
        // Together with the parent's uneven scale in the third case, this rotation skews the
        // child's axes, so the inverse has to undo the full combined transform and not just a sum
        // of angles and a product of scales.
        child.LocalRotation = 15;

        Vector2 p = new(3, 4);
        Near(p, child.WorldToLocal(child.LocalToWorld(p)));
        // LocalPosition is a point in the parent's space, so mapping it through the parent must
        // land on the child's world position.
        Near(child.Position, parent.LocalToWorld(new Vector2(20, -10)));
        child.Position = new Vector2(100, 100);
        Near(new Vector2(100, 100), child.Position);
    }

    [Fact]
    public void Rotation_is_counter_clockwise_in_y_up_space()
    {
        var t = new GameObject("r").Transform;
        t.Position = new Vector2(100, 100);
        t.LocalRotation = 90;
        // Turning (10, 0) by 90 degrees gives (0, 10), which added to (100, 100) makes (100, 110).
        // A clockwise turn would end at (100, 90).
        Near(new Vector2(100, 110), t.LocalToWorld(new Vector2(10, 0)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_world_position_only_when_asked(bool keep)
    {
        var a = new GameObject("a").Transform;
        a.Position = new Vector2(200, 300);
        var b = new GameObject("b").Transform;
        b.Position = new Vector2(800, 900);
        b.LocalScale = new Vector2(2, 2);
        b.LocalRotation = 45;
        var child = new GameObject("child", a.GameObject).Transform;
        child.LocalPosition = new Vector2(10, 20);
        // The first parent is neither rotated nor scaled, so this is (200 + 10, 300 + 20) = (210,
        // 320).
        Vector2 before = child.Position;

        child.SetParent(b.GameObject, keep);

        Assert.Same(b.GameObject, child.GameObject.Parent);
        if (keep)
        {
            Near(before, child.Position);
            // The new parent is turned by 45 degrees and scaled by 2, so keeping the world values
            // means the child's local rotation and scale had to change to cancel them.
            Assert.Equal(0, child.WorldRotation, 3);
            Near(Vector2.One, child.WorldScale);
        }
        else
        {
            // Without keeping, the local position carries over unchanged and the child's world
            // position follows the new parent.
            Near(new Vector2(10, 20), child.LocalPosition);
        }
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        var a = new GameObject("a");
        var b = new GameObject("b", a);
        Assert.Throws<ArgumentException>(() => a.SetParent(b));
        // An object cannot be its own parent either, as that would also close a loop in the tree.
        Assert.Throws<ArgumentException>(() => a.SetParent(a));
    }

    [Theory]
    [InlineData(0, "x,a,b,c")]
    [InlineData(2, "a,b,x,c")]
    [InlineData(99, "a,b,c,x")]
    [InlineData(-5, "x,a,b,c")]
    public void Sibling_index_moves_a_child(int index, string order)
    {
        var parent = new GameObject("p");
        foreach (string n in new[] { "a", "b", "c", "x" }) new GameObject(n, parent);
        var x = parent.Transform.Find("x")!;
        // The child starts last, at index 3. Indexes outside the range are clamped: 99 leaves it
        // last and -5 moves it to the front.
        x.SetSiblingIndex(index);
        var names = new List<string>();
        for (int i = 0; i < parent.ChildCount; i++) names.Add(parent.GetChild(i).Name);
        Assert.Equal(order, string.Join(",", names));
        Assert.Equal(names.IndexOf("x"), x.GetSiblingIndex());
    }

    [Theory]
    [InlineData("a/b", "b")]
    [InlineData("a", "a")]
    [InlineData("a/missing", null)]
    [InlineData("b", null)]
    public void Find_follows_child_names(string path, string? expected)
    {
        var root = new GameObject("root");
        var a = new GameObject("a", root);
        new GameObject("b", a);
        // Each path part is matched against direct children only, so "b" alone gives null although
        // it exists one level further down, under "a".
        Assert.Equal(expected, root.Transform.Find(path)?.GameObject.Name);
    }
}
