/*
 * Checks the text field from focus to submission, using simulated taps, typed text and key
 * presses. The constructor builds a field with a label, a hint and a second image to click on.
 * Each test then taps the field to focus it and watches the text, the focus, the hint and the
 * listeners.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Tests.UI;
using Engine.UI;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

public sealed class InputFieldTests : IDisposable
{
    private readonly UiScene _s = new();
    private readonly InputField _field;
    private readonly Label _label;
    private readonly Image _placeholder;

    public InputFieldTests()
    {
        var root = _s.Layer("root");
        var bg = UiScene.Box(root, "field", 0, 0, 400, 60);
        _label = new GameObject("text", bg.GameObject).AddComponent<Label>();
        _label.Transform.Stretch();
        _placeholder = UiScene.Box(bg.GameObject, "hint", 0, 0, 400, 60);
        // The hint covers the whole field and would otherwise take the tap meant for it.
        _placeholder.RaycastTarget = false;
        _field = bg.GameObject.AddComponent<InputField>();
        _field.TextComponent = _label;
        _field.Placeholder = _placeholder;
        _field.CharacterLimit = 8;
        // Gives the press outside the field an object to land on.
        UiScene.Box(root, "elsewhere", 0, 500, 100, 100);
        _s.E.Frame();
    }

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Click_type_edit_and_submit()
    {
        var submitted = new List<string>();
        _field.OnSubmit.AddListener(submitted.Add);
        Assert.True(_placeholder.Enabled);
        _s.Tap(new Vector2(50, 30));
        Assert.True(_field.IsFocused);
        Assert.False(_placeholder.Enabled);
        _s.E.Platform.TypeText("hallo");
        _s.E.Frame();
        // Left puts the caret before the "o", and Backspace removes the second "l", leaving
        // "halo". With a limit of 8 only four more characters fit, so the "!" is dropped.
        _s.E.Platform.PressKey(Engine.Key.Left);
        _s.E.Frame();
        _s.E.Platform.ReleaseKey(Engine.Key.Left);
        _s.E.Platform.PressKey(Engine.Key.Backspace);
        _s.E.Frame();
        _s.E.Platform.ReleaseKey(Engine.Key.Backspace);
        _s.E.Platform.TypeText("你好世界!");
        _s.E.Frame();
        Assert.Equal("hal你好世界o", _field.Text);
        Assert.Equal("hal你好世界o", _label.Text);
        _s.E.Platform.PressKey(Engine.Key.Enter);
        _s.E.Frame();
        Assert.Equal(["hal你好世界o"], submitted);
        Assert.False(_field.IsFocused);
    }

    [Fact]
    public void A_press_elsewhere_ends_editing()
    {
        // Starts as null, which shows whether the listener ran at all.
        string? ended = null;
        _field.OnEndEdit.AddListener(t => ended = t);
        _s.Tap(new Vector2(50, 30));
        _s.Tap(new Vector2(50, 550));
        Assert.False(_field.IsFocused);
        Assert.Equal("", ended);
        Assert.True(_placeholder.Enabled);
    }
}
