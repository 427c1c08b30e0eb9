using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Engine.Widgets;
using Game.Client.Modules;
using Game.Foundation.Localization;
using Game.Foundation.Templates;
using Game.Foundation.UiStack;
using Game.Foundation.Widgets;
using Game.Puzzle.Board;
using Game.Screens;
using Game.Screens.Shop;
using Game.Screens.Boot;

namespace Game.Puzzle.Results;

/// <summary>
/// The view over a lost board: continue for gold (a free Separate after a full bar, 50 more seconds after a time-out)
/// or give up through one of the give-up dialogs.
/// </summary>
public sealed class GameLoseView : UIBehaviour
{
    public const string TEMPLATE = "UI/GameLoseView";
    public const string FULL_BAR_ICON = "Icon_Separate", TIME_OUT_ICON = "Icon_Clock";
    public const float BUTTON_WIDTH = 400, BUTTON_HEIGHT = 130;

    // Where the buttons start (off the screen's sides) and come to rest, in the buttons' row.
    public const float GIVE_UP_FROM = 540, GIVE_UP_AT = 140, CONTINUE_FROM = -1000, CONTINUE_AT = -501;

    public GameObject Tip = null!;
    public GameObject BtnContinue = null!;
    public GameObject BtnGiveUp = null!;
    public GameObject TouchBG = null!;
    public Image TipIcon = null!;
    public Label TipLabel = null!;
    public Label BtnTxt = null!;
    public Label CoinNum = null!;
    public bool isNonSpaceLeft;
    /// <summary>
    /// Overwritten on each show. The label, the affordability test and the deduction all read this
    /// one field, so the price shown is the price charged.
    /// </summary>
    public int continueNeedGoldNum = ContinuePrice.BASE;
    private GameType _gameType;

    /// <summary>Normal or daily.</summary>
    public GameType GameType => _gameType;

    /// <summary>Overlays the view: full bar or time-out, the level's kind and its losses since the last restart.</summary>
    public static void Show(bool isNonSpaceLeft, GameType gameType, int loseTime)
    {
        var stack = ModMenu.Ins;
        if (stack is null)
        {
            Log.Warn("[GameLoseView] no main stack; the lose view is not shown");
            return;
        }

        stack.Overlay([TEMPLATE], isNonSpaceLeft, gameType, loseTime);
    }

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        isNonSpaceLeft = args.Length > 0 && args[0] is true;
        _gameType = args.Length > 1 && args[1] is GameType type ? type : GameType.Normal;
        int loseTime = args.Length > 2 && args[2] is int n ? n : 1;
        continueNeedGoldNum = ContinuePrice.For(_gameType, loseTime);
        CoinNum.Text = continueNeedGoldNum.ToString(CultureInfo.InvariantCulture);
        TipLabel.Text = LocalizedUtil.T(isNonSpaceLeft ? "UI_GAMELOSE_TEXT_1" : "UI_GAMELOSE_TEXT_2");
        TipIcon.Sprite = ScreenArt.Ui(isNonSpaceLeft ? FULL_BAR_ICON : TIME_OUT_ICON);
        BtnTxt.Text = LocalizedUtil.T(isNonSpaceLeft ? "UI_LOSE_TEXT_1" : "UI_LOSE_TEXT_2");

        BtnGiveUp.SetActive(false);
        BtnContinue.Transform.LocalPosition = new Vector2(CONTINUE_FROM, BtnContinue.Transform.LocalPosition.Y);
        if (TouchBG.GetComponent<ButtonListener>() is null) TouchBG.AddComponent<ButtonListener>();
        SlideIn();
    }

    /// <summary>The tip drops in from above and settles, then the buttons slide in from the sides.</summary>
    private void SlideIn()
    {
        var tip = Tip.Transform;
        tip.LocalPosition = new Vector2(0, 1000);
        tip.MoveLocalTo(new Vector2(0, 120), 0.45f, Ease.InQuad)
            .Then(tip.MoveLocalTo(new Vector2(0, 170), 0.25f))
            .Then(tip.MoveLocalTo(new Vector2(0, 150), 0.2f, Ease.InQuad))
            .AppendCallback(SpreadButtons);
    }

    private void SpreadButtons()
    {
        if (IsDestroyed) return;
        var giveUp = BtnGiveUp.Transform;
        BtnGiveUp.SetActive(true);
        giveUp.LocalPosition = new Vector2(GIVE_UP_FROM, giveUp.LocalPosition.Y);
        giveUp.MoveLocalXTo(GIVE_UP_AT, 0.5f);
        BtnContinue.Transform.MoveLocalXTo(CONTINUE_AT, 0.5f);
    }

    /// <summary>Pays the price and resumes the board; short of gold, the shop is asked for (it opens nothing yet) and the view stays.</summary>
    public void OnContinueGame()
    {
        var button = BtnContinue.Transform;
        button.ScaleTo(0.95f, 0.1f).Then(button.ScaleTo(1f, 0.1f));
        var game = Client.Client.Ins?.Game;
        bool daily = _gameType == GameType.Daily;
        // The same texts as the board's daily events: the day's default date-time text, the level as a number.
        string date = game is null ? "" : game.CurGameDailyDate.ToString();
        int level = game?.CurrentLevel ?? 0;
        if (!isNonSpaceLeft) StatEvent.Moretime_Dailypuzzle_Click.Trigger("leveldate", date);
        else if (daily) StatEvent.Playon_Dailypuzzle_Click.Trigger("leveldate", date);
        else StatEvent.Playon_Click.Trigger("id", level);

        var gold = Client.Client.Ins?.Bag?.AcquireItemInfo(ItemType.Gold);
        if (gold is null || gold.Amount < continueNeedGoldNum)
        {
            StatEvent.Shop_Open.Trigger("scenes", "OnContinueGame", "local", "GameLoseView");
            ShopDialog.Show();
            return;
        }

        gold.ChangeAmount(-continueNeedGoldNum, false);
        if (!isNonSpaceLeft) StatEvent.Moretime_Dailypuzzle_Finish.Trigger("leveldate", date);
        else if (daily) StatEvent.Playon_Dailypuzzle_Finish.Trigger("leveldate", date);
        else StatEvent.Playon_Finish.Trigger("id", level);

        ModMenu.Ins?.CloseGroupOf(GameObject);
        GameBoard.Ins?.OnContinueGame(isNonSpaceLeft);
    }

    /// <summary>The give-up dialog that fits: the road-riches one during a streak, else with gold tiles or stamina at stake, else the simple one.</summary>
    public void OnGiveUp()
    {
        var game = Client.Client.Ins?.Game;
        if (_gameType == GameType.Daily)
        {
            StatEvent.Giveup_Dailypuzzle_Click.Trigger("leveldate", game is null ? "" : game.CurGameDailyDate.ToString());
        }
        else
        {
            var streak = Client.Client.Ins?.RoadRiches;
            StatEvent.Giveup_Click.Trigger("id", game?.CurrentLevel ?? 0, "fcounts", (streak?.Progress ?? 0).ToString(CultureInfo.InvariantCulture));
            if (streak is not null && streak.IsUnlock() && streak.Progress > 0)
            {
                GameLoseRoadRichesDialog.Show();
                return;
            }
        }

        bool gotGold = (GameBoard.Ins?.GetGoldBlockNum() ?? 0) > 0;
        bool unlimited = Client.Client.Ins?.Player?.IsUnlimitStaminaState() ?? false;
        if (gotGold || !unlimited) GameGiveUpDialog.Show(gotGold);
        else GameGiveUpSimpleDialog.Show();
    }
}
