using Game.Foundation.UiStack;

namespace Game.Screens.Boot;

/// <summary>The second stack, above every screen: the toast and the waiting dialog.</summary>
public sealed class ModTip : UIMod<ModTip>
{
}
