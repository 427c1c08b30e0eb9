using System.Collections;
using System.Globalization;
using Engine;
using Engine.Animation;
using Engine.Effects;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using Engine.Widgets;
using Game.Client.Modules;
using Game.Foundation.Localization;
using Game.Foundation.UiStack;
using Game.Puzzle.Effects;
using Game.Puzzle.Results;
using Game.Screens.Boot;
using Game.Screens.Dialogs;
using Game.Screens.Transition;

namespace Game.Meta.Daily;

/// <summary>
/// The screen after a won daily challenge: names the completed day, pays 10 coins and 2 crystals, plays the praise
/// title and offers home and a video that triples the coins. The board has already recorded the day.
/// </summary>
public sealed class GameDailyWinDialog : UIBehaviour
{
    public const string TEMPLATE = "UI/GameDailyWinDialog";
    public const float TITLE_WAIT = 3f;
    public const float LIGHT_SECONDS = 0.5f;
    public const int VIDEO_MULTIPLE = 3;
    public const int COUNT_STEPS = 10;

    public RectTransform Title = null!;
    public Image Coin = null!, Crystal = null!;
    public Image CoinLight = null!, CrystalLight = null!;
    public Button BtnBack = null!;
    public ParticleBurst BackSparkle = null!;
    public Button BtnVideo = null!;
    public Label CoinRewardLabel = null!, CrystalRewardLabel = null!;
    public Label DateTxt = null!;
    public GameObject RoadRichesProgress = null!;
    public readonly string[] titleStr = ["REMARKABLE", "MARVELLOUS", "SPECTACULAR", "STELLAR", "WONDERFUL", "LOVELY"];
    public int DefaultCoinRewardNum = 10;
    public int DefaultCrystalRewardNum = 2;

#pragma warning disable IDE1006 // the win screens' flag name
    private bool ARE; // the praise title has popped in full
#pragma warning restore IDE1006
    private bool _leaving;
    private Tween? _backBeat;

    /// <summary>The praise word of this win.</summary>
    public string TitleWord { get; private set; } = "";

    /// <summary>Overlays the backdrop and the dialog on the main stack as one group.</summary>
    public static void Show()
    {
        if (ModMenu.Ins is not { } stack)
        {
            Log.Warn("[GameDailyWinDialog] no main stack; the daily win is not shown");
            return;
        }
        stack.Overlay([UIDialog.BLACK_BG, TEMPLATE]);
    }

