/*
 * Holds the journey and plant source tables against the counts the art code declares, reading the
 * JSON directly so that no content has to be generated.
 */
using ContentGen.Art.Families;
using ContentGen.Tables;

namespace Content.Tests;

/// <summary>The tables name only pictures the art family draws.</summary>
public sealed class ArtAgreementTests
{
    [Fact]
    public void JourneysUseDrawnIconsThemesAndColourSets()
    {
        var journeys = LevelSet.ReadJourneys(SourceFiles.ReadJson("Tables/journeys.json"));
        // The sum must match exactly: a smaller one leaves drawn icons unused, a larger one asks
        // for undrawn icons.
        Assert.Equal(IconArt.COUNT, journeys.Sum(j => j.BlockNum));
        Assert.All(journeys.SelectMany(j => j.Themes), t => Assert.InRange(t, 1, BackgroundArt.COUNT));
        Assert.All(journeys, j => Assert.InRange(j.ThemeColorId, 1, ThemeArt.Sets.Length));
    }

    [Fact]
    public void EveryPlantHasItsPictures()
    {
        var plants = SourceFiles.ReadJson("Tables/plants.json").GetProperty("plants").EnumerateArray().Select(p => p.GetProperty("id").GetInt32());
        Assert.All(plants, id => Assert.InRange(id, 1, PlantArt.COUNT));
    }
}
