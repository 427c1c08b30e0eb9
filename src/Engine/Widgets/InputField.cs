using System.Numerics;
using Engine.Input;
using Engine.Scene;
using Engine.Text;
using Engine.UI;

namespace Engine.Widgets;

/// <summary>
/// A one-line text box: a click focuses it, typed characters go in at the caret, Backspace and Delete remove,
/// Left, Right, Home and End move the caret, Enter submits and Escape (or a press elsewhere) ends editing.
/// <see cref="TextComponent"/> shows the text, <see cref="Placeholder"/> shows while it is empty and not
/// focused; the caret blinks while focused.
/// </summary>
public sealed class InputField : Selectable, IPointerClick
{
    private string _text = "";
    private int _caret;
    private float _blink;
    private Image? _caretImage;
    private bool _focusedThisFrame;

    /// <summary>The label that shows the text.</summary>
    public Label? TextComponent { get; set; }

    /// <summary>Shown while the text is empty and the field is not focused.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Longest text allowed (0: no limit), in UTF-16 characters.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>When set (not '\0'), each character shows as this one, as a password field does.</summary>
    public char MaskCharacter { get; set; }

    /// <summary>Colour of the caret.</summary>
    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    /// <summary>Called with the text after every change.</summary>
    [field: NotCloned]
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Called with the text when Enter is pressed.</summary>
    [field: NotCloned]
    public UiEvent<string> OnSubmit { get; } = new();

    /// <summary>Called with the text when editing ends (Enter, Escape, a press elsewhere).</summary>
    [field: NotCloned]
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Whether the field takes typed text.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>The caret's index in the text.</summary>
    public int CaretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>The text; setting it tells the listeners on a change.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value ?? "", true);
    }

    /// <summary>Sets the text without telling the listeners.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value ?? "", false);

    /// <summary>Starts editing, caret at the end.</summary>
    public void Focus()
    {
        if (IsFocused || !IsInteractable()) return;
        IsFocused = true;
        _focusedThisFrame = true;
        _caret = _text.Length;
        _blink = 0;
        Refresh();
    }

    /// <summary>Ends editing.</summary>
    public void Unfocus()
    {
        if (!IsFocused) return;
        IsFocused = false;
        Refresh();
        OnEndEdit.Invoke(_text);
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEvent e) => Focus();

    /// <inheritdoc />
    protected internal override void Start() => Refresh();

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        if (!IsFocused) return;
        Runtime runtime = GameObject.Runtime;
        InputFrame input = runtime.Input;
        if (input.GetButtonDown(PointerButton.Left) && !_focusedThisFrame && !PointerOnMe(runtime))
        {
            Unfocus();
            return;
        }
        _focusedThisFrame = false;
        bool changed = false;
        foreach (char c in input.TypedChars)
        {
            if (char.IsControl(c)) continue;
            if (CharacterLimit > 0 && _text.Length >= CharacterLimit) break;
            _text = _text.Insert(_caret, c.ToString());
            _caret++;
            changed = true;
        }
        if (input.GetKeyDown(Key.Backspace) && _caret > 0)
        {
            int n = _caret >= 2 && char.IsSurrogatePair(_text[_caret - 2], _text[_caret - 1]) ? 2 : 1;
            _text = _text.Remove(_caret - n, n);
            _caret -= n;
            changed = true;
        }
        if (input.GetKeyDown(Key.Delete) && _caret < _text.Length)
        {
            int n = _caret + 1 < _text.Length && char.IsSurrogatePair(_text[_caret], _text[_caret + 1]) ? 2 : 1;
            _text = _text.Remove(_caret, n);
            changed = true;
        }
        if (input.GetKeyDown(Key.Left) && _caret > 0) _caret--;
        if (input.GetKeyDown(Key.Right) && _caret < _text.Length) _caret++;
        if (input.GetKeyDown(Key.Home)) _caret = 0;
        if (input.GetKeyDown(Key.End)) _caret = _text.Length;
        if (changed) OnValueChanged.Invoke(_text);
        _blink += runtime.Time.UnscaledDeltaTime;
        Refresh();
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter))
        {
            OnSubmit.Invoke(_text);
            Unfocus();
        }
        else if (input.GetKeyDown(Key.Escape)) Unfocus();
    }

    private bool PointerOnMe(Runtime runtime)
    {
        for (GameObject? go = runtime.Pointer.HoveredGraphic?.GameObject; go is not null; go = go.Parent)
            if (ReferenceEquals(go, GameObject)) return true;
        return false;
    }

    private void SetText(string value, bool notify)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (value == _text) return;
        _text = value;
        _caret = Math.Min(_caret, _text.Length);
        Refresh();
        if (notify) OnValueChanged.Invoke(_text);
    }

    private void Refresh()
    {
        if (GameObject is null) return;
        if (TextComponent is not null)
        {
            TextComponent.RichText = false;
            TextComponent.Text = MaskCharacter == '\0' ? _text : new string(MaskCharacter, CharIndexOf(_text.Length));
        }
        if (Placeholder is not null) Placeholder.Enabled = _text.Length == 0 && !IsFocused;
        UpdateCaret();
    }

    private void UpdateCaret()
    {
        if (TextComponent is null) return;
        if (_caretImage is null)
        {
            if (!IsFocused) return;
            var go = new GameObject("Caret", TextComponent.GameObject);
            _caretImage = go.AddComponent<Image>();
            _caretImage.RaycastTarget = false;
        }
        bool visible = IsFocused && (_blink % 1f) < 0.5f;
        _caretImage.Enabled = visible;
        if (!visible) return;
        _caretImage.Color = CaretColor;
        TextLayout layout = TextComponent.Layout;
        float size = layout.FontSize;
        Rect rect = TextComponent.Transform.Rect;
        float x = rect.X, baseline = rect.Y + rect.Height / 2f;
        // The caret stands after the glyph of the character before it (or before the first one).
        var glyphs = layout.Glyphs;
        int before = CharIndexOf(_caret) - 1;
        for (int i = 0; i < glyphs.Length; i++)
        {
            if (glyphs[i].CharIndex == before) { x = glyphs[i].X + glyphs[i].Advance; baseline = glyphs[i].Y; break; }
            if (before < 0 && glyphs[i].CharIndex == 0) { x = glyphs[i].X; baseline = glyphs[i].Y; break; }
        }
        if (glyphs.Length == 0)
        {
            x = TextComponent.Alignment switch
            {
                TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => rect.X + rect.Width / 2f,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => rect.X + rect.Width,
                _ => rect.X,
            };
            baseline = rect.Y + (rect.Height - size) / 2f + size * 0.2f;
        }
        RectTransform t = _caretImage.Transform;
        t.Size = new Vector2(MathF.Max(2f, size * 0.08f), size * 1.1f);
        t.LocalPosition = new Vector2(x, baseline + size * 0.3f);
    }

    private int CharIndexOf(int utf16Index)
    {
        int chars = 0;
        for (int i = 0; i < utf16Index && i < _text.Length; i++)
            if (!char.IsLowSurrogate(_text[i])) chars++;
        return chars;
    }
}
