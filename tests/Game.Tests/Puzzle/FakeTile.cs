/*
 * Stands in for a board tile with plain settable properties, so the bar rules can run on lists
 * without a scene.
 */
using Game.Puzzle.Board;

namespace Game.Tests.Puzzle;

/// <summary>A bare tile for the rule tests.</summary>
internal sealed class FakeTile(int icon, bool landed = true) : IBoardTile
{
    public BlockData Data { get; } = new() { IconID = icon, IsFlyEnd = landed };
    public bool IsDuringDestroy { get; set; }
    public bool IsSeparateFlying { get; set; }

    public static List<FakeTile> Bar(params int[] icons) => icons.Select(i => new FakeTile(i)).ToList();
}
