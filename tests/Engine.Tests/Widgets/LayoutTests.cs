/*
 * Checks that layout components place and size their children and that fitters size an object to
 * its content. A test builds a panel with children, runs a frame so that the layout is applied,
 * and compares corners relative to the panel. Corner takes pivots into account and leaves out
 * scale, so expected values can be derived from sizes, padding and spacing alone. Y grows upwards,
 * so the first child of a vertical stack has the largest Y.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Tests.UI;
using Engine.UI;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

public sealed class LayoutTests : IDisposable
{
    private readonly UiScene _s = new();
    private readonly GameObject _root;

    public LayoutTests() => _root = _s.Layer("root");

    public void Dispose() => _s.Dispose();

    private GameObject Panel(float w, float h)
    {
        var go = new GameObject("panel", _root);
        go.Transform.Size = new Vector2(w, h);
        // Lies away from the origin, so a position given in canvas space instead of relative to
        // the panel would show up.
        go.Transform.Position = new Vector2(500, 500);
        return go;
    }

    private static RectTransform Child(GameObject parent, float w, float h)
    {
        // The count is read before the new child is attached, so names start at c0. No position is
        // set, because the layout has to supply it.
        var go = new GameObject("c" + parent.ChildCount, parent);
        go.Transform.Size = new Vector2(w, h);
        return go.Transform;
    }

    /// <summary>A child's lower-left corner relative to the panel's lower-left corner.</summary>
    private static Vector2 Corner(RectTransform child, GameObject panel) =>
        child.Position - child.Pivot * child.Size - (panel.Transform.Position - panel.Transform.Pivot * panel.Transform.Size);

    [Fact]
    public void Vertical_layout_stacks_from_the_top_with_spacing_and_padding()
    {
        var panel = Panel(200, 400);
        var layout = panel.AddComponent<VerticalLayout>();
        layout.Spacing = 10;
        // The third padding value is the top: a lies at 400 - 20 - 50 = 330, and b at 330 - 10 -
        // 30 = 290.
        layout.Padding = new Padding(5, 5, 20, 0);
        var a = Child(panel, 100, 50);
        var b = Child(panel, 100, 30);
        _s.E.Frame();
        Assert.Equal(new Vector2(5, 330), Corner(a, panel));
        Assert.Equal(new Vector2(5, 290), Corner(b, panel));
        // Width is 100 + 5 + 5, height is 50 + 10 + 30 + 20; the panel's own size plays no part.
        Assert.Equal(new Vector2(110, 110), layout.PreferredSize);
    }

    [Fact]
    public void Horizontal_layout_centres_the_row_when_asked()
    {
        var panel = Panel(400, 100);
        var layout = panel.AddComponent<HorizontalLayout>();
        layout.ChildAlignment = Engine.Text.TextAnchor.MiddleCenter;
        layout.Spacing = 20;
        var a = Child(panel, 100, 40);
        var b = Child(panel, 100, 40);
        _s.E.Frame();
        // The row is 100 + 20 + 100 = 220 wide, so (400 - 220) / 2 = 90 remains on the left;
        // vertically (100 - 40) / 2 = 30.
        Assert.Equal(new Vector2(90, 30), Corner(a, panel));
        Assert.Equal(new Vector2(210, 30), Corner(b, panel));
    }

    [Fact]
    public void Grid_fills_rows_from_the_top_left_and_sizes_cells()
    {
        // Three columns fill the width exactly: 3 x 100 + 2 x 10 = 320.
        var panel = Panel(320, 400);
        var grid = panel.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 10);
        var cells = new List<RectTransform>();
        for (int i = 0; i < 5; i++) cells.Add(Child(panel, 1, 1));
        _s.E.Frame();
        Assert.Equal(new Vector2(100, 50), cells[4].Size);
        Assert.Equal(new Vector2(0, 350), Corner(cells[0], panel));
        Assert.Equal(new Vector2(220, 350), Corner(cells[2], panel));
        // The fifth cell is second in the second row: x = 100 + 10, y = 400 - 50 - 10 - 50 = 290.
        Assert.Equal(new Vector2(110, 290), Corner(cells[4], panel));
    }

    [Fact]
    public void Inactive_children_take_no_place()
    {
        var panel = Panel(200, 400);
        panel.AddComponent<VerticalLayout>();
        var a = Child(panel, 100, 50);
        var b = Child(panel, 100, 50);
        a.GameObject.SetActive(false);
        _s.E.Frame();
        // If the inactive child still counted, this would be 300.
        Assert.Equal(350f, Corner(b, panel).Y, 3);
    }

    [Fact]
    public void A_fitter_sizes_a_layout_to_its_children_in_the_same_frame()
    {
        var panel = Panel(200, 10);
        panel.AddComponent<VerticalLayout>().Spacing = 10;
        panel.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var a = Child(panel, 100, 50);
        var b = Child(panel, 100, 50);
        _s.E.Frame();
        // Height is 50 + 10 + 50. The corners match the new height after a single frame, so the
        // children are placed for the fitted size and not for the initial 10.
        Assert.Equal(110f, panel.Transform.Size.Y, 3);
        Assert.Equal(new Vector2(0, 60), Corner(a, panel));
        Assert.Equal(new Vector2(0, 0), Corner(b, panel));
    }

    [Fact]
    public void A_fitter_sizes_a_label_to_its_text()
    {
        var go = Panel(100, 10);
        var label = go.AddComponent<Label>();
        label.FontSize = 20;
        label.Text = "one two three";
        go.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        _s.E.Frame();
        Assert.Equal(48f, go.Transform.Size.Y, 3); // "one two" / "three", 24 per line
    }

    [Fact]
    public void A_tweened_child_is_left_alone_until_the_layout_changes()
    {
        var panel = Panel(200, 400);
        panel.AddComponent<VerticalLayout>();
        var a = Child(panel, 100, 50);
        _s.E.Frame();
        // Moving or scaling a child does not trigger a new layout, so an animation keeps its
        // offset across frames.
        a.LocalPosition += new Vector2(30, 0); // as a tween would
        a.LocalScale = new Vector2(1.5f, 1.5f);
        _s.E.Frame();
        Assert.Equal(30f, Corner(a, panel).X, 3);
        // Adding a child does trigger one, and the offset of a is lost. The scale of a is ignored
        // in stacking: b lies at 400 - 50 - 50 = 300, not at 275.
        var b = Child(panel, 100, 50);
        _s.E.Frame();
        Assert.Equal(0f, Corner(a, panel).X, 3);
        Assert.Equal(300f, Corner(b, panel).Y, 3);
    }

    [Fact]
    public void Labels_sized_by_the_layout_follow_their_text()
    {
        var panel = Panel(100, 400);
        var layout = panel.AddComponent<VerticalLayout>();
        // The layout sets the label's height from its text and its width from the panel. At 100
        // wide, "one two three" needs 130 and wraps to two lines, so changing the text alone
        // doubles the height.
        layout.ControlChildMainSize = true;
        layout.ControlChildCrossSize = true;
        var label = new GameObject("text", panel).AddComponent<Label>();
        label.FontSize = 20;
        label.Text = "one";
        _s.E.Frame();
        Assert.Equal(24f, label.Transform.Size.Y, 3);
        label.Text = "one two three";
        _s.E.Frame();
        Assert.Equal(48f, label.Transform.Size.Y, 3);
    }
}
