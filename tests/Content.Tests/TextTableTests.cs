/*
 * Checks the language of the generated texts, their keys and a few fixed phrases, reading the
 * files with the standard JSON serializer. Read turns one table of one language into a dictionary,
 * and the tests compare these across languages or against the keys the game requires.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using ContentGen.Tables.Texts;

namespace Content.Tests;

/// <summary>The written texts read as Chinese and English game copy.</summary>
[Collection(GeneratedContentCollection.NAME)]
public sealed partial class TextTableTests(GeneratedContent generated)
{
    [GeneratedRegex(@"[\u4e00-\u9fa5]")]
    private static partial Regex Chinese();

    private Dictionary<string, string> Read(string language, string table)
        => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(generated.Dir, language, table + ".json")))!;

    [Theory]
    [InlineData("QuarnText")]
    [InlineData("ScriptText")]
    [InlineData("UIPrefabText")]
    public void ChineseTextsAreChineseAndEnglishTextsAreNot(string table)
    {
        var zh = Read("zh", table);
        var en = Read("en", table);
        // Sorting first makes this a comparison of the key sets, whatever order the files use.
        Assert.Equal(zh.Keys.Order(), en.Keys.Order());
        // Numbers and brand names may stand alone.
        Assert.All(zh.Where(kv => !Regex.IsMatch(kv.Value, @"^[\d\s]+$")), kv => Assert.Matches(Chinese(), kv.Value));
        Assert.All(en, kv => Assert.DoesNotMatch(Chinese(), kv.Value));
    }

    [Fact]
    public void MonthNamesLeaveRoomForTheDayOrYearThatFollows()
    {
        var en = Read("en", "ScriptText");
        // The day or year is appended directly, so without the trailing space a name and a 4 would
        // run together.
        for (var m = 1; m <= 12; m++) Assert.EndsWith(" ", en[$"UI_DATE_MONTH_{m}"]);
        Assert.Equal("Level {0}", en["UI_BTN_LEVEL_TEXT"]);
        Assert.Equal("第{0}关", Read("zh", "ScriptText")["UI_BTN_LEVEL_TEXT"]);
    }

    [Fact]
    public void EveryKeyTheGameNamesHasBothLanguages()
    {
        foreach (var language in TextTables.Languages)
        {
            // A required key may stand in any of the tables, but it must be found in each language
            // separately.
            var all = TextTables.Names.SelectMany(t => Read(language, t).Keys).ToHashSet();
            Assert.All(TextKeys.Required, k => Assert.Contains(k, all));
        }
    }

    [Fact]
    public void TsvLineWithoutThreeFieldsIsRefused()
        => Assert.Throws<InvalidDataException>(() => TextTable.ParseTsv("T", "KEY\tonly two\n"));
}
