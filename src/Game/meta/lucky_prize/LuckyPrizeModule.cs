using System.Numerics;
using Engine;
using Game.Client;
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Foundation.Tables;
using Game.Puzzle.Effects;

namespace Game.Meta.LuckyPrize;

/// <summary>
/// The lucky prize: a ladder of five prizes to win within a period of a day (save section "PrizeData"), and the rules of
/// the small game that wins them: the deal, the placement in the bar, the removal of three alike, the compaction and the
/// end checks. The dialog builds the blocks and cells into <see cref="Blocks"/> and <see cref="SlotFieldGrids"/>.
/// </summary>
public sealed class LuckyPrizeModule : BaseModule
{
    public const string SECTION = "PrizeData";

    /// <summary>Unlocked when the current level is above this.</summary>
    public const int UNLOCKLEVEL = 30;

#pragma warning disable IDE1006 // the period's name as the game knows it
    /// <summary>The period's length in seconds.</summary>
    public const long RefreshTime = 86400;
#pragma warning restore IDE1006

    /// <summary>Seconds between the last removal of a game and its success.</summary>
    public const float SUCCESS_DELAY = 0.5f;

    /// <summary>Points of the prize's flight path.</summary>
    public const int BEZIER_POINTS = 30;

    public static readonly ClientEvent OnSlotFieldGridsChanged = new();
    public static readonly ClientEvent OnLuckyPrizeFailed = new();
    public static readonly ClientEvent OnLuckyPrizeSuccess = new();
    public static readonly ClientEvent OnClickBoxPrize = new();
    public static readonly ClientEvent OnEventLuckyPrizeDialogClosed = new();

    /// <summary>Blocks still on the board.</summary>
    public readonly List<LuckyPrizeBlock> Blocks = [];

    /// <summary>The bar's cells, left to right.</summary>
    public readonly List<SlotFieldGrid> SlotFieldGrids = [];

    /// <summary>Icons dealt for the game and not yet taken by a block.</summary>
    public readonly List<int> BlockIconIDList = [];

    /// <summary>The opening drop has finished; taps wait for it.</summary>
    public bool IsBlocksInit;

    /// <summary>Columns and rows of the board.</summary>
    public Vector2 BlocksSize = new(3, 3);

#pragma warning disable IDE1006 // the fields' names as the game and its save know them
    /// <summary>The ladder: kind and amount, in award order. The box grants a fixed set, so its amount is 0.</summary>
    public readonly List<KeyValuePair<PrizeType, int>> prizeConfigs =
    [
        new(PrizeType.Refresh, 1),
        new(PrizeType.Revoke, 1),
        new(PrizeType.Box, 0),
        new(PrizeType.Gold, 50),
        new(PrizeType.Separate, 1),
    ];

    /// <summary>Won flags, in ladder order.</summary>
    public readonly List<PrizeInfo> prizeInfos = [];

    /// <summary>Start of the current period (local seconds); 0 before the first.</summary>
    public long startTime;

    /// <summary>A new period began and the player has not opened the dialog since.</summary>
    public bool isNewActivity;
#pragma warning restore IDE1006

    /// <summary>The box's contents.</summary>
    public const int BOX_GOLD = 100, BOX_REVOKE = 1, BOX_SEPARATE = 1;

    /// <summary>The deal's random source.</summary>
    public Random Random { get; set; } = new();

    /// <summary>Runs an action some seconds later; the client utilities' delay unless a test sets its own.</summary>
    public Action<Action, float> Delay { get; set; } = static (action, seconds) => Utility.Ins?.Delay(action, seconds);

    private int _game;
    private bool _successRaised;

    /// <summary>Seconds left in the period; negative once it is over.</summary>
    public long RemainTime => RefreshTime + startTime - DateTimeExt.Now;

    /// <summary>True when every prize of the period is won.</summary>
    public bool IsGetAllRewards
    {
        get
        {
            foreach (var info in prizeInfos)
                if (!info.IsGet) return false;
            return true;
        }
    }

    /// <summary>The record of a prize, or none.</summary>
    public PrizeInfo? GetPrizeInfo(PrizeType type)
    {
        foreach (var info in prizeInfos)
            if (info.Type == type) return info;
        return null;
    }

    /// <summary>The first prize of the ladder not yet won; <see cref="PrizeType.Separate"/> once all are.</summary>
    public PrizeType GetCurPrize()
    {
        foreach (var info in prizeInfos)
            if (!info.IsGet) return info.Type;
        return PrizeType.Separate;
    }

    /// <summary>The ladder amount of a prize (0 for the box and for a kind not on the ladder).</summary>
    public int GetPrizeAmount(PrizeType type)
    {
        foreach (var entry in prizeConfigs)
            if (entry.Key == type) return entry.Value;
        return 0;
    }

    /// <summary>
    /// The main board's check on every frame: above the unlock level, the first period starts, and an ended one starts
    /// again, with the red point set and the menu told.
    /// </summary>
    public void CheckLuckyPrize()
    {
        if (Client.Client.Ins?.Game is not { } game || game.CurrentLevel <= UNLOCKLEVEL) return;
        if (startTime != 0 && RemainTime > 0) return;
        Reset();
        isNewActivity = true;
        OnEventLuckyPrizeDialogClosed.Trigger();
    }

