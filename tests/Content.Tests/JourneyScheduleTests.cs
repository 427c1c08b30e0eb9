/*
 * Pins how many icons a player owns after a number of wins, using the real journeys table.
 */
using ContentGen.Tables;
using ContentGen.Tables.Levels;

namespace Content.Tests;

public sealed class JourneyScheduleTests
{
    private static readonly JourneySchedule Schedule = new(LevelSet.ReadJourneys(ContentGen.Tables.SourceFiles.ReadJson("Tables/journeys.json")));

    /// <summary>
    /// The pairs 4 and 5, and 14 and 15, stand on either side of a box, and the huge count shows
    /// that the total stops at 60.
    /// </summary>
    [Theory]
    [InlineData(0, 12)]
    [InlineData(4, 12)]
    [InlineData(5, 14)]   // first journey box: journey 2 hands out two icons
    [InlineData(14, 14)]
    [InlineData(15, 15)]  // second box on the 15th win
    [InlineData(30, 16)]
    [InlineData(50, 17)]
    [InlineData(1_000_000, 60)]
    public void IconsFollowTheJourneyBoxes(int wins, int icons) => Assert.Equal(icons, Schedule.IconsAfterWins(wins));

    [Fact]
    public void JourneysUnlockEveryIconOfTheArt() => Assert.Equal(60, Schedule.TotalIcons);

    [Fact]
    public void LevelNeedsOneWinPerLevelBefore() => Assert.Equal(Schedule.IconsAfterWins(5), Schedule.IconsAtLevel(6));
}
