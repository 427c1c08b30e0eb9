namespace Game.Foundation.UiStack;

/// <summary>One full screen: its groups, bottom first.</summary>
public sealed class UIPage : List<UIGroup>
{
}
