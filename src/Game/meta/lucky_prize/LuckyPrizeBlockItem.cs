using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Templates;
using Game.Foundation.Widgets;
using Game.Puzzle.Effects;

namespace Game.Meta.LuckyPrize;

/// <summary>
/// One block of the lucky-prize game on screen: it drops onto the board, shows a question mark while it can be taken,
/// turns its icon face up when tapped and flies to the cell the rules chose, following that cell if the bar makes room.
/// </summary>
public sealed class LuckyPrizeBlockItem : Component, ILuckyPrizeBlockView
{
    public const string ICON_ATLAS = "Atlas/BlockIcon";
    public const float DROP_SECONDS = 0.8f, FLIGHT_SECONDS = 0.5f, SLIDE_SECONDS = 0.5f, EFFECT_SECONDS = 0.3f;

    /// <summary>The board's local y of a row once dropped, and how far above it a block starts.</summary>
    public static float RestY(int row) => 40 - 60 * row;

    public static float StartY(int row) => 480 - 60 * row;

    public static Vector2 StartPosition(int column, int row) => new(268 * column - 268, StartY(row));

    /// <summary>The covered blocks' tint.</summary>
    public static readonly Color Grey = new(0.5849f, 0.5849f, 0.5849f);

    public Image BG = null!, Icon = null!, QuestionMark = null!;
    public GameObject ParticleEliminate = null!;

#pragma warning disable IDE1006 // the fields' names as the game knows them
    public bool isGray;
    public Vector2 index;
    public bool isInSlotField;
    // Each copy gets its own record when the board is built.
    public LuckyPrizeBlock _luckyPrizeBlock = new();
    public int blockId;
#pragma warning restore IDE1006

    private SlotFieldGrid? _cell;
    private Vector2 _flightFrom;

    private static LuckyPrizeModule? Module => Client.Client.Ins?.LuckyPrize;

    /// <summary>Takes one of the dealt icons at random, covered.</summary>
    public void TakeIcon(LuckyPrizeModule module)
    {
        Icon.GameObject.SetActive(false);
        QuestionMark.GameObject.SetActive(false);
        var ids = module.BlockIconIDList;
        if (ids.Count == 0)
        {
            Log.Warn("[LuckyPrizeBlockItem] no dealt icon left for a block");
            return;
        }
        int pick = module.Random.Next(ids.Count);
        blockId = ids[pick];
        ids.RemoveAt(pick);
        _luckyPrizeBlock.BlockID = blockId;
    }

    /// <summary>
    /// Drops the block into its row, staggered by column and row (a negative start means the drop is already that far
    /// along); the front row <paramref name="length"/> stays uncovered and the last block down opens the board.
    /// </summary>
    public void Init(int x, int y, int length)
    {
        index = new Vector2(x, y);
        float at = 0.1f * x - 0.05f * y;
        var rect = Transform;
        float rest = RestY(y);
        float seconds = DROP_SECONDS;
        if (at < 0)
        {
            rect.LocalPosition = new Vector2(rect.LocalPosition.X, StartY(y) + (rest - StartY(y)) * (-at / DROP_SECONDS));
            seconds += at;
        }
        var drop = rect.MoveLocalYTo(rest, seconds);
        if (at > 0) drop.SetDelay(at);
        drop.LinkTo(GameObject).OnComplete(() =>
        {
            SetGray(y != length);
            if (x == 2 && y == 0 && Module is { } module) module.IsBlocksInit = true;
        });
    }

    /// <summary>Covered blocks are tinted and hide their question mark.</summary>
    public void SetGray(bool gray)
    {
        isGray = gray;
        BG.Color = gray ? Grey : Color.White;
        QuestionMark.GameObject.SetActive(!gray);
    }

    /// <summary>After a block left the board: uncovered when nothing is in front of it any more.</summary>
    public void Refresh(int maxIndexY)
    {
        Icon.GameObject.SetActive(false);
        SetGray((int)index.Y != maxIndexY);
    }

    /// <summary>A tap: an uncovered block on an opened board goes to its cell in the bar.</summary>
    public void OnClick()
    {
        if (isGray || isInSlotField || Module is not { IsBlocksInit: true } module) return;
        var cell = module.SlotBlock(blockId);
        if (cell is null) return;
        AudioManager.PlaySfx(static audio => audio.Block_Click);
        Icon.Sprite = ScreenArt.Sprite(ICON_ATLAS, blockId.ToString(CultureInfo.InvariantCulture));
        Icon.GameObject.SetActive(true);
        QuestionMark.GameObject.SetActive(false);

        if (cell.Grid?.Parent is { } bar) Transform.SetParent(bar.GameObject, keepWorldPosition: true);
        _luckyPrizeBlock.State = LuckyPrizeBlockState.move;
        _cell = cell;
        _flightFrom = Transform.LocalPosition;
        Tween.Value(0f, 1f, FLIGHT_SECONDS, FlyStep).LinkTo(GameObject).OnComplete(Land);

        isInSlotField = true;
        _luckyPrizeBlock.IsInSlotField = true;
        // Off the board it takes no taps, so it never catches one meant for a block it passes over.
        BG.RaycastTarget = false;
        module.Blocks.Remove(_luckyPrizeBlock);
        LuckyPrizeModule.OnSlotFieldGridsChanged.Trigger();
        cell.Hold(_luckyPrizeBlock);
    }

    /// <inheritdoc />
    public void MoveToCell(SlotFieldGrid cell)
    {
        _cell = cell;
        // A flying block follows its cell on the way; a landed one slides over.
        if (_luckyPrizeBlock.State == LuckyPrizeBlockState.move || cell.Grid is null) return;
        Transform.MoveLocalXTo(cell.Grid.LocalPosition.X, SLIDE_SECONDS).LinkTo(GameObject);
    }

    /// <inheritdoc />
    public void Eliminate(Action removed)
    {
        var rect = Transform;
        Tween.Sequence()
            .Append(rect.ScaleTo(1.2f, 0.1f))
            .Append(rect.ScaleTo(0.5f, 0.1f))
            .LinkTo(GameObject)
            .OnComplete(() =>
            {
                PlayEliminateEffect();
                Destroy();
                removed();
            });
    }

    /// <summary>The removal burst, left behind for a moment where the block was.</summary>
    public void PlayEliminateEffect()
    {
        if (Transform.Parent is not { } parent) return;
        var effect = GameObject.Instantiate(ParticleEliminate, parent.GameObject);
        effect.SetActive(true);
        effect.Transform.LocalPosition = Transform.LocalPosition;
        effect.AddComponent<AutoDestroy>().delay = EFFECT_SECONDS;
    }

    /// <summary>Destroys the block's object.</summary>
    public void Destroy() => GameObject.Destroy(GameObject);

    private void FlyStep(float t)
    {
        var target = _cell?.Grid?.LocalPosition ?? _flightFrom;
        Transform.LocalPosition = Vector2.Lerp(_flightFrom, target, t);
    }

    private void Land()
    {
        if (_cell?.Grid is { } grid) Transform.LocalPosition = grid.LocalPosition;
        _luckyPrizeBlock.State = LuckyPrizeBlockState.slot;
        Module?.EliminateBlocks();
    }
}