    /// <summary>"March 5 Complete": the month's name, the day and a space, then the completed word.</summary>
    public static string DateText(DateTime date) =>
        LocalizedUtil.T(string.Format(CultureInfo.InvariantCulture, "UI_DATE_MONTH_{0}", date.Month))
        + string.Format(CultureInfo.InvariantCulture, "{0} ", date.Day)
        + LocalizedUtil.T("UI_DAILY_COMPLETE");

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        InitUI();
        StartRoutine(RefreshRewardUI());
    }

    public override void OnUIClose()
    {
        base.OnUIClose();
        StopAllRoutines();
        _backBeat?.Kill();
    }

    /// <summary>The day's text, the hidden icons and buttons, and the reward paid into the bag and the rewards to fly home.</summary>
    public void InitUI()
    {
        _leaving = false;
        var game = Client.Client.Ins?.Game;
        DateTxt.Text = game is null ? "" : DateText(game.CurGameDailyDate);
        Coin.GameObject.SetActive(false);
        Crystal.GameObject.SetActive(false);
        BtnBack.GameObject.SetActive(false);
        BtnVideo.GameObject.SetActive(false);
        CoinRewardLabel.Text = DefaultCoinRewardNum.ToString(CultureInfo.InvariantCulture);
        CrystalRewardLabel.Text = DefaultCrystalRewardNum.ToString(CultureInfo.InvariantCulture);
        Pay(ItemType.Gold, DefaultCoinRewardNum);
        Pay(ItemType.Crustal, DefaultCrystalRewardNum);
        game?.AddReward(ItemType.Gold, DefaultCoinRewardNum);
        game?.AddReward(ItemType.Crustal, DefaultCrystalRewardNum);
        RoadRichesProgress.SetActive(false);
    }

    /// <summary>The praise title, then the reward icons with their lights, then the buttons.</summary>
    private IEnumerator RefreshRewardUI()
    {
        TitleArc.Clear(Title);
        TitleWord = titleStr[GameWinBoard.TitleIndex(GameWinBoard.Random.Next(0, 10))];
        ARE = false;
        TitleArc.Play(this, Title, TitleWord, () => ARE = true);
        double start = GameTime.TimeSinceStart;
        yield return Wait.Until(() => ARE || GameTime.TimeSinceStart - start >= TITLE_WAIT);

        Coin.GameObject.SetActive(true);
        Crystal.GameObject.SetActive(true);
        CoinLight.Color = CoinLight.Color.WithAlpha(0);
        CrystalLight.Color = CrystalLight.Color.WithAlpha(0);
        CoinLight.FadeTo(1, LIGHT_SECONDS);
        CrystalLight.FadeTo(1, LIGHT_SECONDS).OnComplete(ShowBtn);
    }

    /// <summary>Home pops in with its sparkle and starts to beat; the video button follows while videos are allowed (not counted as an offer).</summary>
    public void ShowBtn()
    {
        if (IsDestroyed) return;
        var back = BtnBack.Transform;
        BtnBack.GameObject.SetActive(true);
        back.LocalScale = System.Numerics.Vector2.Zero;
        int limit = Client.Client.Ins?.Config.reward_limit ?? -1;
        int watched = Client.Client.Ins?.Player.RewardVideoTimes ?? 0;
        bool video = limit == -1 || watched <= limit;
        var videoButton = BtnVideo.Transform;
        if (video)
        {
            BtnVideo.GameObject.SetActive(true);
            videoButton.LocalScale = System.Numerics.Vector2.Zero;
        }
        AudioManager.PlaySfx(static a => a.Btn_Flash);
        PressPulse.Enter(back, BackSparkle).AppendCallback(() =>
        {
            _backBeat = PressPulse.Beat(back, 0.35f, 0.1f);
            if (video) videoButton.ScaleTo(1f, 0.5f);
        });
    }

    /// <summary>Behind the closing doors, back to the main board, with an interstitial offered.</summary>
    public void OnBackHome()
    {
        if (_leaving) return;
        _leaving = true;
        PressPulse.Play(BtnBack.Transform);
        ChangePageView.Show(UIDialog.ReturnHome, true);
    }

    /// <summary>The rewarded video; watched to the end it pays 20 more coins and the coin label counts up to 30.</summary>
    public void OnGetCoin3x()
    {
        PressPulse.Play(BtnVideo.Transform);
        StatEvent.Ad_Reward_Any_Click.Trigger("scenes", "TriCoin", "local", nameof(GameDailyWinDialog));
        StatEvent.Ad_Reward_TriCoin_Click.Trigger("scenes", "DailyPuzzle");
        Utility.Ads_ShowVideo(OnVideoFinished, "", null);
    }

    private void OnVideoFinished()
    {
        StatEvent.Ad_Reward_TriCoin_Finish.Trigger("scenes", "DailyPuzzle");
        StatEvent.Ad_Reward_Any_Finish.Trigger("scenes", "TriCoin", "local", nameof(GameDailyWinDialog));
        int tripled = VIDEO_MULTIPLE * DefaultCoinRewardNum;
        Pay(ItemType.Gold, tripled - DefaultCoinRewardNum);
        if (Client.Client.Ins?.Game is { } game) game.RewardList[ItemType.Gold] = tripled;
        if (IsDestroyed) return;
        BtnVideo.GameObject.SetActive(false);
        CoinStepCounter.Play(Coin.Transform, CoinRewardLabel, COUNT_STEPS, DefaultCoinRewardNum,
            (tripled - DefaultCoinRewardNum) / COUNT_STEPS);
    }

    private static void Pay(ItemType type, int count) => Client.Client.Ins?.Bag?.AcquireItemInfo(type)?.ChangeAmount(count, true);
}
