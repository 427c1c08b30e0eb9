using System.Numerics;
using Engine.Scene;

namespace Game.Meta.LuckyPrize;

/// <summary>One block of a lucky-prize game.</summary>
public sealed class LuckyPrizeBlock
{
    /// <summary>The block's object on screen, or none in the rule tests.</summary>
    public GameObject? Block;

    /// <summary>Column and row on the board.</summary>
    public Vector2 Index;

    public bool IsInSlotField;

    /// <summary>The block's screen part.</summary>
    public ILuckyPrizeBlockView? BlockItem;

    /// <summary>Its icon.</summary>
    public int BlockID;

    public LuckyPrizeBlockState State = LuckyPrizeBlockState.common;
}
