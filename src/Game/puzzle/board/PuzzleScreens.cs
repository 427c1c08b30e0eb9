using Engine;
using Engine.Scene;
using Game.Foundation.UiStack;

namespace Game.Puzzle.Board;

/// <summary>
/// The one seam between the board and the screens built around it: the stack it opens on, the lose view, the
/// win board, the daily win dialog, the coin shop, the options dialog and the level background. Each screen sets
/// its hook when it exists; until then a lost or won level stays on the board and the call is logged.
/// </summary>
public static class PuzzleScreens
{
    /// <summary>The screen stack the board opens on.</summary>
    public static Func<UIMod?> Stack { get; set; } = () => null;

    /// <summary>Opens the lose view (full bar or not, game type, losses so far).</summary>
    public static Action<bool, GameType, int>? LoseView { get; set; }

    /// <summary>Opens the win board of a normal level.</summary>
    public static Action? WinBoard { get; set; }

    /// <summary>Opens the daily win dialog.</summary>
    public static Action? DailyWin { get; set; }

    /// <summary>Opens the coin shop.</summary>
    public static Action? Shop { get; set; }

    /// <summary>Opens the options dialog of a level.</summary>
    public static Action? Options { get; set; }

    /// <summary>Sets the board's background to the current theme.</summary>
    public static Action<GameObject>? Background { get; set; }

    /// <summary>The golden reward rule at a won part, given the part's collected gold tiles; null: the board's own.</summary>
    public static Action<int>? GoldenReward { get; set; }

    /// <summary>The lose view.</summary>
    public static void ShowLoseView(bool isNonSpaceLeft, GameType type, int loseTimes)
        => Call(LoseView is { } show ? () => show(isNonSpaceLeft, type, loseTimes) : null, "lose view");

    /// <summary>The win board.</summary>
    public static void ShowWinBoard() => Call(WinBoard, "win board");

    /// <summary>The daily win dialog.</summary>
    public static void ShowDailyWin() => Call(DailyWin, "daily win dialog");

    /// <summary>The coin shop.</summary>
    public static void ShowShop() => Call(Shop, "coin shop");

    /// <summary>The options dialog.</summary>
    public static void ShowOptions() => Call(Options, "options dialog");

    /// <summary>The level background.</summary>
    public static void InitBackground(GameObject background) => Background?.Invoke(background);

    /// <summary>Clears every hook.</summary>
    public static void Reset()
    {
        Stack = () => null;
        LoseView = null;
        WinBoard = null;
        DailyWin = null;
        Shop = null;
        Options = null;
        Background = null;
        GoldenReward = null;
    }

    static void Call(Action? show, string what)
    {
        if (show != null) show();
        else Log.Info("board: the " + what + " is not available; staying on the board");
    }
}
