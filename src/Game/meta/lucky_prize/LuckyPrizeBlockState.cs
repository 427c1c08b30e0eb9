namespace Game.Meta.LuckyPrize;

/// <summary>Where a block of the lucky-prize game is: on the board, flying to its cell, landed, or being removed.</summary>
public enum LuckyPrizeBlockState
{
#pragma warning disable IDE1006 // the states' names as the game knows them
    common = 0,
    move = 1,
    slot = 2,
    destroy = 3,
#pragma warning restore IDE1006
}
