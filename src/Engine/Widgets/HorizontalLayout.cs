namespace Engine.Widgets;

/// <summary>Places children left to right.</summary>
public sealed class HorizontalLayout : LinearLayout
{
    private protected override bool IsHorizontal => true;
}
