/*
 * Starts the client from saves with unusable, empty or missing sections and checks the log, the
 * files left on disk and the progress kept. A damaged section must not take the healthy ones with
 * it, and the damaged text is copied to a `SaveData.damaged-*` file. The `.bak` file is followed
 * over two saves, since the first save after damage must leave it alone and the second renews it.
 * Files and expected errors have to be set up before `StartClient`, which does the loading.
 */
using Engine;
using Game.Foundation.Json;

namespace Game.Tests.Client;

public class SaveSectionDamageTests
{
    /// <summary>
    /// Level 6 and 300 coins differ from the values in the damaged saves, so this text can't be
    /// mistaken for one of them.
    /// </summary>
    private const string OLDER_BACKUP = "{\"ModGame\":{\"CurrentLevel\":6},\"ModBag\":{\"1\":{\"Amount\":300}}}";

    [Theory]
    [InlineData("{\"ModBag\":\"lots\",\"ModGame\":{\"CurrentLevel\":7}}", "ModBag")]
    [InlineData("{\"ModBag\":{\"1\":{\"Amount\":\"many\"}},\"ModGame\":{\"CurrentLevel\":7}}", "ModBag")]
    [InlineData("{\"ModGame\":[1,2]}", "ModGame")]
    [InlineData("{\"ModGame\":{\"CurrentLevel\":\"nine\"}}", "ModGame")]
    [InlineData("{\"ModGame\":{\"CurrentLevel\":null}}", "ModGame")]
    [InlineData("{\"ModPlayer\":5,\"ModGame\":{\"CurrentLevel\":7}}", "ModPlayer")]
    [InlineData("{\"ModAnalytcs\":null,\"ModGame\":{\"CurrentLevel\":7}}", "ModAnalytcs")]
    [InlineData("{\"RoomData\":5,\"ModGame\":{\"CurrentLevel\":7}}", "RoomData")]
    public void AnUnusableSectionIsLoggedCopiedAsideAndTheFirstSaveKeepsTheOlderBackup(string save, string section)
    {
        using var world = new TestWorld(saveText: save);
        // Both messages are announced before start-up, because the world's error guard is told
        // here which errors the test provokes.
        world.ExpectError("save section \"" + section + "\"");
        world.ExpectError("初始化出错: save section \"" + section + "\"");
        File.WriteAllText(world.SavePath + ".bak", OLDER_BACKUP);
        world.StartClient();

        Assert.True(world.Logged(LogLevel.Error, "save section \"" + section + "\""));
        var aside = Directory.GetFiles(world.DataDir, "SaveData.damaged-*");
        // `Assert.Single` also proves there is just one copy, and its text must equal the save as
        // it was before loading.
        Assert.Equal(save, File.ReadAllText(Assert.Single(aside)));
        // When ModGame itself is damaged its level can't be read; the other cases store level 7
        // beside the damaged section.
        if (section != "ModGame") Assert.Equal(7, world.Client.Game.CurrentLevel);

        world.Client.SaveData();
        world.FlushSave();
        // Normally the previous save becomes the backup, which here would replace good data with
        // the damaged text.
        Assert.Equal(OLDER_BACKUP, File.ReadAllText(world.SavePath + ".bak"));
        Assert.True(world.ReadSave()[section].IsValid);

        // The save file is now healthy, so the second save moves this text to `.bak` as usual.
        string first = world.SaveText();
        world.Client.SaveData();
        world.FlushSave();
        Assert.Equal(first, File.ReadAllText(world.SavePath + ".bak"));
    }

    [Fact]
    public void TwoUnusableSectionsAreBothLoggedAndTheSaveIsCopiedOnce()
    {
        const string SAVE = "{\"ModBag\":\"lots\",\"ModGame\":{\"CurrentLevel\":\"nine\"}}";
        using var world = new TestWorld(saveText: SAVE);
        // The fragment stops before the section name, so it fits the errors of both sections.
        world.ExpectError("save section \"");
        world.ExpectError("初始化出错");
        world.StartClient();
        Assert.True(world.Logged(LogLevel.Error, "save section \"ModBag\""));
        Assert.True(world.Logged(LogLevel.Error, "save section \"ModGame\""));
        Assert.Single(Directory.GetFiles(world.DataDir, "SaveData.damaged-*"));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("{\"ModGame\":{\"CurrentLevel\":3}}")]
    public void AnEmptyOrPartialSaveIsANewGameNotDamage(string save)
    {
        using var world = new TestWorld(saveText: save, startClient: true);
        Assert.Null(world.Client.exception);
        Assert.Empty(Directory.GetFiles(world.DataDir, "SaveData.damaged-*"));
        world.Client.SaveData();
        world.FlushSave();
        // Unlike after damage, the first save does turn the loaded text into the backup, even when
        // that is just `{}`.
        Assert.Equal(save, File.ReadAllText(world.SavePath + ".bak"));
    }
}
