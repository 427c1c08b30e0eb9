/*
 * Checks the notice that progress cannot be saved: it appears once per run, whether the cause
 * strikes during boot or at a later write, and a healthy run never shows it. One theory covers
 * both causes, breaking either the game tables before boot or the save file afterwards, then
 * counts the logged notice.
 */
using Engine;
using Game.Foundation.Json;
using Game.Screens.Dialogs;
using Game.Screens.Main;
using Game.Tests.Client;

namespace Game.Tests.Screens;

public class SavingOffScenarios
{
    private const string TOLD = "the player is told that progress cannot be saved";

    [Theory]
    [InlineData("tables", "初始化出错", "the game tables cannot be read", "saving is off")]
    [InlineData("write", "[CacheFile] cannot write", "[Save Data] failed")]
    public void ThePlayerIsToldOncePerRunThatProgressCannotBeSaved(string cause, params string[] errors)
    {
        // Missing tables turn saving off during boot, so that case goes straight to the shared
        // checks; the write case boots healthy and is broken below.
        using var world = new ScreenWorld(beforeBoot: cause == "tables" ? WithoutTheItemTable : null);
        foreach (string error in errors) world.ExpectError(error);
        if (cause == "write")
        {
            Assert.False(world.Client.ProgressNotSaved);
            Assert.Equal(0, world.World.LoggedCount(TOLD));
            BreakTheSaveFile(world.World);
            world.Client.SaveData();
            world.World.FlushSave();
            world.Step(2);
        }

        Assert.True(world.Client.ProgressNotSaved);
        Assert.Equal("进度无法保存", CommonTip.Ins!.Content.Text);

        // Another save, another flush and a reopened main board each give the notice a chance to
        // repeat, yet the count must stay at 1.
        world.Client.SaveData();
        world.World.FlushSave();
        MainBoard.Show();
        world.Step(5);
        Assert.Equal(1, world.World.LoggedCount(TOLD));
    }

    [Fact]
    public void APlayerWhoseProgressIsSavedHearsNothing()
    {
        using var world = new ScreenWorld();
        world.Client.SaveData();
        world.World.FlushSave();
        world.Step(2);
        Assert.False(world.Client.ProgressNotSaved);
        Assert.Equal(0, world.World.LoggedCount(TOLD));
    }

    private static void WithoutTheItemTable(TestWorld world)
    {
        string path = Path.Combine(world.AssetsDir, "Data.json");
        var data = JObject.Parse(File.ReadAllText(path))!;
        var rest = new JObject();
        foreach (string name in data.Keys)
        {
            if (name != Game.Client.Client.REQUIRED_TABLE) rest[name] = data[name];
        }

        File.WriteAllText(path, rest.ToString());
    }

    // A folder in the save file's place makes every write fail, as a read-only data folder would.
    private static void BreakTheSaveFile(TestWorld world)
    {
        // The order matters: a pending write is flushed first so it cannot follow the deletion,
        // and the file must go because a directory cannot be created over it.
        world.FlushSave();
        world.DeleteSave();
        Directory.CreateDirectory(world.SavePath);
    }
}
