/*
 * Runs the client from start-up to shutdown and checks what reaches the save file. A test either
 * lets TestWorld start the client in one go, or calls ClientBoot.Start and steps frames itself to
 * look at or change the client while its modules load. Damaged, missing or partly readable saves
 * and tables are prepared on disk before the start. SaveData may leave the write pending, so tests
 * call FlushSave before they touch the files directly.
 */
using Engine;
using Game.Client;
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Foundation.Tables;

namespace Game.Tests.Client;

public class ClientStartupTests
{
    /// <summary>
    /// Top-level keys of a full save, in the order they must be written. Sixteen modules load but
    /// seven sections appear here, and the spelling must match the keys on disk exactly.
    /// </summary>
    private static readonly string[] SectionOrder = ["ModAnalytcs", "ModGame", "ModBag", "ModPlayer", "RoomData", "PrizeData", "RoadRiches"];

    [Fact]
    public void StartsFromNoSaveWithEveryModuleInOrderAndWritesNothingUntilSaved()
    {
        using var world = new TestWorld();
        ClientBoot.Start(world.Runtime);
        world.Step();
        var client = world.Client;
        // One step fills the module list, while progress still stands at 0.3 because loading has
        // not finished.
        Assert.Equal(16, client.modList.Count);
        Assert.Equal(0.3f, client.GetLoadProgress());
        Assert.False(Game.Client.Client.IsInited);

        // The limit of 60 steps makes a module chain that never finishes fail on the next
        // assertion instead of hanging the run.
        for (int i = 0; i < 60 && !Game.Client.Client.IsInited; i++) world.Step();
        Assert.True(Game.Client.Client.IsInited);
        Assert.Equal(1f, client.GetLoadProgress());
        Assert.Null(client.exception);
        Assert.True(world.Logged(LogLevel.Info, "[客户端]初始化完成"));
        Assert.False(world.SaveExists());

        client.Save();
        var save = world.ReadSave();
        Assert.Equal(SectionOrder, save.Keys.ToArray());
        Assert.Equal(1, save["ModGame"]["CurrentLevel"].AsInt());
        // 100 is the InitAmount of item 1 in the fixture tables, so a fresh bag takes its start
        // amounts from there.
        Assert.Equal(100, save["ModBag"]["1"]["Amount"].AsInt());
    }

    [Fact]
    public void ProgressStaysLowWhileTheBridgeWaitsForTheHost()
    {
        using var world = new TestWorld();
        ClientBoot.Start(world.Runtime);
        world.Step(3);
        Assert.False(Game.Client.Client.IsInited);
        // Three steps are too few for the bridge, so no module counts as loaded and the progress
        // bar keeps its starting 0.3.
        Assert.Equal(0, world.Client.loadedModuleNum);
        Assert.Equal(0.3f, world.Client.GetLoadProgress());
    }

    [Fact]
    public void SectionsKeepModuleOrderWhateverChangedFirst()
    {
        using var world = new TestWorld(startClient: true);
        // Player, bag and analytics change in the reverse of their order in SectionOrder, so a
        // save written in order of change would fail.
        world.Client.Player.ChangeStamina(-1);
        world.Client.Bag.AddItem(ItemType.Gold, 5);
        world.Client.Analytcs.today_PropTimes = 3;
        world.Client.SaveData();
        Assert.Equal(SectionOrder, world.ReadSave().Keys.ToArray());
    }

    [Fact]
    public void ASecondRunReadsTheSaveBack()
    {
        string saved = TestWorld.SavedAfter(world =>
        {
            world.Client.Game.CurrentLevel = 7;
            world.Client.Bag.AddItem(ItemType.Crustal, 3);
        });

        using var second = new TestWorld(saveText: saved, startClient: true);
        Assert.Equal(7, second.Client.Game.CurrentLevel);
        Assert.Equal(3, second.Client.Bag.AcquireItemInfo(ItemType.Crustal)!.Amount);
    }

