namespace Game.Foundation.Framework.Drag;

/// <summary>The direction a drag was given to.</summary>
public enum DragDispatchType
{
    None = 0,
    HDrag = 1,
    VDrag = 2,
}
