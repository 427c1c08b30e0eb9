namespace ContentGen.Tables.Levels;

/// <summary>What a level part's layout should look like before it is built.</summary>
/// <param name="Floors">floors wanted (fewer when the shape runs out of room)</param>
/// <param name="PileDepths">stacked tiles of each pile, left to right; empty for no piles</param>
public sealed record LayoutPlan(int Floors, IReadOnlyList<int> PileDepths)
{
    public bool HasPiles => PileDepths.Count > 0;
}
