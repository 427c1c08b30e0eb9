/*
 * Tests the difficulty curve from the win rates already recorded in the generated level designs,
 * without playing any boards again. Levels gives the normal levels and Mean averages their rates
 * over a range, optionally filtered. The bounds leave slack because they describe the shape of the
 * curve, not exact values. The last two tests check where second parts and piles first turn up.
 */
using ContentGen.Tables.Levels;

namespace Content.Tests;

/// <summary>The solver's recorded win rates follow the intended difficulty curve.</summary>
[Collection(GeneratedContentCollection.NAME)]
public sealed class CurveShapeTests(GeneratedContent generated)
{
    private IReadOnlyList<LevelDesign> Levels => generated.Content.Levels.Normal;

    /// <summary>
    /// Both ends are inclusive. Average throws on an empty sequence, so the range and filter must
    /// leave at least one level.
    /// </summary>
    private double Mean(int from, int to, Func<LevelDesign, bool>? which = null)
        => Levels.Where(l => l.Level >= from && l.Level <= to && (which?.Invoke(l) ?? true)).Average(l => l.WinRate);

    [Fact]
    public void FirstTenLevelsAreAlmostAlwaysWon()
    {
        Assert.All(Levels.Take(10), l => Assert.True(l.WinRate >= 0.9, $"level {l.Level} won {l.WinRate:P0}"));
        // Stricter than the floor of 0.9 per level: if one level sits at 0.90, the other nine must
        // average about 0.967.
        Assert.True(Mean(1, 10) >= 0.96);
    }

    [Fact]
    public void LevelsGetHarderGently()
    {
        var early = Mean(11, 60);
        var middle = Mean(150, 250);
        var late = Mean(400, 500);
        Assert.True(early > middle && middle > late, $"means {early:0.00}, {middle:0.00}, {late:0.00}");
        Assert.InRange(late, 0.5, 0.75);
        // Gentle: no stretch of fifty levels drops by more than a quarter below the stretch before it.
        for (var start = 11; start + 100 <= Levels.Count; start += 50)
            Assert.True(Mean(start, start + 49) - Mean(start + 50, start + 99) < 0.25, $"steep drop after level {start}");
    }

    [Fact]
    public void EveryTenthLevelIsABreather()
    {
        var designer = generated.Content.Levels.Designer;
        // Starts at level 20 to keep the easy opening levels out of both means.
        var breathers = Mean(20, 500, l => designer.Curve.IsBreather(l.Level));
        var others = Mean(20, 500, l => !designer.Curve.IsBreather(l.Level));
        Assert.True(breathers > others + 0.05, $"breathers {breathers:0.00}, others {others:0.00}");
    }

    [Fact]
    public void RecordedRatesStayNearTheirTargets()
    {
        var error = Levels.Average(l => Math.Abs(l.WinRate - l.Target));
        Assert.True(error < 0.08, $"mean distance from the target {error:0.000}");
    }

    [Fact]
    public void GoldTileLevelsHaveSecondParts()
    {
        Assert.All(Levels.Where(l => l.Level >= 15 && l.Level % 2 == 1), l => Assert.Equal(2, l.Parts.Count));
        Assert.Contains(Levels, l => l.Level % 2 == 0 && l.Parts.Count == 2);
    }

    [Fact]
    public void PilesAppearFromAboutLevelTen()
    {
        Assert.All(Levels.Take(9), l => Assert.All(l.Parts, p => Assert.Empty(p.Layout.Piles)));
        // Skipping nine and taking thirty covers levels 10 to 39.
        Assert.Contains(Levels.Skip(9).Take(30), l => l.Parts.Any(p => p.Layout.Piles.Count > 0));
    }
}
