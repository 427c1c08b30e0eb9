/*
 * Runs DesktopHost with the real client inside a TestWorld and checks the answers the game gets
 * from the desktop platform. Calls go through Client.Native, or to the host directly, and replies
 * are awaited by stepping frames. Failures are injected by kind through HostOptions, either before
 * the world starts or by changing Options.Fail midway. CallLog then shows which native calls were
 * made, which lets a test prove that something did not happen.
 */
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Host;
using Game.Tests.Client;

namespace Game.Tests.Host;

public class DesktopHostTests
{
    /// <summary>
    /// The kinds are set before the world is built, because init is asked for during the client's
    /// start.
    /// </summary>
    private static HostOptions Failing(string kinds)
    {
        var options = new HostOptions { Headless = true };
        options.AddFailures(kinds);
        return options;
    }

    [Fact]
    public void UnknownFailureKindsAreRefused()
    {
        var options = new HostOptions();
        Assert.Throws<ArgumentException>(() => options.AddFailures("ads,weather"));
        // Kinds are separated by commas, trimmed and compared without regard to case, so " Cloud "
        // answers to "cloud".
        options.AddFailures(" Cloud , init ");
        Assert.True(options.Fails("cloud"));
        Assert.True(options.Fails("init"));
    }

    [Fact]
    public void InitIsAnsweredOnTheNextFrameWithConfigAndNoLogin()
    {
        using var world = new TestWorld(startClient: true);
        Assert.Equal("desktop", world.Client.Config.TypeName);
        Assert.Null(world.Client.Login.LoginData);
    }

    [Fact]
    public void AFailingInitStillLetsTheGameStart()
    {
        using var world = new TestWorld(hostOptions: Failing("init"), startClient: true);
        // When init fails, the client starts with the type name "test" instead of the host's
        // "desktop".
        Assert.Equal("test", world.Client.Config.TypeName);
    }

    [Fact]
    public void TheDeviceIdIsStableAcrossHosts()
    {
        // Without a machine id the host makes up a random GUID, so a stable result can only come
        // from what it stored in the data folder.
        using var world = new TestWorld(hostOptions: new HostOptions { Headless = true, ReadMachineId = () => null });
        string first = world.Host.DeviceId();
        Assert.True(Guid.TryParse(first, out _), first);
        // A second host on the same runtime shares the data folder but none of the first host's
        // memory.
        var again = new DesktopHost(world.Runtime, new HostOptions { ReadMachineId = () => null });
        Assert.Equal(first, again.DeviceId());
    }

    private const string MACHINE = "0f1e2d3c4b5a69788796a5b4c3d2e1f0";

