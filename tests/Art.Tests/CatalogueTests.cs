/*
 * Compares the generated pictures with the JSON sources in the repository, so a room item or
 * journey added there without its art fails. The room test derives the expected file names through
 * RoomCatalog and also checks the picture sizes. The journey test reads the raw JSON and looks up
 * theme sprites and background files by number.
 */
using System.Text.Json;
using ContentGen.Art.Families;

namespace Art.Tests;

/// <summary>The pictures match the shared sources: every room item's looks, every journey's themes and colour sets.</summary>
[Collection(GeneratedCollection.NAME)]
public sealed class CatalogueTests(GeneratedContent content)
{
    [Fact]
    public void EveryRoomItemHasAllItsLooksAndHighlight()
    {
        var catalog = RoomCatalog.Load(Path.Combine(GeneratedContent.RepoRoot(), "tools", "ContentGen", "Sources", "rooms.json"));
        Assert.Equal(10, catalog.Rooms.Count);
        var missing = new List<string>();
        var size = (RoomArt.PictureW, RoomArt.PictureH);
        foreach (var room in catalog.Rooms)
        {
            Assert.InRange(room.Items.Count, 5, 8);
            // Picture names are built from item names, so two equal names in a room would share
            // files and hide a missing picture.
            Assert.Equal(room.Items.Count, room.Items.Select(i => i.Name).Distinct().Count());
            // Look numbers start at 0 and run through Looks.Length: three looks need pictures 0 to
            // 3, plus one shadow. RoomBG is added once for the room.
            var names = room.Items.SelectMany(i => Enumerable.Range(0, i.Looks.Length + 1).Select(l => RoomCatalog.PictureName(i.Name, l, room.Number))
                .Append(RoomCatalog.ShadowName(i.Name, room.Number))).Append("RoomBG");
            foreach (var name in names)
            {
                var file = content.File($"RoomImage/Room{room.Number}/{name}", ".png");
                // Missing files are collected, but a picture of the wrong size ends the test at
                // once.
                if (!File.Exists(file)) missing.Add(file);
                else Assert.Equal(size, AtlasManifest.PngSize(File.ReadAllBytes(file)));
            }
            if (!File.Exists(content.File($"RoomImage/Constant/Room{room.Number}/Constant", ".png"))) missing.Add($"Constant {room.Number}");
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryJourneyThemeAndColourSetIsDrawn()
    {
        var path = Path.Combine(GeneratedContent.RepoRoot(), "tools", "ContentGen", "Sources", "Tables", "journeys.json");
        Assert.True(File.Exists(path), "the journeys source moved: " + path);
        using var doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        // The journeys may be the root array itself or sit under a "journeys" property.
        var journeys = doc.RootElement.ValueKind == JsonValueKind.Array ? doc.RootElement : doc.RootElement.GetProperty("journeys");
        var theme = AtlasManifest.Load(content.File("Atlas/Theme", ".png")).Sprites.Select(s => s.Name).ToHashSet();
        var icons = 0;
        foreach (var j in journeys.EnumerateArray())
        {
            // A themeColor of 3 needs "color_3", "btnPlay_3" and the other prefixed sprites in the
            // Theme atlas.
            var colour = j.GetProperty("themeColor").GetInt32();
            foreach (var prefix in new[] { "color_", "colorBig_", "border_", "bottomBg_", "btnSet_", "btnPlay_" })
                Assert.Contains(prefix + colour, theme);
            foreach (var t in j.GetProperty("themes").EnumerateArray())
                Assert.True(File.Exists(content.File($"Texture/LevelBG/Level_BG_{t.GetInt32()}", ".png")), $"background {t}");
            icons += j.GetProperty("icons").GetInt32();
        }
        // The icon counts of all journeys are summed, and the total must not exceed IconArt.COUNT.
        Assert.InRange(icons, 1, IconArt.COUNT);
    }
}
