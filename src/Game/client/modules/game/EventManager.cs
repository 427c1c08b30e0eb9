namespace Game.Client.Modules;

/// <summary>Event handles of the jigsaw and red-point widgets; nothing triggers or listens to them.</summary>
public static class EventManager
{
    public static readonly ClientEvent JigsawItem_OnCellDragBegin = new();
    public static readonly ClientEvent JigsawItem_OnCellDraging = new();
    public static readonly ClientEvent JigsawItem_OnCellDragEnd = new();
    public static readonly ClientEvent JigsawItem_OnCellDragCancel = new();
#pragma warning disable IDE1006 // the jigsaw widgets' event, spelled as they spell it
    public static readonly ClientEvent jigsawItem_ShadownRefresh = new(); // "Shadown": the dragged cell's shadow
#pragma warning restore IDE1006
    public static readonly ClientEvent RedPointUpdate = new();
    public static readonly ClientEvent MainBoardPageChange = new();
}
