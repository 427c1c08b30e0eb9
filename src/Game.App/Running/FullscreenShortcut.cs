using Engine;

namespace Game.App.Running;

/// <summary>F11, or Alt+Enter, switches between the window and full screen, as desktop programs do.</summary>
public sealed class FullscreenShortcut(Action toggle) : IFrameSystem
{
    /// <inheritdoc />
    public void Tick(Runtime runtime)
    {
        InputFrame input = runtime.Input;
        bool alt = input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt);
        if (input.GetKeyDown(Key.F11) || (alt && (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter)))) toggle();
    }
}
