namespace ContentGen.Tables.Levels;

/// <summary>
/// How many tile icons a player owns when starting a level: journey 1's icons, plus those of the journey boxes opened
/// so far. Box k opens on win 5 × (1 + 2 + … + k); each box gives one icon, the first box of journey 2 two.
/// </summary>
public sealed class JourneySchedule(IReadOnlyList<JourneyRow> journeys)
{
    public const int JOURNEY_BOX_MULTIPLES = 5;

    public int TotalIcons => journeys.Sum(j => j.BlockNum);

    /// <summary>Icons owned when level <paramref name="level"/> is played (after level − 1 wins).</summary>
    public int IconsAtLevel(int level) => IconsAfterWins(Math.Max(0, level - 1));

    public int IconsAfterWins(int wins)
    {
        var boxes = 0;
        while (JOURNEY_BOX_MULTIPLES * (boxes + 1) * (boxes + 2) / 2 <= wins) boxes++;
        var icons = journeys[0].BlockNum;
        foreach (var journey in journeys.Skip(1))
        {
            var themes = journey.Themes.Count;
            if (boxes <= 0) break;
            var opened = Math.Min(boxes, themes);
            // The first box of journey 2 hands out two icons.
            icons += journey.Id == 2 ? Math.Min(journey.BlockNum, opened + 1) : Math.Min(journey.BlockNum, opened);
            boxes -= opened;
        }
        return icons;
    }
}
