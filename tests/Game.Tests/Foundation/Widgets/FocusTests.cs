/*
 * Checks keyboard focus: arrow keys move it between items by position, Enter and Space click the
 * focused button, and the highest active layer holds it. The constructor creates the manager and
 * the input listener that the key presses depend on. Item builds a button that records its name in
 * _clicks, so the list shows which item had the focus at each click.
 */
using System.Numerics;
using Engine;
using Engine.Scene;
using Engine.UI;
using Engine.Widgets;
using Game.Foundation.Widgets.Focus;

namespace Game.Tests.Foundation.Widgets;

public sealed class FocusTests : IDisposable
{
    private readonly FoundationWorld _world = new();
    private readonly List<string> _clicks = [];

    public FocusTests()
    {
        var services = new GameObject("Focus");
        services.AddComponent<FocusManager>();
        services.AddComponent<FocusInputListener>();
    }

    public void Dispose() => _world.Dispose();

    private FocusItem Item(GameObject layer, string name, Vector2 position, bool isDefault = false)
    {
        var go = new GameObject(name, layer);
        go.Transform.LocalPosition = position;
        go.AddComponent<Image>();
        go.AddComponent<Button>().OnClick.AddListener(() => _clicks.Add(name));
        var item = go.AddComponent<FocusItem>();
        item.IsDefault = isDefault;
        return item;
    }

    private static GameObject Layer(int order)
    {
        var go = new GameObject("Layer" + order);
        go.AddComponent<DrawLayer>().SortOrder = order;
        return go;
    }

    private void Press(Key key)
    {
        // One frame sees the key down and the next sees it released, so two presses of the same
        // key in a row count as two.
        _world.Platform.PressKey(key);
        _world.Step();
        _world.Platform.ReleaseKey(key);
        _world.Step();
    }

    [Fact]
    public void Arrows_move_to_the_nearest_item_and_enter_clicks_it()
    {
        var layer = Layer(0);
        Item(layer, "left", new Vector2(-200, 0));
        var middle = Item(layer, "middle", new Vector2(0, 0), isDefault: true);
        Item(layer, "right", new Vector2(200, 10));
        Item(layer, "below", new Vector2(0, -300));
        // No arrow was pressed before this, so the click shows that the default item has the focus
        // from the start.
        Press(Key.Enter);
        Assert.Equal(["middle"], _clicks);
        Assert.True(middle.IsFocused);
        Press(Key.Right);
        Press(Key.Space);
        // Two presses lead from right back to middle and then to left. The right item sits 10
        // units higher, which does not keep it from being reached sideways.
        Press(Key.Left);
        Press(Key.Left);
        Press(Key.Enter);
        Press(Key.Down);
        Assert.Equal(["middle", "right", "left"], _clicks);
        Assert.Equal("below", FocusManager.Ins!.Current!.Name);
        // Nothing lies under the lowest item, so the downward move returns false.
        Assert.False(FocusManager.Ins.Move(-Vector2.UnitY));
    }

    [Fact]
    public void A_dialog_on_a_higher_layer_keeps_the_focus()
    {
        var board = Layer(0);
        Item(board, "board", Vector2.Zero);
        var dialog = Layer(50);
        Item(dialog, "ok", new Vector2(0, -100));
        Item(dialog, "cancel", new Vector2(0, 100));
        // The dialog has no default item, yet "ok" has the focus first. Up then reaches "cancel",
        // which has the larger y.
        Press(Key.Enter);
        Press(Key.Up);
        Press(Key.Enter);
        Assert.Equal(["ok", "cancel"], _clicks);
        // Once the dialog is inactive, the focus returns to the layer below, and the same key
        // clicks the board.
        dialog.SetActive(false);
        Press(Key.Enter);
        Assert.Equal(["ok", "cancel", "board"], _clicks);
    }
}
