using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Game.Client.Modules;
using Game.Puzzle.Board;
using Game.Puzzle.Effects;
using Game.Puzzle.Results;
using Game.Screens.Main;

namespace Game.App.Automation;

/// <summary>
/// Plays the game from its start like a person, through the real buttons: the main board's play button (unless the
/// board opens by itself, <see cref="StartsOnBoard"/>), the level's tiles one after another, then home from the win board until the reward is counted on the main board
/// (or, to lose, tiles until the lose view shows). Every step has a limit in game time; a step that does not
/// happen in time ends the run as failed, with what was waited for. After the last step the run stays open
/// until <see cref="HoldUntil"/>, so screenshots asked for later still see the main board.
/// </summary>
public sealed partial class Autoplayer : IFrameSystem
{
    private const double BOOT_LIMIT = 40, SCREEN_LIMIT = 20, TILE_LIMIT = 6, LEVEL_LIMIT = 180;
    private const double LOOK_TIME = 2.0, TAP_GAP = 0.15, WIN_BOARD_LOOK = 2.5;

    private readonly Runtime _runtime;
    private readonly ScriptedPointerPlatform _pointer;
    private readonly ScreenProbe _probe;
    private readonly Stack<IEnumerator> _steps = new();
    private readonly List<BlockItem> _tiles = new();
    private readonly List<int> _barIcons = new(), _tileIcons = new();
    private readonly LookAhead _lookAhead = new();
    private string _waitingFor = "the start";
    private int _startGold;

    /// <summary>Plays on <paramref name="runtime"/>, tapping through <paramref name="pointer"/> (the runtime's platform).</summary>
    public Autoplayer(Runtime runtime, ScriptedPointerPlatform pointer, AutoplayMode mode)
    {
        _runtime = runtime;
        _pointer = pointer;
        _probe = new ScreenProbe(runtime);
        Mode = mode;
        _steps.Push(mode switch { AutoplayMode.Tour => Tour(), AutoplayMode.Road => Road(), AutoplayMode.Console => GmConsole(), AutoplayMode.Lucky => Lucky(), AutoplayMode.Collection => Collection(), AutoplayMode.Demo => DemoRun(), AutoplayMode.Room => RoomDecoration(), AutoplayMode.Daily => Daily(), AutoplayMode.Accounts => Accounts(), AutoplayMode.Screens => Screens(), AutoplayMode.Store => Store(), _ => Play() });
    }

    /// <summary>How the level is to end.</summary>
    public AutoplayMode Mode { get; }

    /// <summary>The board opens by itself after start-up (a developer level), so the play button is not pressed.</summary>
    public bool StartsOnBoard { get; init; }

    /// <summary>Game time until which the run stays open after the last step.</summary>
    public double HoldUntil { get; init; }

    /// <summary>True once every step happened.</summary>
    public bool Succeeded { get; private set; }

    /// <summary>Why the run failed, once it has.</summary>
    public string? Failure { get; private set; }

    /// <summary>What the player was waiting for when the run ended without success or failure.</summary>
    public string WaitingFor => _waitingFor;

    private double Now => _runtime.Time.UnscaledTimeSinceStart;

    /// <inheritdoc />
    public void Tick(Runtime runtime)
    {
        while (Failure is null && _steps.Count > 0)
        {
            IEnumerator step = _steps.Peek();
            if (!step.MoveNext())
            {
                _steps.Pop();
                continue;
            }
            if (Failure is null && step.Current is IEnumerator inner) _steps.Push(inner);
            else return;
        }
    }

    private IEnumerator Play()
    {
        if (StartsOnBoard) yield return Until("the play board", () => ScreenProbe.BoardOnTop is not null, BOOT_LIMIT);
        else
        {
            yield return Until("the main board", () => ScreenProbe.MainOnTop is { } m && _probe.ButtonPoint(m.btnPlay) is not null, BOOT_LIMIT);
            yield return Pause(LOOK_TIME);
            yield return Press("the main board's play button", () => ScreenProbe.MainOnTop?.btnPlay, () => ScreenProbe.BoardOnTop is not null);
        }
        _startGold = Gold;
        yield return Until("the level's tiles to take taps", () => ScreenProbe.BoardOnTop is { } b && PickTile(b) >= 0, SCREEN_LIMIT);
        yield return PlayLevel();
        if (Mode == AutoplayMode.Lose)
        {
            if (ScreenProbe.OnTop<GameWinBoard>() is not null)
            {
                Fail("the level was won: its tiles could not fill the bar (a later level, --play-level, has more kinds of icons)");
                yield break;
            }
            yield return Until("the lose view", () => ScreenProbe.OnTop<GameLoseView>() is not null, SCREEN_LIMIT);
            Finish("the level was lost and the lose view shows");
            yield return HoldThenQuit();
            yield break;
        }
        yield return Until("the win board's home button", () => HomeButton() is not null, SCREEN_LIMIT);
        yield return Pause(WIN_BOARD_LOOK);
        yield return Press("the win board's home button", () => ScreenProbe.OnTop<GameWinBoard>()?.BtnHome, () => ScreenProbe.OnTop<GameWinBoard>() is null);
        yield return Until("the main board with the reward counted", RewardCounted, SCREEN_LIMIT);
        Finish("back on the main board with " + Gold + " coins (" + (Gold - _startGold).ToString("+0;-0", CultureInfo.InvariantCulture) + ")");
        yield return HoldThenQuit();
    }

