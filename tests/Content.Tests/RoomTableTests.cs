/*
 * Runs the generated room table through the game's room module and compares it with the art
 * catalogue. The test first collects the picture paths the art draws, then walks the rooms and
 * looks up each path the module would ask for.
 */
using ContentGen.Art.Families;
using ContentGen.Tables.Validation;
using Game.Foundation.Json;
using Game.Foundation.Tables;
using Game.Meta.Rooms;

namespace Content.Tests;

/// <summary>The room module reads the generated room table, and every picture it names is one the room art draws.</summary>
[Collection(GeneratedContentCollection.NAME)]
public sealed class RoomTableTests(GeneratedContent generated)
{
    [Fact]
    public void TheRoomModuleReadsTheTableAndNamesOnlyDrawnPictures()
    {
        var db = new JsonLiteDB();
        db.Load(File.ReadAllText(Path.Combine(generated.Dir, ContentValidator.DATA)));
        var rooms = new RoomModule();
        rooms.Init(db, new JObject(), () => { });
        var catalog = RoomCatalog.Load();
        Assert.Equal(catalog.Rooms.Max(r => r.Number), rooms.MAX_ROOM_COUNT);

        var drawn = new HashSet<string>(StringComparer.Ordinal);
        // Look 0 comes on top of the listed looks, hence the inclusive bound: an item with three
        // looks has four pictures.
        foreach (var room in catalog.Rooms)
            foreach (var item in room.Items)
                for (int look = 0; look <= item.Looks.Length; look++)
                    drawn.Add($"RoomImage/Room{room.Number}/{RoomCatalog.PictureName(item.Name, look, room.Number)}");

        for (int id = 1; id <= rooms.MAX_ROOM_COUNT; id++)
        {
            var rows = rooms.GetRoomInfo(id);
            Assert.NotEmpty(rows);
            foreach (var row in rows)
            {
                // Each row repeats the number of items in its room.
                Assert.Equal(rows.Count, row.ItemNum);
                Assert.Equal(row.ColorName.Count, row.ColorNum.Count);
                for (int look = 0; look <= row.ColorName.Count; look++)
                {
                    // The module and the catalogue build names separately, so this also catches a
                    // difference between their naming rules.
                    string path = rooms.PicturePath(RoomModule.PictureName(row.ItemName, look, row.RoomName), id);
                    Assert.Contains(path, drawn);
                }
            }
        }
    }
}
