using System.Globalization;
using Engine.DevGui;
using Game.Client.Modules;
using Game.DevTools.WindowHost;
using Game.Puzzle.Board;

namespace Game.DevTools.Gm;

/// <summary>
/// The console window "玩家": coins, stamina, gold tiles and the saving pot with buttons whose minus never goes below 0,
/// a win of the running level, the level and box counters, and the unlocking of every journey.
/// </summary>
public sealed class GMPlayer
{
    private const float LABEL = 44f, VALUE = 72f, STEP = 50f;

    /// <summary>The window record.</summary>
    public readonly GUIWindow Window = new("玩家", 350, 580);

    private static Client.Client Client => Game.Client.Client.Ins!;

    private static int Gold => Client.Bag.AcquireItemInfo(ItemType.Gold)?.Amount ?? 0;

    /// <summary>What a minus button of <paramref name="step"/> takes from <paramref name="value"/>: the step, or all that is there.</summary>
    public static int Minus(int step, int value) => -Math.Max(0, Math.Min(step, value));

    private void WinFunc()
    {
        var game = Client.Game;
        var player = Client.Player;

        int gold = Gold;
        Row("金币", gold);
        if (Steps("+1w", 10000, "+100w", 1000000, "-1w", Minus(10000, gold), "-100w", Minus(1000000, gold)) is var g and not 0)
            GMConsole.AddGold(g);

        int stamina = player.GetStamina();
        Row("体力", stamina);
        if (Steps("+10", 10, "+100", 100, "-10", Minus(10, stamina), "-100", Minus(100, stamina)) is var s and not 0)
            GMConsole.AddStamina(s);

        Row("金砖", player.GoldBlockNum);
        if (Steps("+1", 1, "+15", 15, "-1", Minus(1, player.GoldBlockNum), "-10", Minus(10, player.GoldBlockNum), out bool goldenClicked) is var golden && goldenClicked)
        {
            GMConsole.AddGolden(golden);
            GameModule.EventOnRefreshGoldBLockProgress.Trigger();
        }

        Row("存钱罐", game.CurrentStoreGold);
        if (Steps("+10", 10, "+100", 100, "-10", Minus(10, game.CurrentStoreGold), "-100", Minus(100, game.CurrentStoreGold), out bool storeClicked) is var store && storeClicked)
            GMConsole.AddGoldStore(store);

        Gui.BeginHorizontal();
        if (Gui.Button("过关", STEP) && GameBoard.Ins is not null && game.CurGameState == GameState.Playing)
            GameModule.EventOnWinGame.Trigger();
        Gui.Label("请在游戏内使用");
        Gui.EndHorizontal();

        if (Counter(Format("当前关卡数{0}", game.CurrentLevel), null, out _) is var level and not 0)
            GMConsole.ChangeGame(g => g.CurrentLevel += level);
        if (Counter(Format("关卡宝箱进度{0}", game.LevelBoxProgress), "总进度-1", out bool levelBoxAll) is var levelBox and not 0)
            GMConsole.ChangeGame(g => g.LevelBoxProgress += levelBox);
        if (levelBoxAll) GMConsole.ChangeGame(static g => g.LevelBoxProgress = g.UnlockLevelBoxTimes != 0 ? 9 : 4);
        if (Counter(Format("旅程宝箱进度{0}", game.JourneyBoxProgress), "总进度-1", out bool journeyBoxAll) is var journeyBox and not 0)
            GMConsole.ChangeGame(g => g.JourneyBoxProgress += journeyBox);
        if (journeyBoxAll)
            GMConsole.ChangeGame(static g => g.JourneyBoxProgress = GameModule.UNLOCK_JOURNEY_BOX_MULTIPLES * (g.UnlockJourneyBoxTimes + 1) - 1);

        if (Counter(Format("震动持续时间{0}", game.VibrationDuration), null, out _) is var duration and not 0)
            GMConsole.ChangeGame(g => g.VibrationDuration += duration);
        Gui.Label(Format("震幅{0}", game.VibrationAmplitude));
        Gui.BeginHorizontal();
        bool up = Gui.Button("+1", STEP), upTen = Gui.Button("+10", STEP), downTen = Gui.Button("-10", STEP);
        Gui.EndHorizontal();
        int amplitude = up ? 1 : upTen ? 10 : downTen ? -10 : 0;
        if (amplitude != 0) GMConsole.ChangeGame(g => g.VibrationAmplitude += amplitude);

        if (!game.IsAllJourneyComplete() && Gui.Button("解锁全部旅程")) UnlockAllJourneys();
        Gui.FlexibleSpace();
        if (Gui.Button("关闭")) WindowHost.ClientGUI.Ins?.CloseWindow(this);
    }

    /// <summary>Unlocks every journey that is not complete with all its themes and tiles, saves and tells the pages.</summary>
    public static void UnlockAllJourneys()
    {
        var game = Client.Game;
        foreach (var journey in game.JourneyInfos.Values)
        {
            if (journey.IsComplete) continue;
            journey.IsUnlock = true;
            journey.GotThemeNum = journey.Data.ThemeIndexList.Count;
            journey.GotBlockNum = journey.Data.BlockNum;
        }

        game.CurrentJourneyID = game.GetJourneyCount() + 1;
        Client.Save();
        GameModule.EventOnRefreshCollectJourney.Trigger();
    }

    // Opens a row: its label and its value in a box; the caller adds the buttons and ends the row.
    private static void Row(string label, int value)
    {
        Gui.BeginHorizontal();
        Gui.Label(label, LABEL);
        Gui.Box(value.ToString(CultureInfo.InvariantCulture), VALUE);
    }

    // The four buttons of a value row, which they end: the amount of the clicked one, 0 when none was.
    private static int Steps(string a, int da, string b, int db, string c, int dc, string d, int dd) =>
        Steps(a, da, b, db, c, dc, d, dd, out _);

    private static int Steps(string a, int da, string b, int db, string c, int dc, string d, int dd, out bool clicked)
    {
        bool ca = Gui.Button(a, STEP), cb = Gui.Button(b, STEP), cc = Gui.Button(c, STEP), cd = Gui.Button(d, STEP);
        Gui.EndHorizontal();
        clicked = ca || cb || cc || cd;
        return ca ? da : cb ? db : cc ? dc : cd ? dd : 0;
    }

    // A counter row: its formatted label, then "+1" and "-1" (no bound) and an optional extra button.
    private static int Counter(string label, string? extra, out bool extraClicked)
    {
        Gui.Label(label);
        Gui.BeginHorizontal();
        int delta = Gui.Button("+1", STEP) ? 1 : 0;
        if (Gui.Button("-1", STEP)) delta = -1;
        extraClicked = extra is not null && Gui.Button(extra);
        Gui.EndHorizontal();
        return delta;
    }

    private static string Format(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);
}
