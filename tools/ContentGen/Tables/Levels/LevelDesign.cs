namespace ContentGen.Tables.Levels;

/// <summary>A designed level (normal or daily): its parts in order and the win rate of the whole level.</summary>
public sealed record LevelDesign(int Level, IReadOnlyList<PartDesign> Parts, double Target, int CountDownTime)
{
    /// <summary>Both parts must be won: the product of the parts' rates.</summary>
    public double WinRate => Parts.Aggregate(1.0, (rate, p) => rate * p.WinRate);
}