    /// <summary>A new period from now with nothing won.</summary>
    public void Reset()
    {
        startTime = DateTimeExt.Now;
        foreach (var info in prizeInfos) info.IsGet = false;
    }

    /// <summary>
    /// Grants a prize into the bag and marks it won, once: false, with nothing granted, when it was already won or is
    /// not on the ladder. The mark comes first so that the bag's save after each grant already holds it, and a game
    /// killed in between can never grant the prize a second time.
    /// </summary>
    public bool GrantPrize(PrizeType type)
    {
        if (GetPrizeInfo(type) is not { IsGet: false } info) return false;
        info.IsGet = true;
        var bag = Client.Client.Ins?.Bag;
        if (bag is null) return true;
        switch (type)
        {
            case PrizeType.Box:
                bag.AddItem(ItemType.Gold, BOX_GOLD);
                bag.AddItem(ItemType.Revoke, BOX_REVOKE);
                bag.AddItem(ItemType.Separate, BOX_SEPARATE);
                break;
            case PrizeType.Refresh: bag.AddItem(ItemType.Refresh, GetPrizeAmount(type)); break;
            case PrizeType.Revoke: bag.AddItem(ItemType.Revoke, GetPrizeAmount(type)); break;
            case PrizeType.Gold: bag.AddItem(ItemType.Gold, GetPrizeAmount(type)); break;
            case PrizeType.Separate: bag.AddItem(ItemType.Separate, GetPrizeAmount(type)); break;
        }
        return true;
    }

    /// <summary>
    /// Deals a new game: two different icons among those collected, one of them three times and the other six times.
    /// </summary>
    public void SetBlockIDList()
    {
        BlockIconIDList.Clear();
        _game++;
        _successRaised = false;
        // The first two icons are always there; a player above the unlock level has collected more.
        int n = Math.Max(2, Client.Client.Ins?.Game?.GetUnlockBlockNum() ?? 0);
        int a = 1 + Random.Next(n);
        int b = 1 + Random.Next(n - 1);
        if (b >= a) b++;
        int c = Random.Next(10);
        int first = c < 5 ? a : b, second = c < 5 ? b : a;
        for (int i = 0; i < 3; i++) BlockIconIDList.Add(first);
        for (int i = 0; i < 6; i++) BlockIconIDList.Add(second);
    }

    /// <summary>
    /// The cell a tapped block with icon <paramref name="id"/> goes to: right after the last block with that icon, the
    /// blocks after it moving one cell right to make room; without one, the first empty cell. None when the bar has no
    /// room. The caller hands the block to the cell.
    /// </summary>
    public SlotFieldGrid? SlotBlock(int id)
    {
        int a = -1;
        for (int i = 0; i < SlotFieldGrids.Count; i++)
            if (SlotFieldGrids[i]._luckyPrizeBlock is { } held && held.BlockID == id) a = i;

        if (a >= 0 && a < SlotFieldGrids.Count - 1)
        {
            // Only the run right after the insertion cell moves, up to the first free cell; a full run to the end
            // leaves no room.
            int free = -1;
            for (int i = a + 1; i < SlotFieldGrids.Count; i++)
            {
                if (!SlotFieldGrids[i].IsFree) continue;
                free = i;
                break;
            }
            if (free >= 0)
            {
                for (int i = free - 1; i > a; i--) MoveBlock(i, i + 1);
                var target = SlotFieldGrids[a + 1];
                target._luckyPrizeBlock = null;
                target.IsEmpty = false;
                return target;
            }
        }

        foreach (var cell in SlotFieldGrids)
        {
            if (!cell.IsFree) continue;
            cell.IsEmpty = false;
            return cell;
        }
        return null;
    }

    /// <summary>Run when a block lands: removes three landed blocks alike, or compacts the bar and checks for failure.</summary>
    public void EliminateBlocks()
    {
        int recorded = 0;
        Span<int> ids = stackalloc int[Math.Max(1, SlotFieldGrids.Count / 3)];
        int runId = 0, run = 0;
        foreach (var cell in SlotFieldGrids)
        {
            if (cell._luckyPrizeBlock is not { State: LuckyPrizeBlockState.slot } block) continue;
            if (run > 0 && block.BlockID == runId) run++;
            else
            {
                runId = block.BlockID;
                run = 1;
            }
            if (run == 3 && recorded < ids.Length) ids[recorded++] = runId;
        }

        if (recorded == 0)
        {
            RefreshSlotField();
            CheckFail();
            return;
        }

        int taken = 0;
        foreach (var cell in SlotFieldGrids)
        {
            if (taken == 3) break;
            if (cell._luckyPrizeBlock is not { State: LuckyPrizeBlockState.slot } block || !Contains(ids[..recorded], block.BlockID)) continue;
            taken++;
            block.State = LuckyPrizeBlockState.destroy;
            if (block.BlockItem is { } view) view.Eliminate(() => OnBlockRemoved(block));
            else OnBlockRemoved(block);
        }
        AudioManager.PlaySfx(static audio => audio.Block_Eliminate);
    }

