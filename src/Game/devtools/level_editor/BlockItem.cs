using System.Globalization;

namespace Game.DevTools.LevelEditor;

/// <summary>
/// One selectable cell of the editor's grids, named by its row and column on the half-tile grid ("5-7"). A floor cell
/// belongs to its floor; a bottom cell (floor 0) carries pile controls once it was selected.
/// </summary>
public sealed class BlockItem
{
    public BlockItem(LevelGenerate editor, int floorId, int row, int col)
    {
        Editor = editor;
        FloorID = floorId;
        Row = row;
        Col = col;
        Name = string.Create(CultureInfo.InvariantCulture, $"{row}-{col}");
    }

    /// <summary>The editor the cell reports its changes to.</summary>
    public LevelGenerate Editor { get; }

    /// <summary>The floor, 0 for a bottom cell.</summary>
    public int FloorID { get; }

    /// <summary>Row on the half-tile grid.</summary>
    public int Row { get; }

    /// <summary>Column on the half-tile grid.</summary>
    public int Col { get; }

    /// <summary>"{row}-{column}", the text the tables take.</summary>
    public string Name { get; }

    /// <summary>Whether the cell is shown (an unselected cell hides while its grid hides unselected cells).</summary>
    public bool IsShown { get; private set; } = true;

#pragma warning disable IDE1006 // the names the editor's designers use
    /// <summary>Carries a tile.</summary>
    public bool isSelect { get; private set; }

    /// <summary>Shown grey, as a reminder for the designer (not printed).</summary>
    public bool isGray { get; private set; }

    /// <summary>The pile controls, once made.</summary>
    public BottomBlockController? bottomBlockController { get; private set; }
#pragma warning restore IDE1006

    /// <summary>Selects or deselects the cell; a pile counts with its full size.</summary>
    public void OnLeftClickBlock()
    {
        isSelect = !isSelect;
        CheckIsBottom();
        int size = FloorID == 0 ? BottomBlockNum() : 1;
        Editor.RefreshTotalNum(isSelect ? size : -size);
    }

    /// <summary>Greys a selected cell, or takes the grey back.</summary>
    public void OnRightClickBlock()
    {
        if (isSelect) isGray = !isGray;
    }

    /// <summary>For its own floor: shown when unselected cells are, or when selected.</summary>
    public void OnRefreshActive(bool show, int floor)
    {
        if (floor == FloorID) IsShown = show || isSelect;
    }

    /// <summary>For its own floor, a selected cell takes the grey state.</summary>
    public void OnRefreshGray(bool gray, int floor)
    {
        if (floor == FloorID && isSelect && isGray != gray) isGray = gray;
    }

    /// <summary>Selects the cell as read from a level, without touching the total.</summary>
    public void Load()
    {
        isSelect = true;
        IsShown = true;
        CheckIsBottom();
    }

    /// <summary>The text of a floor cell: its name.</summary>
    public string BlockPosData() => Name;

    /// <summary>The text of a pile.</summary>
    public string BottomBlockData() => bottomBlockController?.BlockData() ?? Name + ",0,0";

    /// <summary>The pile's size: its further tiles and itself.</summary>
    public int BottomBlockNum() => (bottomBlockController?.num ?? 0) + 1;

    private void CheckIsBottom()
    {
        if (FloorID != 0 || bottomBlockController is not null) return;
        bottomBlockController = new BottomBlockController(this);
    }
}