    // Taps until the board is no longer the top screen (won or lost), each tap after the last flight landed; between
    // the parts of a level the board stays on top and takes taps again once the second part has dropped in.
    private IEnumerator PlayLevel()
    {
        double limit = Now + LEVEL_LIMIT;
        int taps = 0;
        while (ScreenProbe.BoardOnTop is { } board)
        {
            if (Now > limit)
            {
                Fail("the level did not end within " + LEVEL_LIMIT + " s (" + taps + " taps)");
                yield break;
            }
            // A full bar takes no more taps; the level ends once the last flight has landed.
            bool settled = !_pointer.Busy && Client.Client.Ins?.Game.CurGameState == GameState.Playing && board.IsAllBlockFlyEnd()
                && board.CollectionBlockList.Count < GameModule.MAX_COLLECTION_AREA_BLOCK_NUM;
            int pick = settled ? PickTile(board) : -1;
            if (pick < 0)
            {
                if (settled && _tiles.Count > 0 && Mode == AutoplayMode.Win)
                {
                    if (!CanSeparate(board))
                    {
                        Fail("every tap left would fill the bar without a three (" + board.CollectionBlockList.Count + " in the bar, no separate prop left)");
                        yield break;
                    }
                    _lookAhead.Abandon();
                    int before = board.CollectionBlockList.Count;
                    yield return Press("the separate prop", () => board.BtnPropSeparate,
                        () => board.CollectionBlockList.Count < before && !board.SeparateBlockList.Exists(t => t.IsSeparateFlying));
                    continue;
                }
                yield return null;
                continue;
            }
            BlockItem tile = _tiles[pick];
            Vector2 at = _probe.HitPoint(tile.Transform)!.Value;
            _pointer.Tap(at);
            _lookAhead.Tapped(tile);
            taps++;
            yield return Until("tile " + taps + " (icon " + tile.Data.IconID + ") to land in the bar",
                () => tile.IsDestroyed || (tile.Data.IsFlyEnd && board.IsAllBlockFlyEnd()), TILE_LIMIT);
            yield return Pause(TAP_GAP);
        }
        Log.Info("autoplay: the level ended after " + taps + " taps at " + Stamp);
    }

    // The index in _tiles of the tile the policy picks, or -1; tiles that cannot be hit are left out.
    private int PickTile(GameBoard board)
    {
        ScreenProbe.TappableTiles(board, _tiles);
        for (int i = _tiles.Count - 1; i >= 0; i--)
            if (_probe.HitPoint(_tiles[i].Transform) is null) _tiles.RemoveAt(i);
        _barIcons.Clear();
        foreach (BlockItem item in board.CollectionBlockList) _barIcons.Add(item.Data.IconID);
        _tileIcons.Clear();
        foreach (BlockItem item in _tiles) _tileIcons.Add(item.Data.IconID);
        if (Policy == AutoplayMode.Win && _lookAhead.Next(board) is { } planned && _tiles.IndexOf(planned) is >= 0 and var at) return at;
        return TilePicker.Pick(_barIcons, _tileIcons, GameModule.MAX_COLLECTION_AREA_BLOCK_NUM, BarRules.ELIMINATE_NUM, Policy);
    }

    // When every tap would lose, an owned separate prop (never one bought with coins) clears room in the bar.
    private bool CanSeparate(GameBoard board) =>
        !board.ObjCostSeparate.ActiveSelf && board.IsCanUsePropSeparate() && _probe.ButtonPoint(board.BtnPropSeparate) is not null;

    private Engine.Widgets.Button? HomeButton()
    {
        var board = ScreenProbe.OnTop<GameWinBoard>();
        if (board is null || board.BtnHome.Transform.LocalScale.X < 0.99f) return null;
        return _probe.ButtonPoint(board.BtnHome) is null ? null : board.BtnHome;
    }

    private bool RewardCounted()
    {
        if (ScreenProbe.MainOnTop is not { } main || Client.Client.Ins?.Game is not { } game) return false;
        return game.RewardList.Count == 0 && main.btnPlay is { Interactable: true } && Gold > _startGold
            && main.CoinLabel.Text == CoinRollUp.NumbToString(Gold);
    }

    private static int Gold => Client.Client.Ins?.Bag.AcquireItemInfo(ItemType.Gold)?.Amount ?? 0;

    private string Stamp => Now.ToString("0.00", CultureInfo.InvariantCulture) + " s";

    // Taps a button once it can be hit, then waits for what the tap should bring about.
    private IEnumerator Press(string what, Func<Engine.Widgets.Button?> button, Func<bool> done)
    {
        Vector2? at = null;
        yield return Until(what + " to take a tap", () => (at = _probe.ButtonPoint(button())) is not null, SCREEN_LIMIT);
        if (at is not { } point) yield break;
        Log.Info("autoplay: pressing " + what + " at " + Stamp);
        _pointer.Tap(point);
        yield return Until("the press of " + what + " to take effect", done, SCREEN_LIMIT);
    }

    private IEnumerator Until(string what, Func<bool> condition, double seconds)
    {
        _waitingFor = what;
        double limit = Now + seconds;
        while (!condition())
        {
            if (Now > limit)
            {
                Fail(what + " did not come within " + seconds.ToString(CultureInfo.InvariantCulture) + " s of game time");
                yield break;
            }
            yield return null;
        }
        Log.Info("autoplay: " + what + " at " + Stamp);
    }

    private IEnumerator Pause(double seconds)
    {
        double until = Now + seconds;
        while (Now < until) yield return null;
    }

    private void Finish(string how)
    {
        Log.Info("autoplay: done, " + how + ", at " + Stamp);
        _waitingFor = "the end of the run";
        Succeeded = true;
    }

    private IEnumerator HoldThenQuit()
    {
        while (Now < HoldUntil) yield return null;
        _runtime.Quit();
    }

    private void Fail(string why)
    {
        if (Failure is not null) return;
        Failure = why;
        Log.Error("autoplay failed: " + why);
        _runtime.Quit();
    }
}
