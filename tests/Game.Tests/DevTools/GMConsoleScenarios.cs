/*
 * Drives the developer console over a booted main board with the same keys, touches and button
 * presses a developer would use. OpenWindow brings up the menu bar and one of its windows, Press
 * finds a button by its text and taps it, and Saved reads the value back from the save file. Most
 * checks therefore compare the live client with what was stored. The last scenarios cover the
 * reset, which empties the save, restarts the game or has to give up when the file cannot be
 * written.
 */
using System.Numerics;
using Engine;
using Game.Client.Modules;
using Game.DevTools.Gm;
using Game.DevTools.WindowHost;
using Game.Foundation.Json;
using Game.Screens.Dialogs;
using Game.Services.Prefs;
using Game.Tests.Screens;

namespace Game.Tests.DevTools;

/// <summary>The GM console over the main board, driven through its shortcuts and its buttons.</summary>
public sealed class GMConsoleScenarios : IDisposable
{
    /// <summary>
    /// Developer mode is switched on before the boot, so that it already holds while the client
    /// starts.
    /// </summary>
    private readonly ScreenWorld _world = new(beforeBoot: w => w.Runtime.DeveloperMode = true);

    public void Dispose() => _world.Dispose();

    private Game.Client.Client Client => _world.Client;

    private GMMenu Menu => GMMenu.Ins!;

    private ClientGUI Host => ClientGUI.Ins!;

    private void Press(string window, string text, int index = 0)
    {
        // A frame is drawn first so that the search sees the current buttons. The index counts
        // buttons of the same text within the window from zero.
        _world.Step();
        Assert.True(_world.Runtime.DevGui.TryFindButton(window, text, index, out Vector2 at), "no button \"" + text + "\" (" + index + ") in " + window);
        _world.TapAt(at);
    }

    private void OpenWindow(string label)
    {
        // F1 is a toggle, so this works only while the console is closed; on an open one it would
        // close it.
        _world.PressKey(Key.F1);
        Press("GM控制台", label);
    }

    private JToken Saved(string section, string key)
    {
        // Saves are written with a delay, so the file is flushed before it is read.
        _world.World.FlushSave();
        return _world.World.ReadSave()[section]![key]!;
    }

