/*
 * Shows the reward of one filled golden-tile step and, on closing, hands it on as pending rewards.
 * Showing takes the oldest unshown step from the game's queue and keeps its ID, item and count in
 * fields, which closing reads back. The caller's action is not run here; it is parked in the game
 * module's ActionGoldenReward.
 */
using System.Globalization;
using Engine;
using Engine.Effects;
using Engine.Scene;
using Engine.UI;
using Engine.Widgets;
using Game.Client.Modules;
using Game.Foundation.UiStack;
using Game.Screens.Boot;

namespace Game.Puzzle.Results;

/// <summary>The reward of a filled golden-tile step; closing it sends the reward and the next step's preview flying home.</summary>
public sealed class GoldenRewardDialog : UIBehaviour
{
    public const string TEMPLATE = "UI/GoldenRewardDialog";
    public const string ANIM_STATE = "GoldenRewardAnim";

    public RectTransform Title = null!;
    public List<Sprite?> Sprites = new();
    public Image ImgIcon = null!;
    public Label TxtCount = null!;
    public ClipAnimator Animator = null!;
    public Button BtnGet = null!;
    public ItemType itemType;
    public int lastCount;
    private Action? _action;
    private int _shownStep;

    /// <summary>Overlays the dialog; <paramref name="action"/> runs once the next reward kind has flown home.</summary>
    public static void Show(Action? action)
    {
        var stack = ModMenu.Ins;
        if (stack is null)
        {
            Log.Warn("[GoldenRewardDialog] no main stack; the golden reward is not shown");
            return;
        }

        stack.Overlay([TEMPLATE], action);
    }

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        _action = args.Length > 0 ? args[0] as Action : null;
        var game = Client.Client.Ins?.Game;
        if (game is null) return;
        game.ActionGoldenReward = _action;
        // Taking dequeues the record, so GoldenProgress peeks at the step before it opens this
        // dialog.
        var step = GoldenReward.TakeShownStep(game);
        _shownStep = step?.ID ?? 0;
        itemType = (ItemType)(step?.RewardItem ?? 0);
        lastCount = step?.Num ?? 0;
        // Sprites is indexed from ItemType.Crustal; an index out of range or an empty slot leaves
        // the icon's picture as it was.
        int sprite = (int)itemType - (int)ItemType.Crustal;
        if (sprite >= 0 && sprite < Sprites.Count && Sprites[sprite] is { } picture) ImgIcon.Sprite = picture;
        TxtCount.Text = string.Format(CultureInfo.InvariantCulture, "{0}", lastCount);
        TitleArc.Play(this, Title, GameRewardView.TITLE, null);
        Animator.Play(ANIM_STATE);
    }

    /// <summary>Closes the dialog.</summary>
    public void OnGetBtnClick()
    {
        ModMenu.Ins?.CloseGroupOf(GameObject);
    }

    public override void OnUIClose()
    {
        base.OnUIClose();
        var game = Client.Client.Ins?.Game;
        if (game is null) return;
        game.AddReward(itemType, lastCount);
        // The ladder wraps: with 4 steps, step 4 gives 4 % 4 + 1 = 1. An ID of 0, kept when no
        // step was found, also gives step 1.
        var next = GoldenReward.NextStep(game, _shownStep);
        if (next is not null) game.AddReward((ItemType)(next.RewardItem + 5), next.Num);
        game.canProp = true;
        // Cleared before the event, because the parked action may set it to true again when the
        // remaining tiles fill another step.
        game.isLevelUp = false;
        GameModule.EventGetReward.Trigger();
    }
}