    /// <summary>
    /// The first text is not JSON at all. The other two parse, but their root is an array or a
    /// string instead of an object, and they must be handled the same way.
    /// </summary>
    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("[1,2,3]")]
    [InlineData("\"text\"")]
    public void ADamagedSaveIsKeptAsideReportedAndNeverOverwrittenByDefaults(string damaged)
    {
        using var world = new TestWorld(saveText: damaged, startClient: true);
        world.ExpectError("SaveData is not");
        world.ExpectError("kept aside");
        world.ExpectError("初始化出错: save file \"SaveData\" is damaged");
        var aside = Directory.GetFiles(world.DataDir, "SaveData.damaged-*");
        Assert.Single(aside);
        Assert.Equal(damaged, File.ReadAllText(aside[0]));
        Assert.NotNull(world.Client.exception);
        Assert.True(world.Logged(LogLevel.Error, "kept aside"));
        // With nothing to restore, the client still starts and runs on the default level 1, with
        // the error kept in its exception field.
        Assert.Equal(1, world.Client.Game.CurrentLevel);
    }

    [Fact]
    public void ADamagedSaveWithAGoodBackupRestoresTheBackup()
    {
        using var world = new TestWorld(saveText: "{broken");
        world.ExpectError("SaveData is not valid JSON");
        world.ExpectError("kept aside");
        world.ExpectError("初始化出错: save file \"SaveData\" is damaged");
        // The backup must be on disk before the client starts, so this world is created without
        // startClient.
        File.WriteAllText(world.SavePath + ".bak", "{\"ModGame\":{\"CurrentLevel\":9}}");
        world.StartClient();
        Assert.Equal(9, world.Client.Game.CurrentLevel);
        Assert.Single(Directory.GetFiles(world.DataDir, "SaveData.damaged-*"));
    }

    [Fact]
    public void AMissingSaveWithAGoodBackupRestoresTheBackupAndKeepsIt()
    {
        using var world = new TestWorld();
        File.WriteAllText(world.SavePath + ".bak", "{\"ModGame\":{\"CurrentLevel\":9}}");
        world.StartClient();
        Assert.Equal(9, world.Client.Game.CurrentLevel);
        Assert.True(world.Logged(LogLevel.Warn, "restored from its backup"));
        // Saving after the restore puts 10 in the main file while the backup still reads 9, so the
        // state that was restored survives the first new write.
        world.Client.Game.CurrentLevel = 10;
        world.Client.SaveData();
        world.FlushSave();
        Assert.Equal(10, world.ReadSave()["ModGame"]["CurrentLevel"].AsInt());
        Assert.Equal(9, JObject.Parse(File.ReadAllText(world.SavePath + ".bak"))!["ModGame"]["CurrentLevel"].AsInt());
    }

    [Fact]
    public void SaveBeforeStartUpWritesNothingAndClearDataStopsSaving()
    {
        using var world = new TestWorld();
        ClientBoot.Start(world.Runtime);
        world.Step();
        // The module chain has not finished after one step, so Save must do nothing; writing now
        // would store modules that have not loaded their data.
        world.Client.Save();
        Assert.False(world.SaveExists());
        for (int i = 0; i < 60 && !Game.Client.Client.IsInited; i++) world.Step();

        // ClearData leaves an empty object on disk. The explicit Save and the item change that
        // follow must not bring the old progress back.
        world.Client.ClearData();
        Assert.Equal("{}", world.SaveText());
        world.Client.Save();
        world.Client.Bag.AddItem(ItemType.Gold, 1);
        Assert.Equal("{}", world.SaveText());
    }

    [Fact]
    public void WritesAtomicallyAndKeepsOneBackup()
    {
        using var world = new TestWorld(startClient: true);
        world.Client.Game.CurrentLevel = 2;
        world.Client.SaveData();
        // Flushing here puts level 2 on disk before level 3 is saved, so the second write has a
        // level 2 file to keep as the backup.
        world.FlushSave();
        world.Client.Game.CurrentLevel = 3;
        world.Client.SaveData();
        Assert.Equal(3, world.ReadSave()["ModGame"]["CurrentLevel"].AsInt());
        world.FlushSave();
        var backup = JObject.Parse(File.ReadAllText(world.SavePath + ".bak"))!;
        Assert.Equal(2, backup["ModGame"]["CurrentLevel"].AsInt());
        Assert.Empty(Directory.GetFiles(world.DataDir, "*.tmp*"));
    }

    [Fact]
    public void ManySavesInARowLeaveTheLastOnDisk()
    {
        using var world = new TestWorld(startClient: true);
        // Saves 39 times with no flush in between, so an older write that finished late would show
        // as a level below 40.
        for (int level = 2; level <= 40; level++)
        {
            world.Client.Game.CurrentLevel = level;
            world.Client.SaveData();
        }

        Assert.Equal(40, world.ReadSave()["ModGame"]["CurrentLevel"].AsInt());
    }

    [Fact]
    public void EndingTheRuntimeLeavesTheLastSaveOnDisk()
    {
        using var world = new TestWorld(startClient: true);
        world.Client.Game.CurrentLevel = 12;
        world.Client.SaveData();
        // There is no flush before this call: Dispose itself has to complete the pending write,
        // and the file is then read straight from disk.
        world.Runtime.Dispose();
        var save = JObject.Parse(File.ReadAllText(world.SavePath))!;
        Assert.Equal(12, save["ModGame"]["CurrentLevel"].AsInt());
    }

    [Fact]
    public void AFailedWriteIsLoggedAsAFailureAndKeptAsTheClientsError()
    {
        using var world = new TestWorld(startClient: true);
        world.ExpectError("[CacheFile] cannot write");
        world.ExpectError("[Save Data] failed");
        world.FlushSave();
        // A directory standing at the save path makes the file write fail. The flush above comes
        // first so that no pending write is still using the path while it is swapped.
        Directory.CreateDirectory(world.SavePath + ".dir");
        world.DeleteSave();
        Directory.Move(world.SavePath + ".dir", world.SavePath);
        // The failure message also contains "[Save Data]", so a total of exactly one more line
        // below proves that no success was logged beside it.
        int successes = world.LoggedCount("[Save Data]");
        world.Client.SaveData();
        world.FlushSave();
        Assert.NotNull(world.Client.exception);
        Assert.True(world.Logged(LogLevel.Error, "[Save Data] failed"));
        Assert.Equal(successes + 1, world.LoggedCount("[Save Data]"));
    }

    [Fact]
    public void AModuleWhoseSectionBreaksStartUpGoesOnWithDefaultsAndTheSaveIsCopiedFirst()
    {
        // "x" cannot be read as the Strength value, while the ModGame section is sound. Level 4
        // must load and stamina must fall back to its maximum.
        const string save = "{\"ModPlayer\":{\"Strength\":{\"Value\":\"x\"}},\"ModGame\":{\"CurrentLevel\":4}}";
        using var world = new TestWorld(saveText: save);
        world.ExpectError("save section \"ModPlayer\" member \"Strength\" cannot be read");
        world.StartClient();
        Assert.Equal(4, world.Client.Game.CurrentLevel);
        Assert.Equal(world.Client.Player.StrengthMax, world.Client.Player.GetStamina());
        string copy = Assert.Single(Directory.GetFiles(world.DataDir, "SaveData.damaged-*"));
        Assert.Equal(save, File.ReadAllText(copy));
    }

    [Fact]
    public void AModuleWhoseInitThrowsIsReplacedAndTheChainFinishes()
    {
        using var world = new TestWorld(saveText: "{\"ModBag\":{\"1\":{\"Amount\":5}}}");
        world.ExpectError("module ThrowOnceBag failed to start");
        world.ExpectError("初始化出错: bad section");
        ClientBoot.Start(world.Runtime);
        world.Step();
        // After one step the modules are listed but the chain has not reached them, so swapping
        // the bag's entry here makes start-up call Init on the failing module.
        int index = world.Client.modList.IndexOf(world.Client.Bag);
        world.Client.modList[index] = new ThrowOnceBag();
        for (int i = 0; i < 60 && !Game.Client.Client.IsInited; i++) world.Step();
        Assert.True(Game.Client.Client.IsInited);
        Assert.True(world.Logged(LogLevel.Error, "failed to start"));
        Assert.Single(Directory.GetFiles(world.DataDir, "SaveData.damaged-*"));
        // The slot still holds a ThrowOnceBag and "failed again" was not logged, so the second
        // start, made without the save section, went through. The client keeps the first error as
        // its exception.
        Assert.IsType<ThrowOnceBag>(world.Client.modList[index]);
        Assert.False(world.Logged(LogLevel.Error, "failed again"));
        Assert.Equal("bad section", world.Client.exception?.Message);
    }

    /// <summary>
    /// "absent" is a marker for deleting the data file. The other cases are JSON cut off in the
    /// middle, plain text, an array as the root, and an object with no tables.
    /// </summary>
    [Theory]
    [InlineData("absent")]
    [InlineData("{\"Item\":{\"Columes\":[\"ID\"],\"Val")]
    [InlineData("not json at all")]
    [InlineData("[]")]
    [InlineData("{}")]
    public void WithoutReadableTablesSavingIsOffAndTheCoinsSurviveTheRun(string data)
    {
        const string SAVE = "{\"ModBag\":{\"1\":{\"Amount\":250}}}";
        // The inner block ends this world before the second one starts, because the running client
        // is held in a static.
        using (var world = new TestWorld(saveText: SAVE, dataJson: data == "absent" ? null : data))
        {
            if (data == "absent") File.Delete(Path.Combine(world.AssetsDir, "Data.json"));
            world.ExpectError("the game tables cannot be read");
            world.ExpectError("初始化出错");
            world.ExpectError("saving is off: the game tables could not be read");
            world.ExpectError("Can not find item with ID: 1");
            world.StartClient();
            Assert.NotNull(world.Client.exception);
            // Without tables the item is unknown, which logs the "Can not find item" error. The
            // save must stay character for character the same, since a write now could replace the
            // 250 coins.
            world.Client.Bag.AddItem(ItemType.Gold, 10);
            world.Client.SaveData();
            world.FlushSave();
            Assert.Equal(SAVE, world.SaveText());
        }

        using var restored = new TestWorld(saveText: SAVE, startClient: true);
        // 250 is neither the table's start amount of 100 nor 260, so the first run left no trace.
        Assert.Equal(250, restored.Client.Bag.AcquireItemInfo(ItemType.Gold)!.Amount);
    }

    /// <summary>
    /// The third case mixes an impossible date (month 13), a good entry and a bare number; the good
    /// one must survive and the other two are dropped.
    /// </summary>
    [Theory]
    [InlineData("{\"ModGame\":{}}", false)]
    [InlineData("{\"ModGame\":{\"DailyInfos\":null}}", false)]
    [InlineData("{\"ModGame\":{\"DailyInfos\":[{\"Date\":\"2024/13/40\"},{\"Date\":\"2024/3/7\",\"IsCompleted\":true},5]}}", true)]
    public void MissingOrBadDailyResultsReadAsWhatCanBeRead(string save, bool oneGoodEntry)
    {
        using var world = new TestWorld(saveText: save, startClient: true);
        var daily = world.Client.Game.DailyInfos;
        if (!oneGoodEntry)
        {
            Assert.Empty(daily);
            return;
        }

        var entry = Assert.Single(daily);
        Assert.Equal(new DateTime(2024, 3, 7), entry.Date);
        Assert.True(entry.IsCompleted);
    }

    /// <summary>
    /// No world is created here, so this holds as long as worlds used earlier in the same process
    /// have cleared the static client.
    /// </summary>
    [Fact]
    public void IsInitedIsFalseWithoutAClient()
    {
        Assert.Null(Game.Client.Client.Ins);
        Assert.False(Game.Client.Client.IsInited);
    }

    [Fact]
    public void GoingToTheBackgroundSavesAndQuittingDuringALevelCostsStamina()
    {
        using var world = new TestWorld(startClient: true);
        world.Runtime.Pause(true);
        Assert.Equal(SectionOrder, world.ReadSave().Keys.ToArray());
        world.Runtime.Pause(false);

        // Stamina starts at 5, and quitting in the Playing state costs one point before the save
        // is written, hence 4.
        world.Client.Game.CurGameState = Game.Puzzle.Board.GameState.Playing;
        world.Runtime.Quit();
        Assert.Equal(4, world.ReadSave()["ModPlayer"]["Strength"]["Value"].AsInt());
    }

    [Fact]
    public void QuittingSavesWithEverySection()
    {
        using var world = new TestWorld(startClient: true);
        world.Runtime.Quit();
        Assert.Equal(SectionOrder, world.ReadSave().Keys.ToArray());
    }

    /// <summary>A module that fails on its save section and starts without it.</summary>
    private sealed class ThrowOnceBag : BaseModule
    {
        public void Init(JsonLiteDB db, JObject json, Action done)
        {
            // The test's save has a ModBag section, so the first Init throws before calling done.
            // A later Init without that section reaches done, which lets the chain move on.
            if (json["ModBag"].IsValid) throw new InvalidDataException("bad section");
            done();
        }

        public void Ready() { }

        public void Destroy() { }

        public string? ToJsonKey() => "ModBag";

        public JObject? ToJsonValue() => null;
    }
}
