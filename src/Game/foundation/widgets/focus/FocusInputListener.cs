/*
 * Polls the keyboard every update and forwards fresh presses to FocusManager, which owns the focus
 * and picks the target item.
 */
using System.Numerics;
using Engine;
using Game.Foundation.Util;

namespace Game.Foundation.Widgets.Focus;

/// <summary>Turns the arrow keys into focus moves and Enter or Space into a submit.</summary>
public sealed class FocusInputListener : Singleton<FocusInputListener>
{
    protected override void Update()
    {
        var manager = FocusManager.Ins;
        var input = Runtime.Current?.Input;
        if (manager is null || input is null) return;
        if (input.GetKeyDown(Key.Left)) manager.Move(-Vector2.UnitX);
        if (input.GetKeyDown(Key.Right)) manager.Move(Vector2.UnitX);
        // Canvas y points up, so Up is +Y; a flipped sign would send the focus downwards.
        if (input.GetKeyDown(Key.Up)) manager.Move(Vector2.UnitY);
        if (input.GetKeyDown(Key.Down)) manager.Move(-Vector2.UnitY);
        // With nothing focused, Submit first focuses the top layer's default or first item, then
        // submits it on this same press.
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter) || input.GetKeyDown(Key.Space)) manager.Submit();
    }
}
