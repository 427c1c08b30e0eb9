using Engine;
using Engine.Input;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Foundation.Widgets;

/// <summary>
/// A button with long press (held more than 1.0 s of game time), release and double-click events. A click
/// count of 1 fires the ordinary click, 2 the double click, any other count nothing. The click that
/// follows the release of a long press is ignored too (the release clears the long-press flag before
/// the click arrives, so the press remembers it). Neither the interactable state nor the pointer button
/// is consulted.
/// </summary>
public sealed class DoubleClickButton : Button
{
    public const double LONG_PRESS_SECONDS = 1.0;

    private bool _releasedFromLongPress;

#pragma warning disable IDE1006 // template field names
    /// <summary>Not read: the long-press time is <see cref="LONG_PRESS_SECONDS"/>.</summary>
    public float m_longPressTime;
    public double m_curPointDownTime;
    public bool m_isStartPress;
    public bool m_longPressTrigger;

    [NotCloned] public UiEvent m_onLongPress = new();
    [NotCloned] public UiEvent m_onDoubleClick = new();
    [NotCloned] public UiEvent m_onLongPressOver = new();
#pragma warning restore IDE1006

    public UiEvent OnLongPress
    {
        get => m_onLongPress;
        set => m_onLongPress = value;
    }

    public UiEvent OnDoubleClick
    {
        get => m_onDoubleClick;
        set => m_onDoubleClick = value;
    }

    public UiEvent OnLongPressOver
    {
        get => m_onLongPressOver;
        set => m_onLongPressOver = value;
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        _releasedFromLongPress = false;
        m_curPointDownTime = GameTime.TimeSinceStart;
        m_isStartPress = true;
        m_longPressTrigger = false;
    }

    protected override void Update()
    {
        if (!m_isStartPress || m_longPressTrigger) return;
        if (GameTime.TimeSinceStart <= m_curPointDownTime + LONG_PRESS_SECONDS) return;
        m_isStartPress = false;
        m_longPressTrigger = true;
        m_onLongPress.Invoke();
    }

    public override void OnPointerUp(PointerEvent e)
    {
        base.OnPointerUp(e);
        _releasedFromLongPress = m_longPressTrigger;
        m_isStartPress = false;
        m_longPressTrigger = false;
        m_onLongPressOver.Invoke();
    }

    public override void OnPointerExit(PointerEvent e)
    {
        base.OnPointerExit(e);
        m_isStartPress = false;
        m_longPressTrigger = false;
    }

    public override void OnPointerClick(PointerEvent e)
    {
        if (m_longPressTrigger || _releasedFromLongPress)
        {
            _releasedFromLongPress = false;
            return;
        }
        if (e.ClickCount == 2) m_onDoubleClick.Invoke();
        else if (e.ClickCount == 1) OnClick.Invoke();
    }
}
