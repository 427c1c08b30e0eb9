namespace Engine.Widgets;

/// <summary>Which way a slider's value grows.</summary>
public enum SliderDirection
{
#pragma warning disable CS1591 // the names are the directions
    LeftToRight, RightToLeft, BottomToTop, TopToBottom,
#pragma warning restore CS1591
}
