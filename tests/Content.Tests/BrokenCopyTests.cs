/*
 * Proves that the content validator notices specific faults. Each case copies the generated
 * folder, damages one thing in the copy through Break, validates the copy and looks for the
 * expected fragment among the errors. The fault text in Breaks is also the switch key in Break, so
 * the two must change together. Most edits go through EditJson, which parses a file, lets a
 * callback alter the nodes in place and writes it back. The shared generated folder is only read,
 * so the other tests of the collection still see intact content.
 */
using System.Text;
using System.Text.Json.Nodes;
using ContentGen.Tables.Catalogue;
using ContentGen.Tables.Validation;

namespace Content.Tests;

/// <summary>Each deliberately broken copy of the generated content is refused with a message naming the fault.</summary>
[Collection(GeneratedContentCollection.NAME)]
public sealed class BrokenCopyTests(GeneratedContent generated)
{
    /// <summary>
    /// Pairs the fault to apply with a fragment of the message it must cause. Messages count rows
    /// and journeys from 1 while the edits index from 0, so "Journey 3" belongs to row index 2.
    /// </summary>
    public static TheoryData<string, string> Breaks => new()
    {
        { "total not the tiles", "TotalNum 13" },
        { "too many icons early", "IconTypeNum 40 exceeds" },
        { "overlapping tiles", "overlaps another" },
        { "odd level without second part", "need a second part" },
        { "second part first", "second part comes before the first" },
        { "daily ids with a gap", "LevelDaily: row 1 has id 40" },
        { "journey icons and themes apart", "Journey 3: needs as many icons as themes" },
        { "pile direction none", "piles stack left (1), right (2) or down (3)" },
        { "golden reward of another kind", "GoldenBlockProgress 1: the reward must be item kind 3 to 6" },
        { "rooms out of order", "rooms are not in ascending order" },
        { "box paying an unknown item", "Golden is not an item kind a box pays" },
        { "English text missing", "UI_BTN_LEVEL_TEXT has no English text" },
        { "placeholder lost", "UI_MAINBOARD_COUNTDOWN_HOUR has different placeholders" },
        { "word filter with LF", "lines must end in CRLF" },
        { "settings not enciphered", "does not decipher" },
        { "setting missing", "the setting gold_unlock_level is missing" },
        { "coin pack missing", "the coin packs must be the twelve amounts" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void BrokenCopyIsRefused(string fault, string expected)
    {
        using var copy = TempFolder.CopyOf(generated.Dir);
        Break(fault, copy.Path);
        var errors = ContentValidator.Validate(copy.Path);
        // One matching error is enough, since a single break may upset further rules as well.
        Assert.Contains(errors, e => e.Contains(expected, StringComparison.Ordinal));
    }

    private static void Break(string fault, string dir)
    {
        switch (fault)
        {
            // Column 3 holds the tile total. 13 is not a multiple of three either, but the
            // expected text only asks that the message name TotalNum 13.
            case "total not the tiles": EditData(dir, d => Row(d, "Level", 0)[3] = 13); break;
            case "too many icons early": EditData(dir, d => Row(d, "Level", 0)[7] = 40); break;
            case "overlapping tiles":
                // Adds a tile one step down and across from the first one. Tiles are two steps
                // wide, so a first cell of 3-5 gains an overlapping 4-6. The count in column 1
                // rises too, so that it still agrees with the cell list.
                EditData(dir, d =>
                {
                    var row = Row(d, "Floor", 0);
                    var first = row[2]!.GetValue<string>().Split(',')[0].Split('-');
                    row[2] = row[2]!.GetValue<string>() + $",{int.Parse(first[0]) + 1}-{int.Parse(first[1]) + 1}";
                    row[1] = row[1]!.GetValue<int>() + 1;
                });
                break;
            case "odd level without second part": EditData(dir, d => RemoveRows(d, "Level", r => Is(r, 15, 2))); break;
            case "second part first":
                // Swaps the two parts of level 15. Removing part one moves part two into its
                // place, and inserting at first + 1 puts part one directly behind it.
                EditData(dir, d =>
                {
                    var values = (JsonArray)d["Level"]!["Values"]!;
                    var first = values.Select((r, i) => (r, i)).First(x => Is(x.r!, 15, 1)).i;
                    var row = values[first]!;
                    values.RemoveAt(first);
                    values.Insert(first + 1, row);
                });
                break;
            case "daily ids with a gap": EditData(dir, d => Row(d, "LevelDaily", 0)[0] = 40); break;
            case "journey icons and themes apart": EditData(dir, d => Row(d, "Journey", 2)[1] = Row(d, "Journey", 2)[1]!.GetValue<int>() + 1); break;
            // Turns a direction of 1 that stands before a pipe into 0, which is none of the three
            // allowed values.
            case "pile direction none": EditData(dir, d => Row(d, "Area", 0)[2] = Row(d, "Area", 0)[2]!.GetValue<string>().Replace(",1|", ",0|")); break;
            case "golden reward of another kind": EditData(dir, d => Row(d, "GoldenBlockProgress", 0)[1] = 7); break;
            // Renaming the first row to Room9 puts it ahead of lower-numbered rooms.
            case "rooms out of order": EditData(dir, d => Row(d, "RoomInfo", 0)[3] = "Room9"); break;
            case "box paying an unknown item": EditData(dir, d => Row(d, "LevelBox", 0)[1] = "Golden,Refresh"); break;
            case "English text missing": EditJson(dir, "en/ScriptText.json", t => ((JsonObject)t).Remove("UI_BTN_LEVEL_TEXT")); break;
            case "placeholder lost": EditJson(dir, "en/ScriptText.json", t => t["UI_MAINBOARD_COUNTDOWN_HOUR"] = "{0} hours"); break;
            case "word filter with LF":
                File.WriteAllText(Path.Combine(dir, ContentValidator.WORD_FILTER), File.ReadAllText(Path.Combine(dir, ContentValidator.WORD_FILTER)).Replace("\r\n", "\n"));
                break;
            case "settings not enciphered": File.WriteAllText(Path.Combine(dir, ContentValidator.SETTINGS), "{\"Version\": \"1.0.0\"}"); break;
            case "setting missing":
            {
                // The settings are deciphered, edited and enciphered again with the same key and
                // vector. The file therefore still deciphers, and the validator gets as far as
                // looking for the missing setting.
                var (key, iv) = SettingsAsset.ReadKey(dir);
                var path = Path.Combine(dir, ContentValidator.SETTINGS);
                var settings = JsonNode.Parse(SettingsAsset.Decrypt(File.ReadAllText(path), key, iv))!.AsObject();
                settings.Remove("gold_unlock_level");
                File.WriteAllText(path, SettingsAsset.Encrypt(settings.ToJsonString(), key, iv));
                break;
            }
            case "coin pack missing":
                EditJson(dir, ContentValidator.CATALOGUE, t => ((JsonArray)t).RemoveAt(0));
                break;
            // A fault listed in Breaks without a case here stops with its name instead of
            // validating an undamaged copy.
            default: throw new ArgumentException(fault);
        }
    }

    private static bool Is(JsonNode row, int level, int chapter) => row[1]!.GetValue<int>() == level && row[2]!.GetValue<int>() == chapter;

    /// <summary>
    /// Returns the live array inside the document, so assigning to one of its elements changes what
    /// EditJson writes back.
    /// </summary>
    private static JsonArray Row(JsonNode data, string table, int index) => (JsonArray)data[table]!["Values"]![index]!;

    private static void RemoveRows(JsonNode data, string table, Func<JsonNode, bool> which)
    {
        var values = (JsonArray)data[table]!["Values"]!;
        // Runs backwards because RemoveAt shifts the later rows down, which would make a forward
        // loop skip the row after each removal.
        for (var i = values.Count - 1; i >= 0; i--)
            if (which(values[i]!)) values.RemoveAt(i);
    }

    private static void EditData(string dir, Action<JsonNode> edit) => EditJson(dir, ContentValidator.DATA, edit);

    private static void EditJson(string dir, string relative, Action<JsonNode> edit)
    {
        var path = Path.Combine(dir, relative);
        var node = JsonNode.Parse(File.ReadAllText(path))!;
        edit(node);
        // Written without a byte-order mark, so the edit adds no second difference at the start of
        // the file.
        File.WriteAllText(path, node.ToJsonString(), new UTF8Encoding(false));
    }
}
