using System.Globalization;

namespace Game.Tests.Client;

public class SavingOffBackupTests
{
    [Fact]
    public void ADamagedSaveThatCannotBeMovedAsideStillPlaysFromTheBackupAndWritesNothing()
    {
        using var world = new TestWorld(saveText: "{broken");
        world.ExpectError("SaveData is not valid JSON");
        world.ExpectError("cannot keep");
        world.ExpectError("could not be moved aside");
        world.ExpectError("初始化出错: save file \"SaveData\" is damaged");
        const string BACKUP = "{\"ModGame\":{\"CurrentLevel\":9}}";
        File.WriteAllText(world.SavePath + ".bak", BACKUP);
        BlockTheNamesAside(world.SavePath);

        world.StartClient();

        Assert.Equal(9, world.Client.Game.CurrentLevel);
        Assert.True(world.Client.ProgressNotSaved);
        world.Client.Game.CurrentLevel = 10;
        world.Client.SaveData();
        world.FlushSave();
        Assert.Equal("{broken", File.ReadAllText(world.SavePath));
        Assert.Equal(BACKUP, File.ReadAllText(world.SavePath + ".bak"));
    }

    // Folders under every name the damaged copy could take in the next seconds make its move fail, as a read-only
    // folder would for a user who is not root.
    private static void BlockTheNamesAside(string savePath)
    {
        var now = DateTime.Now;
        for (int s = -1; s <= 30; s++)
            Directory.CreateDirectory(savePath + ".damaged-" + now.AddSeconds(s).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
    }
}