    /// <summary>
    /// A row holds its label, the preparation, the button with its index, the live value to read,
    /// the expected result, and the section and key in the save. Indexes follow the window from top
    /// to bottom: "-10" is stamina at 0, gold tiles at 1 and the pot at 2. One w is 10000, so 5000
    /// becomes 15000. "All but one" leaves 4 for the first level box, which needs five wins, and 9
    /// for later ones, which need ten.
    /// </summary>
    public static TheoryData<string, Action<Game.Client.Client>, string, int, Func<Game.Client.Client, int>, int, string, string> Rows => new()
    {
        // The minus buttons take at most what is there; the pot caps itself at 150; the counters have no bound.
        { "coins -1w from 5000", c => Gold(c).SetAmount(5000), "-1w", 0, c => Gold(c).Amount, 0, "ModBag", "1" },
        { "coins +1w", c => Gold(c).SetAmount(5000), "+1w", 0, c => Gold(c).Amount, 15000, "ModBag", "1" },
        { "coins -100w from 5000", c => Gold(c).SetAmount(5000), "-100w", 0, c => Gold(c).Amount, 0, "ModBag", "1" },
        { "stamina -10 from 7", c => c.Player.SetStamina(7, false), "-10", 0, c => c.Player.GetStamina(), 0, "ModPlayer", "Strength" },
        { "stamina +10 from 7", c => c.Player.SetStamina(7, false), "+10", 0, c => c.Player.GetStamina(), 17, "ModPlayer", "Strength" },
        { "gold tiles -10 from 4", c => c.Player.GoldBlockNum = 4, "-10", 1, c => c.Player.GoldBlockNum, 0, "ModPlayer", "GoldBlockNum" },
        { "gold tiles +15 from 4", c => c.Player.GoldBlockNum = 4, "+15", 0, c => c.Player.GoldBlockNum, 19, "ModPlayer", "GoldBlockNum" },
        { "pot +10 at 150", c => c.Game.CurrentStoreGold = 150, "+10", 1, c => c.Game.CurrentStoreGold, 150, "ModGame", "currentStoreGold" },
        { "pot -100 from 40", c => c.Game.CurrentStoreGold = 40, "-100", 1, c => c.Game.CurrentStoreGold, 0, "ModGame", "currentStoreGold" },
        { "pot -10 from 40", c => c.Game.CurrentStoreGold = 40, "-10", 2, c => c.Game.CurrentStoreGold, 30, "ModGame", "currentStoreGold" },
        { "level -1 from 1", c => c.Game.CurrentLevel = 1, "-1", 1, c => c.Game.CurrentLevel, 0, "ModGame", "CurrentLevel" },
        { "level +1 from 1", c => c.Game.CurrentLevel = 1, "+1", 1, c => c.Game.CurrentLevel, 2, "ModGame", "CurrentLevel" },
        { "level box -1 from 0", c => c.Game.LevelBoxProgress = 0, "-1", 2, c => c.Game.LevelBoxProgress, -1, "ModGame", "LevelBoxProgress" },
        { "level box all but one, first box", c => c.Game.UnlockLevelBoxTimes = 0, "总进度-1", 0, c => c.Game.LevelBoxProgress, 4, "ModGame", "LevelBoxProgress" },
        { "level box all but one, later box", c => c.Game.UnlockLevelBoxTimes = 2, "总进度-1", 0, c => c.Game.LevelBoxProgress, 9, "ModGame", "LevelBoxProgress" },
        { "journey box +1 from 0", c => c.Game.JourneyBoxProgress = 0, "+1", 3, c => c.Game.JourneyBoxProgress, 1, "ModGame", "JourneyBoxProgress" },
        { "journey box all but one", c => c.Game.UnlockJourneyBoxTimes = 1, "总进度-1", 1, c => c.Game.JourneyBoxProgress, 9, "ModGame", "JourneyBoxProgress" },
    };

    private static BagItemInfo Gold(Game.Client.Client c) => c.Bag.AcquireItemInfo(ItemType.Gold)!;

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_player_row_changes_the_live_value_within_its_bounds_and_the_saved_file(
        string row, Action<Game.Client.Client> setUp, string button, int index, Func<Game.Client.Client, int> value, int expected, string section, string key)
    {
        // The row text serves only to name the case in the test report.
        Assert.NotNull(row);
        setUp(Client);
        OpenWindow("玩家");
        Press("玩家", button, index);

        Assert.Equal(expected, value(Client));
        JToken saved = Saved(section, key);
        // The save has three shapes: a bag entry keeps its number under Amount, stamina keeps it
        // under Value, and the other counters are plain numbers.
        int stored = section == "ModBag" ? saved["Amount"]!.AsInt() : key == "Strength" ? saved["Value"]!.AsInt() : saved.AsInt();
        Assert.Equal(expected, stored);
    }

    [Theory]
    [InlineData("+1", 4, 11, 1)]
    [InlineData("-1", 4, 9, 1)]
    [InlineData("+1", 5, 10, 2)]
    [InlineData("+10", 2, 10, 11)]
    [InlineData("-10", 3, 10, -9)]
    public void The_vibration_rows_change_the_game_s_default_vibration_without_bounds(string button, int index, int duration, int amplitude)
    {
        // The vibration starts at duration 10 and amplitude 1, and each press changes one of the
        // two. Nothing stops the amplitude from going below zero: 1 - 10 gives -9.
        OpenWindow("玩家");
        Press("玩家", button, index);
        Assert.Equal((duration, amplitude), (Client.Game.VibrationDuration, Client.Game.VibrationAmplitude));
    }

    [Fact]
    public void The_gold_tile_and_pot_buttons_tell_their_counters()
    {
        int golden = 0, pot = 0;
        GameModule.EventOnRefreshGoldBLockProgress.Register((_, _) => golden++);
        GameModule.EventRefreshStoreBox.Register((_, _) => pot++);
        OpenWindow("玩家");
        Press("玩家", "+1");
        Press("玩家", "+10", 1);
        // One press must raise the gold tile event exactly once, while the pot event may come more
        // than once.
        Assert.Equal(1, golden);
        Assert.True(pot >= 1);
    }

