using System.Numerics;
using Engine.Raylib.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Input;

/// <summary>
/// Reads Raylib's mouse, wheel, keyboard, typed text and window state into the engine's input frame,
/// with the pointer mapped through the screen fit into design space. Window state changes become
/// events: focus lost or gained, minimised or restored, resized, close asked (the close button or
/// <see cref="RequestClose"/>).
/// </summary>
public sealed class RaylibInput
{
    private static readonly (MouseButton Raylib, PointerButton Engine)[] Buttons =
        [(MouseButton.Left, PointerButton.Left), (MouseButton.Right, PointerButton.Right), (MouseButton.Middle, PointerButton.Middle)];

    private bool _focused = true;
    private bool _minimised;
    private volatile bool _closeRequested;

    /// <summary>Asks for the window to close at the next poll; thread safe (signal handlers).</summary>
    public void RequestClose() => _closeRequested = true;

    /// <summary>Fills a frame's input.</summary>
    public void Poll(InputFrame frame, in ScreenFit fit)
    {
        Vector2 mouse = RL.GetMousePosition();
        frame.PointerPosition = fit.ToDesign(mouse);
        frame.PointerInside = RL.IsCursorOnScreen() && fit.OnCanvas(mouse);
        foreach (var (r, e) in Buttons)
        {
            if (RL.IsMouseButtonPressed(r)) frame.SetButtonDown(e);
            if (RL.IsMouseButtonReleased(r)) frame.SetButtonUp(e);
        }
        frame.WheelDelta += RL.GetMouseWheelMove();
        frame.TouchCount = RL.GetTouchPointCount();

        foreach (var (r, e) in KeyMap.Pairs)
        {
            if (RL.IsKeyPressed(r) || (KeyMap.Repeats(e) && RL.IsKeyPressedRepeat(r))) frame.SetKeyDown(e);
            if (RL.IsKeyReleased(r)) frame.SetKeyUp(e);
        }
        for (int cp = RL.GetCharPressed(); cp != 0; cp = RL.GetCharPressed()) frame.AddTypedCodePoint(cp);

        WindowEvents events = WindowEvents.None;
        bool focused = RL.IsWindowFocused();
        if (focused != _focused) events |= focused ? WindowEvents.FocusGained : WindowEvents.FocusLost;
        _focused = focused;
        bool minimised = RL.IsWindowMinimized();
        if (minimised != _minimised) events |= minimised ? WindowEvents.Minimised : WindowEvents.Restored;
        _minimised = minimised;
        if (RL.IsWindowResized()) events |= WindowEvents.Resized;
        if (RL.WindowShouldClose() || _closeRequested) events |= WindowEvents.CloseRequested;
        frame.Events |= events;
    }
}
