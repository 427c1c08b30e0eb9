/*
 * Feeds the generated files to the game's own readers, so a format that only the generator
 * understands would fail here. Read loads a file from the shared folder as text. The tests then
 * pass it to the table store, the DES routine or the JSON parser and look at a few values that
 * each must yield.
 */
using ContentGen.Tables.Catalogue;
using ContentGen.Tables.Texts;
using ContentGen.Tables.Validation;
using Game.Foundation.Json;
using Game.Foundation.Tables;
using Game.Services.Prefs;

namespace Content.Tests;

/// <summary>The game's own JSON reader, table store and DES routine read the generated files as the loaders do.</summary>
[Collection(GeneratedContentCollection.NAME)]
public sealed class GameLoaderTests(GeneratedContent generated)
{
    private string Read(string relative) => File.ReadAllText(Path.Combine(generated.Dir, relative));

    [Fact]
    public void TableStoreLoadsEveryTable()
    {
        var db = new JsonLiteDB();
        db.Load(Read(ContentValidator.DATA));
        Assert.True(db.Inited);
        foreach (var name in ContentValidator.TableNames) Assert.True(db[name]!.RowsCount > 0, name);

        var reader = db["Level"]!.GetReader();
        var rows = 0;
        while (reader.Read())
        {
            rows++;
            Assert.True(reader["Scale"]!.AsFloat() > 0);
            Assert.Equal(0, reader["TotalNum"]!.AsInt() % 3);
            // Normal levels carry no countdown and must read as null, while the daily rows below
            // need one above zero.
            Assert.Null(reader["CountDownTime"]);
        }
        // Matching counts show that the reader visited the whole table, so the checks in the loop
        // were not cut short.
        Assert.Equal(db["Level"]!.RowsCount, rows);
        var daily = db["LevelDaily"]!.GetReader();
        while (daily.Read()) Assert.True(daily["CountDownTime"]!.AsInt() > 0);
    }

    [Fact]
    public void SettingsDecipherWithTheGamesDesRoutine()
    {
        var (key, iv) = SettingsAsset.ReadKey(generated.Dir);
        // The generator enciphers and the game deciphers, so this passes only if both agree on
        // key, vector and text encoding.
        var settings = JObject.Parse(DESUtil.Decrypt(Read(ContentValidator.SETTINGS), key, iv))!;
        Assert.Equal("1.0.0", settings["Version"].AsString());
        Assert.Equal(15, settings["gold_unlock_level"].AsInt());
    }

    [Fact]
    public void TextTablesAndCatalogueParse()
    {
        foreach (var language in TextTables.Languages)
            foreach (var table in TextTables.Names)
            {
                var texts = JObject.Parse(Read($"{language}/{table}.json"))!;
                Assert.All(texts.Members, m => Assert.False(string.IsNullOrEmpty(m.Value.AsString())));
            }
        Assert.IsType<JArray>(JToken.Parse(Read(ContentValidator.CATALOGUE)));
        // No byte-order mark: the reader sees the JSON text from its first byte.
        Assert.Equal((byte)'{', File.ReadAllBytes(Path.Combine(generated.Dir, ContentValidator.DATA))[0]);
    }
}