    [Fact]
    public void Unlocking_every_journey_completes_them_and_saves()
    {
        OpenWindow("玩家");
        Press("玩家", "解锁全部旅程");

        foreach (var journey in Client.Game.JourneyInfos.Values) Assert.True(journey.IsComplete, "journey " + journey.JourneyIndex);
        // The journey id ends one past the last journey, which means that none is left to play.
        Assert.Equal(Client.Game.GetJourneyCount() + 1, Saved("ModGame", "CurrentJourneyID").AsInt());
        // The button goes away with the next drawn frame, so a step comes before the search.
        _world.Step();
        Assert.False(_world.Runtime.DevGui.TryFindButton("玩家", "解锁全部旅程", 0, out _));
    }

    [Fact]
    public void Winning_outside_a_level_does_nothing()
    {
        int wins = 0;
        GameModule.EventOnWinGame.Register((_, _) => wins++);
        OpenWindow("玩家");
        // No play board is open over the main board, so the win button has no level to finish and
        // must not raise the win event.
        Press("玩家", "过关");
        Assert.Equal(0, wins);
    }

    [Fact]
    public void F1_opens_the_menu_bar_and_closes_it_with_every_window_a_frame_later()
    {
        _world.PressKey(Key.F1);
        Assert.True(Menu.IsOpen);
        Rect bar = Host.GetWindow(Menu)!.WinRect;
        // The bar spans the visible area's full width and takes its lowest 100 units, measured
        // from the host's origin rather than from zero.
        Assert.Equal(new Rect(Host.OriginPos.X, Host.OriginPos.Y + Host.VisibleSize.Y - 100, Host.VisibleSize.X, 100), bar);

        Press("GM控制台", "背包");
        Assert.Equal(1, Menu.Selected);
        Press("GM控制台", "玩家");
        Assert.Equal(0, Menu.Selected);
        // Choosing another entry closes the window before it, so one window at a time accompanies
        // the bar.
        Assert.False(Host.IsWindowOpen(Menu.Owner("背包")));

        // The key goes to the platform directly and the frames are stepped one by one, to catch
        // the moment between them: the menu is closed first, and its windows follow a frame later.
        _world.Platform.PressKey(Key.F1);
        _world.Step();
        Assert.False(Menu.IsOpen);
        Assert.True(Host.IsWindowOpen(Menu.Owner("玩家")));
        _world.Step();
        Assert.Empty(Host.OpenOwners);
        Assert.Equal(-1, Menu.Selected);
    }

    [Fact]
    public void Escape_and_the_close_buttons_close_the_console()
    {
        OpenWindow("重置");
        Press("重置", "关闭");
        // The window's own close button clears the selection with the next frame but leaves the
        // menu bar open.
        _world.Step();
        Assert.Equal(-1, Menu.Selected);
        Assert.True(Menu.IsOpen);
        Press("GM控制台", "关闭");
        Assert.False(Menu.IsOpen);

        _world.PressKey(Key.F1);
        _world.PressKey(Key.Escape);
        Assert.False(Menu.IsOpen);
    }

    [Fact]
    public void Three_fingers_open_the_menu_and_a_fourth_closes_it()
    {
        // The touches run against the same menu in order: three open it, four close it, two leave
        // it closed and three open it again.
        foreach (var (fingers, open) in new[] { (3, true), (4, false), (2, false), (3, true) })
        {
            _world.Platform.Touch(fingers);
            _world.Step();
            Assert.Equal(open, Menu.IsOpen);
        }
    }