    [Fact]
    public void TheDeviceIdComesFromTheMachineIdSoANewDataFolderKeepsIt()
    {
        string Id(string? machine)
        {
            // Each call builds a new world with its own data folder, so equal ids can only come
            // from the machine id.
            using var world = new TestWorld(hostOptions: new HostOptions { Headless = true, ReadMachineId = () => machine });
            return world.Host.DeviceId();
        }

        string first = Id(MACHINE);
        Assert.True(Guid.TryParse(first, out _), first);
        Assert.Equal(first, Id(MACHINE));
        // Case and surrounding white space are normalised before the id is derived, so a trailing
        // newline from a file does not alter it.
        Assert.Equal(first, Id(" " + MACHINE.ToUpperInvariant() + "\n"));
        // The dashes are removed first, since they could hide the raw machine id inside the GUID
        // text. The device id must not reveal it.
        Assert.DoesNotContain(MACHINE, first.Replace("-", "", StringComparison.Ordinal), StringComparison.OrdinalIgnoreCase);
        Assert.NotEqual(first, Id("1f1e2d3c4b5a69788796a5b4c3d2e1f0"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("uninitialized")]
    [InlineData("00000000000000000000000000000000")]
    public void WithoutAUsableMachineIdEachDataFolderGetsARandomId(string? machine)
    {
        string Id()
        {
            using var world = new TestWorld(hostOptions: new HostOptions { Headless = true, ReadMachineId = () => machine });
            return world.Host.DeviceId();
        }

        string first = Id();
        Assert.True(Guid.TryParse(first, out _), first);
        // Two data folders give two ids: each of these readings counts as no machine id, so
        // machines reporting the same one do not end up sharing a device id.
        Assert.NotEqual(first, Id());
    }

    [Fact]
    public void AnIdAlreadyKeptInTheDataFolderStays()
    {
        using var world = new TestWorld(hostOptions: new HostOptions { Headless = true, ReadMachineId = () => MACHINE });
        // The stored text takes priority over the machine id and is returned as it stands, even
        // though it is no GUID. It is written before the first DeviceId call.
        File.WriteAllText(Path.Combine(world.DataDir, DesktopHost.DEVICE_ID_FILE), "kept-id");
        Assert.Equal("kept-id", world.Host.DeviceId());
    }

    [Fact]
    public void TheCloudCheckTellsNoCopyFromAFailedCheck()
    {
        using var world = new TestWorld(startClient: true);
        var replies = new List<JObject?>();
        world.Client.Native.CheckCloudArchive(world.SavePath, replies.Add);
        world.Step(3);
        Assert.Single(replies);
        // A null reply means that the check worked and found no copy. A failed check replies with
        // an object that IsFailure recognises; mixing up the two would permit an upload over a
        // copy nobody has seen.
        Assert.Null(replies[0]);

        world.Host.Options.Fail.Add("cloud");
        world.Client.Native.CheckCloudArchive(world.SavePath, replies.Add);
        world.Step(3);
        Assert.True(PlayerModule.IsFailure(replies[1]));
    }

    [Fact]
    public void AfterAFailedCheckNothingIsUploadedOverTheCloudCopy()
    {
        using var world = new TestWorld(startClient: true);
        world.Client.SaveData();
        world.FlushSave();
        // This goes straight to the cloud store and leaves no entry in CallLog, so the later check
        // sees only uploads made by the client.
        world.Host.Cloud.Upload(world.SavePath);
        long cloudStamp = world.Host.Cloud.Check(world.SavePath)!.Value;
        world.Host.Options.Fail.Add("cloud");
        var player = world.Client.Player;
        player.IsAutoUpload = true;
        // Both ways to upload are tried, the button and the automatic save. Each has to stop when
        // its check fails.
        player.OnUpdateArchive();
        player.AutoCloudSave();
        world.Step(6);
        world.Host.Options.Fail.Clear();
        Assert.DoesNotContain("uploadCloudArchive", world.Host.CallLog);
        // An unchanged stamp proves that the copy itself was not replaced, independently of the
        // call log.
        Assert.Equal(cloudStamp, world.Host.Cloud.Check(world.SavePath));
        Assert.False(player.IsUpLoadSuccess);
    }

    [Fact]
    public void WithNoCloudCopyTheButtonUploadsAndRemembersTheStamp()
    {
        using var world = new TestWorld(startClient: true);
        world.Client.SaveData();
        var player = world.Client.Player;
        player.OnUpdateArchive();
        // The frames let the check answer "no copy" and the upload that follows it finish. Success
        // also turns automatic upload on.
        world.Step(8);
        Assert.True(player.IsUpLoadSuccess);
        Assert.True(player.IsAutoUpload);
        Assert.Equal(world.Host.Cloud.Check(world.SavePath), PlayerModule.LastUploadTime);
    }

    [Fact]
    public void ADownloadReplacesTheSaveOnlyWithAJsonObject()
    {
        using var world = new TestWorld(startClient: true);
        world.Client.SaveData();
        world.FlushSave();
        world.Host.Cloud.Upload(world.SavePath);
        string cloudCopy = Path.Combine(world.DataDir, "cloud", "SaveData");
        File.WriteAllText(cloudCopy, "[not, an object]");
        string before = world.SaveText();
        // Download returns null on success and a value on failure, so NotNull here means refused.
        // The content is checked before the save is touched, which keeps the old save intact.
        Assert.NotNull(world.Host.Cloud.Download(world.SavePath));
        Assert.Equal(before, world.SaveText());

        File.WriteAllText(cloudCopy, "{\"ModGame\":{\"CurrentLevel\":30}}");
        Assert.Null(world.Host.Cloud.Download(world.SavePath));
        Assert.Equal(30, world.ReadSave()["ModGame"]["CurrentLevel"].AsInt());
    }

    [Fact]
    public void QuitClosesTheRuntime()
    {
        using var world = new TestWorld(startClient: true);
        world.Client.Native.Quit();
        Assert.True(world.Runtime.IsQuitting);
    }

    [Fact]
    public void TheBackKeyOpensTheExitDialogUnlessTheHostQuits()
    {
        using var world = new Game.Tests.Screens.ScreenWorld();
        world.PressKey(Engine.Key.Escape);
        Assert.Single(world.Open<Game.Screens.Dialogs.ExitDialog>());
        world.PressKey(Engine.Key.Escape);
        // Time for the dialog to close after the second press; it counts as open until then.
        world.Run(0.6);
        Assert.Empty(world.Open<Game.Screens.Dialogs.ExitDialog>());

        // With SupportQuit set, the same key quits at once and opens no dialog.
        world.Client.Config.SupportQuit = true;
        world.PressKey(Engine.Key.Escape);
        Assert.True(world.Runtime.IsQuitting);
        Assert.Empty(world.Open<Game.Screens.Dialogs.ExitDialog>());
    }

    [Fact]
    public void VibrationFollowsTheShakeSwitch()
    {
        using var world = new TestWorld(startClient: true);
        // A new save has the shake switch off, so the call must end before it reaches the host.
        Utility.Vibration(50, 1);
        Assert.DoesNotContain("vibrator", world.Host.CallLog);
        world.Client.Game.IsShakeOn = true;
        Utility.Vibration(10, 1);
        Assert.Contains("vibrator", world.Host.CallLog);
    }
}
