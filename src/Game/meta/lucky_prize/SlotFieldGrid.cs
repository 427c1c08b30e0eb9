using Engine.Scene;

namespace Game.Meta.LuckyPrize;

/// <summary>One cell of the lucky-prize bar. A cell without a block counts as empty in every walk of the rules.</summary>
public sealed class SlotFieldGrid
{
    public SlotFieldGrid(RectTransform? grid) => Grid = grid;

    /// <summary>The cell's object on screen; its local position is where blocks go.</summary>
    public RectTransform? Grid { get; }

#pragma warning disable IDE1006 // the field's name as the game knows it
    /// <summary>The block the cell holds, or none.</summary>
    public LuckyPrizeBlock? _luckyPrizeBlock;
#pragma warning restore IDE1006

    /// <summary>True while the cell has been given no block; false from the placement decision on.</summary>
    public bool IsEmpty = true;

    /// <summary>True when the cell holds no block, whatever its mark says.</summary>
    public bool IsFree => _luckyPrizeBlock is null;

    /// <summary>Hands <paramref name="block"/> to this cell.</summary>
    public void Hold(LuckyPrizeBlock block)
    {
        _luckyPrizeBlock = block;
        IsEmpty = false;
    }

    /// <summary>Empties the cell.</summary>
    public void Clear()
    {
        _luckyPrizeBlock = null;
        IsEmpty = true;
    }
}