    /// <summary>Compacts the bar to the left: each free cell takes the first landed block after it.</summary>
    public void RefreshSlotField()
    {
        for (int i = 0; i < SlotFieldGrids.Count - 1; i++)
        {
            if (!SlotFieldGrids[i].IsFree) continue;
            for (int j = i + 1; j < SlotFieldGrids.Count; j++)
            {
                if (SlotFieldGrids[j]._luckyPrizeBlock is not { State: LuckyPrizeBlockState.slot }) continue;
                MoveBlock(j, i);
                break;
            }
        }
    }

    /// <summary>Raises <see cref="OnLuckyPrizeFailed"/> when every cell holds a landed block; a flying block decides later.</summary>
    public void CheckFail()
    {
        foreach (var cell in SlotFieldGrids)
        {
            if (cell._luckyPrizeBlock is not { } block || block.State == LuckyPrizeBlockState.destroy) return;
            if (block.State == LuckyPrizeBlockState.move) return;
        }
        if (SlotFieldGrids.Count > 0) OnLuckyPrizeFailed.Trigger();
    }

    /// <summary>Once every block has left the board, raises <see cref="OnLuckyPrizeSuccess"/> a moment later, once a game.</summary>
    public void CheckSuccess()
    {
        if (Blocks.Count > 0 || _successRaised) return;
        _successRaised = true;
        int game = _game;
        // A game dealt in the meantime (the dialog closed and opened again) is not the one that was won.
        Delay(() =>
        {
            if (game == _game) OnLuckyPrizeSuccess.Trigger();
        }, SUCCESS_DELAY);
    }

    /// <summary>The quadratic Bezier through <paramref name="p0"/>, pulled by <paramref name="p1"/>, to <paramref name="p2"/>.</summary>
    public static Vector3 SecondOrderBezierCurve(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var a = (1 - t) * p0 + t * p1;
        var b = (1 - t) * p1 + t * p2;
        return (1 - t) * a + t * b;
    }

    /// <summary>Thirty points of the curve at t = i / 30; the end point itself is not among them.</summary>
    public static Vector3[] GetBezierCurvePath(Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var path = new Vector3[BEZIER_POINTS];
        for (int i = 0; i < BEZIER_POINTS; i++) path[i] = SecondOrderBezierCurve(i / (float)BEZIER_POINTS, p0, p1, p2);
        return path;
    }

    /// <inheritdoc />
    public void Init(JsonLiteDB db, JObject json, Action done)
    {
        prizeInfos.Clear();
        foreach (var entry in prizeConfigs) prizeInfos.Add(new PrizeInfo(entry.Key, false));
        startTime = 0;
        isNewActivity = false;
        ReadSave(json[SECTION]);
        done();
    }

    /// <inheritdoc />
    public void Ready() { }

    /// <inheritdoc />
    public void Destroy() { }

    /// <inheritdoc />
    public string? ToJsonKey() => SECTION;

    /// <inheritdoc />
    public JObject? ToJsonValue()
    {
        var infos = new JArray();
        foreach (var info in prizeInfos) infos.Add(info.ToJson());
        var json = new JObject();
        json["PrizeInfos"] = infos;
        json["startTime"] = startTime;
        json["isNewActivity"] = isNewActivity;
        return json;
    }

    private void ReadSave(JToken section)
    {
        if (section is JNone or JNull) return;
        if (section is not JObject data)
        {
            Log.Warn("[LuckyPrizeModule] the saved \"" + SECTION + "\" is not an object; a new period starts");
            return;
        }
        startTime = data["startTime"].OptLong(0);
        isNewActivity = data["isNewActivity"].OptBool(false);
        if (data["PrizeInfos"] is not JArray saved) return;
        foreach (var element in saved)
        {
            int type = element["Type"].OptInt(0);
            if (GetPrizeInfo((PrizeType)type) is { } info) info.IsGet = element["IsGet"].OptBool(false);
            else Log.Warn("[LuckyPrizeModule] a saved prize of kind " + type + " is not on the ladder; ignored");
        }
    }

    private void MoveBlock(int from, int to)
    {
        var block = SlotFieldGrids[from]._luckyPrizeBlock!;
        SlotFieldGrids[from].Clear();
        SlotFieldGrids[to].Hold(block);
        block.BlockItem?.MoveToCell(SlotFieldGrids[to]);
    }

    private void OnBlockRemoved(LuckyPrizeBlock block)
    {
        var cell = CellOf(block);
        // A game reset while the block was going leaves nothing to do.
        if (cell is null) return;
        cell.Clear();
        RefreshSlotField();
        CheckSuccess();
    }

    private SlotFieldGrid? CellOf(LuckyPrizeBlock block)
    {
        foreach (var cell in SlotFieldGrids)
            if (ReferenceEquals(cell._luckyPrizeBlock, block)) return cell;
        return null;
    }

    private static bool Contains(ReadOnlySpan<int> ids, int id)
    {
        foreach (int each in ids)
            if (each == id) return true;
        return false;
    }
}