    [Fact]
    public void An_empty_bag_tab_fills_from_the_add_grid_and_saves()
    {
        // An item with an amount of zero is left out of the tab, so this makes the tab empty.
        Client.Bag.AcquireItemInfo(ItemType.Separate)!.SetAmount(0);
        OpenWindow("背包");
        Press("背包", "隔离");
        var bag = (GMBag)Menu.Owner("背包");
        Assert.Empty(bag.Items);

        // The label is wrapped here too, since the button carries the broken text and would not be
        // found by the plain name.
        Press("背包", GMBag.Wrap("Separate"));
        Assert.Equal([GMBag.Wrap("Separate")], bag.ItemLabels);
        Assert.Equal(1, Saved("ModBag", "3")["Amount"]!.AsInt());

        // The grid button gave one item, so adding 100 would make 101 and runs into the maximum.
        Press("背包", "+100");
        Assert.Equal(99, Client.Bag.AcquireItemInfo(ItemType.Separate)!.Amount); // the item's own maximum
        Press("背包", "-100");
        Assert.Equal(0, Client.Bag.AcquireItemInfo(ItemType.Separate)!.Amount);
        Assert.Equal(0, Saved("ModBag", "3")["Amount"]!.AsInt());
    }

    /// <summary>
    /// No break follows the last group: eight characters get one break, four get none, and the 13
    /// of "CrystalReward" get three.
    /// </summary>
    [Theory]
    [InlineData("Separate", "Sepa\nrate")]
    [InlineData("水晶奖励", "水晶奖励")]
    [InlineData("CrystalReward", "Crys\ntalR\newar\nd")]
    public void Bag_labels_break_after_every_four_characters(string name, string label) => Assert.Equal(label, GMBag.Wrap(name));

    [Fact]
    public void The_reset_empties_the_save_and_the_progress_preferences_and_keeps_the_device_settings()
    {
        // One preference belongs to the progress and must go, the other is a device setting and
        // must survive.
        PlayerPrefsAES.SetBool("IsNewPlayer", false);
        PlayerPrefsAES.SetString("lang", "zh");
        OpenWindow("重置");
        Press("重置", "重置数据");

        Assert.Equal("{}", _world.World.SaveText());
        Assert.Equal(GMReset.DONE, CommonTip.Ins!.Content.Text);
        Assert.False(PlayerPrefsAES.hasKey("IsNewPlayer"));
        Assert.Equal("zh", PlayerPrefsAES.GetString("lang", null));
        // The live state does not write the progress back before the restart.
        Gold(Client).SetAmount(777);
        Client.SaveData();
        _world.World.FlushSave();
        // Even an explicit save after the reset must leave the file empty, or the old progress
        // would return at the restart.
        Assert.Equal("{}", _world.World.SaveText());
        _world.ExpectError("[Save Data] not written");
    }

    [Fact]
    public void Resetting_all_starts_the_game_again_from_the_empty_save()
    {
        var before = Client;
        // Values that a new game does not have are saved first, so a restart from the old save
        // would show.
        Gold(before).SetAmount(777);
        before.Game.CurrentLevel = 12;
        before.Save();
        Assert.True(GMConsole.ResetAll());
        // The old client was already initialised, so the wait also asks for a different instance;
        // otherwise it would end before the restart.
        Assert.True(_world.RunUntil(() => Game.Client.Client.Ins is { } client && client != before && Game.Client.Client.IsInited, 10), "the game did not start again");
        Assert.Equal(1, Client.Game.CurrentLevel);
        Assert.NotEqual(777, Gold(Client).Amount);
    }

    [Fact]
    public void A_reset_whose_save_cannot_be_written_says_so_and_changes_nothing()
    {
        _world.ExpectError("could not be written");
        _world.ExpectError("cannot write");
        // Pending writes are finished first, then a folder takes the file's place under the same
        // path, so that writing the save must fail.
        _world.World.FlushSave();
        File.Delete(_world.World.SavePath);
        Directory.CreateDirectory(_world.World.SavePath);
        PlayerPrefsAES.SetBool("IsNewPlayer", false);

        OpenWindow("重置");
        Press("重置", "重置数据");

        Assert.Equal(GMReset.FAILED, CommonTip.Ins!.Content.Text);
        // The save comes first: when it fails, the client keeps running and the progress
        // preferences are not touched.
        Assert.True(Game.Client.Client.IsInited);
        Assert.True(PlayerPrefsAES.hasKey("IsNewPlayer"));
    }
}
