using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Game.App.Automation;

namespace Window.Tests.App;

/// <summary>
/// Kills a game that saves every frame at random moments, again and again on one data folder: the save and its
/// backup must always be whole JSON objects, and the gold the game adds before each save must never go back.
/// </summary>
public sealed class SaveDrillTests
{
    private const int KILLS = 200, SEED = 20270104, MIN_DELAY_MS = 50, MAX_DELAY_MS = 400;
    private const string GOLD_ID = "1";
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);

    [Fact]
    public void Killing_a_saving_game_leaves_whole_files_and_progress_that_never_goes_back()
    {
        string data = Path.Combine(Path.GetTempPath(), "tiletrip-drill-" + Guid.NewGuid().ToString("N"));
        string save = Path.Combine(data, "SaveData"), backup = save + ".bak";
        var random = new Random(SEED);
        long first = -1, last = -1;
        try
        {
            for (int kill = 1; kill <= KILLS; kill++)
            {
                KillWhileSaving(data, random.Next(MIN_DELAY_MS, MAX_DELAY_MS + 1), kill);
                string? saveText = File.Exists(save) ? File.ReadAllText(save) : null;
                string? backupText = File.Exists(backup) ? File.ReadAllText(backup) : null;
                string what = "kill " + kill + ": SaveData = " + (saveText ?? "(none)") + "\nSaveData.bak = " + (backupText ?? "(none)");
                Assert.True(saveText is not null || last < 0, "the save is gone after an earlier one was seen; " + what);
                if (saveText is null) continue;
                long gold = GoldIn(saveText, what);
                if (backupText is not null)
                    Assert.True(GoldIn(backupText, what) <= gold, "the backup is ahead of the save; " + what);
                Assert.True(gold >= last, "the gold went back from " + last + " to " + gold + "; " + what);
                if (first < 0) first = gold;
                last = gold;
            }
            // Each run starts from the last save, so the drill ends far ahead of where it began.
            Assert.True(last > first, "the gold did not grow over the drill: " + first + " to " + last);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private static void KillWhileSaving(string data, int delayMs, int kill)
    {
        var lines = new BlockingCollection<string>();
        using Process app = AppProcess.StartGame(lines, "--dev", "--save-drill", "--headless", "--data-dir", data);
        try
        {
            var seen = new List<string>();
            var clock = Stopwatch.StartNew();
            while (true)
            {
                TimeSpan left = StartLimit - clock.Elapsed;
                Assert.True(left > TimeSpan.Zero, "kill " + kill + ": the game did not start saving; its output:\n" + string.Join('\n', seen));
                if (!lines.TryTake(out string? line, left)) continue;
                seen.Add(line);
                if (line.Contains(SaveDrill.SAVING_LINE, StringComparison.Ordinal)) break;
            }
            Thread.Sleep(delayMs);
        }
        finally
        {
            if (!app.HasExited) app.Kill();
            app.WaitForExit();
        }
    }

    // A save that is not a JSON object fails here, with the kill and both files.
    private static long GoldIn(string text, string what)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new Xunit.Sdk.XunitException("a file is not JSON (" + e.Message + "); " + what);
        }
        using (document)
        {
            JsonElement root = document.RootElement;
            Assert.True(root.ValueKind == JsonValueKind.Object, "a file is not a JSON object; " + what);
            if (!root.TryGetProperty("ModBag", out JsonElement bag) || !bag.TryGetProperty(GOLD_ID, out JsonElement gold)) return 0;
            return gold.GetProperty("Amount").GetInt64();
        }
    }
}
