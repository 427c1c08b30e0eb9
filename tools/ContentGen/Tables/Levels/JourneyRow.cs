namespace ContentGen.Tables.Levels;

/// <summary>One journey: the icons and themes it unlocks and its colour set.</summary>
public sealed record JourneyRow(int Id, int BlockNum, int ThemeColorId, IReadOnlyList<int> Themes);
