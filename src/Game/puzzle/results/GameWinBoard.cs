using System.Collections;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Effects;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using Engine.Widgets;
using Game.Client.Modules;
using Game.Foundation.Templates;
using Game.Foundation.UiStack;
using Game.Meta.RoadRiches;
using Game.Screens;
using Game.Screens.Boot;

namespace Game.Puzzle.Results;

/// <summary>
/// The screen after a won normal level: pays the win reward, fills the level-box and journey-box bars, hands the boxes
/// that fell due to the reward view, plays the road-riches step and offers continue, home and the tripled-coins video.
/// </summary>
public sealed partial class GameWinBoard : UIBehaviour
{
    public const string TEMPLATE = "UI/GameWinBoard";
    public const float TITLE_WAIT = 3f;
    public const float LIGHT_SECONDS = 0.5f;
    public const float FILL_SECONDS = 0.5f;

    public RectTransform TransBG = null!;
    public Label LevelBoxLabel = null!;
    public Label JourneyBoxLabel = null!;
    public Label CoinRewardLabel = null!;
    public RectTransform Title = null!;
    public Button BtnHome = null!;
    public Button BtnContinue = null!;
    public ParticleBurst ContinueSparkle = null!;
    public GameObject levelBoxProgress = null!;
    public GameObject journeyBoxProgress = null!;
    public ProgressBar LevelBoxBar = null!;
    public ProgressBar JourneyBoxBar = null!;
    public GameObject LevelBox = null!;
    public GameObject JourneyBox = null!;
    public Image LevelBoxGlow = null!;
    public Image JourneyBoxGlow = null!;
    public Image Coin = null!;
    public Image GameRes = null!;
    public Image CoinLight = null!;
    public Image ResLight = null!;
    public Button BtnRewardVideo = null!;
    public bool isLevelBoxUnlocked;
    public bool isJourneyBoxUnlocked;
    public ClipAnimator levelBoxAnim = null!;
    public ClipAnimator journeyBoxAnim = null!;
    public GameObject RoadRichesProgress = null!;
    public readonly List<RewardBoxType> boxTypes = new();
    public readonly string[] titleStr = ["REMARKABLE", "MARVELLOUS", "SPECTACULAR", "STELLAR", "WONDERFUL", "LOVELY"];

    private bool _isActive;
#pragma warning disable IDE1006 // the win board's own flag name
    private bool ARE; // the praise title has popped in full (TitleArc calls back)
#pragma warning restore IDE1006
    private bool _buttonsShown;
    private Tween? _continueBeat;

    /// <summary>The random source of the praise word.</summary>
    public static Random Random { get; set; } = new();

    /// <summary>True from show until home is pressed.</summary>
    public bool IsActive => _isActive;

    /// <summary>The praise word of this win.</summary>
    public string TitleWord { get; private set; } = "";

    /// <summary>Whether the title has popped in full (or the wait gave up on it).</summary>
    public bool TitleDone { get; private set; }

    /// <summary>Overlays the win board on the main stack.</summary>
    public static void Show()
    {
        var stack = ModMenu.Ins;
        if (stack is null)
        {
            Log.Warn("[GameWinBoard] no main stack; the win board is not shown");
            return;
        }

        stack.Overlay([TEMPLATE]);
    }

    /// <summary>The praise word for a draw r of 0 … 9.</summary>
    public static int TitleIndex(int r) => (int)(r / 10f * 6);

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        _isActive = true;
        InitUI();
    }

    public override void OnUIClose()
    {
        base.OnUIClose();
        StopAllRoutines();
        _continueBeat?.Kill();
    }

    public override void OnUIResume(bool fromCover)
    {
        base.OnUIResume(fromCover);
        if (!_isActive) return;
        if (boxTypes.Count > 0) StartRoutine(ShowRewardBoxView());
        else if (RoadRichesProgress.ActiveSelf) RefreshBtnState();
        else ShowRoadRichesProgress(RefreshBtnState);
    }

    /// <summary>Pays the win, lays out the counters as they were before it and starts the reveal.</summary>
    public void InitUI()
    {
        var game = Client.Client.Ins?.Game;
        if (game is null) return;
        WinRewards.GrantWinReward(game);
        RoadRichesProgress.SetActive(false);
        StartRoutine(RefreshRewardUI());
        InitBtnState();
        InitBoxUI(game);
        WinRewards.GetReward(game, Client.Client.Ins?.Player, boxTypes);
    }

    private void InitBtnState()
    {
        _buttonsShown = false;
        BtnContinue.GameObject.SetActive(false);
        BtnHome.GameObject.SetActive(false);
        BtnRewardVideo.GameObject.SetActive(false);
    }

    private void InitBoxUI(GameModule game)
    {
        boxTypes.Clear();
        SetGroupAlpha(levelBoxProgress, 0);
        SetGroupAlpha(journeyBoxProgress, 0);
        LevelBoxGlow.GameObject.SetActive(false);
        JourneyBoxGlow.GameObject.SetActive(false);

        isLevelBoxUnlocked = false;
        LevelBoxLabel.Text = BoxCounters.LevelBoxLabel(game, false);
        LevelBoxBar.Fill.Transform.Size = FillSize(LevelBoxBar, LevelBoxLabel.Text);
        game.LevelBoxProgress++;
        isLevelBoxUnlocked = BoxCounters.CheckLevelBoxState(game, boxTypes);

        isJourneyBoxUnlocked = false;
        if (game.IsAllJourneyComplete())
        {
            journeyBoxProgress.SetActive(false);
            return;
        }

        journeyBoxProgress.SetActive(true);
        JourneyBoxLabel.Text = BoxCounters.JourneyBoxLabel(game, false);
        JourneyBoxBar.Fill.Transform.Size = FillSize(JourneyBoxBar, JourneyBoxLabel.Text);
        game.JourneyBoxProgress++;
        isJourneyBoxUnlocked = BoxCounters.CheckJourneyBoxState(game, boxTypes);
    }

    /// <summary>The praise title, then the reward icons with their lights, then the box bars.</summary>
    private IEnumerator RefreshRewardUI()
    {
        TitleArc.Clear(Title);
        Coin.GameObject.SetActive(false);
        GameRes.GameObject.SetActive(false);
        TitleWord = titleStr[TitleIndex(Random.Next(0, 10))];
        TitleDone = false;
        ARE = false;
        TitleArc.Play(this, Title, TitleWord, () => ARE = true);
        double start = GameTime.TimeSinceStart;
        yield return Wait.Until(() => ARE || GameTime.TimeSinceStart - start >= TITLE_WAIT);
        TitleDone = true;

        Coin.GameObject.SetActive(true);
        GameRes.GameObject.SetActive(true);
        CoinLight.Color = CoinLight.Color.WithAlpha(0);
        ResLight.Color = ResLight.Color.WithAlpha(0);
        ResLight.FadeTo(1, LIGHT_SECONDS);
        RevealBoxes(CoinLight.FadeTo(1, LIGHT_SECONDS));
    }

    /// <summary>
    /// After the coin's light: the bars fade in one after the other, the level box fills to its new count and glows,
    /// the journey box fills while the level box's glow comes up and then glows too, and what follows the boxes runs.
    /// </summary>
    private void RevealBoxes(Tween coinLight)
    {
        var game = Client.Client.Ins?.Game;
        if (game is null) return;
        var reveal = coinLight
            .Then(FadeIn(levelBoxProgress))
            .Append(FadeIn(journeyBoxProgress));
        float journeyStart = AddBox(reveal, reveal.Duration, LevelBoxLabel, BoxCounters.LevelBoxLabel(game, isLevelBoxUnlocked),
            LevelBoxBar, LevelBoxGlow, levelBoxAnim);
        if (journeyBoxProgress.ActiveSelf)
            AddBox(reveal, journeyStart, JourneyBoxLabel, BoxCounters.JourneyBoxLabel(game, isJourneyBoxUnlocked),
                JourneyBoxBar, JourneyBoxGlow, journeyBoxAnim);
        reveal.AppendCallback(AfterBoxes);
    }

    /// <summary>
    /// At <paramref name="at"/> the label takes its new count and the bar fills to it; then the box plays and its glow
    /// fades in. Returns when the glow starts.
    /// </summary>
    private static float AddBox(Sequence reveal, float at, Label label, string count, ProgressBar bar, Image glow, ClipAnimator animator)
    {
        float lit = at + FILL_SECONDS;
        reveal.InsertCallback(at, () => label.Text = count)
            .Insert(at, bar.Fill.Transform.SizeTo(FillSize(bar, count), FILL_SECONDS))
            .InsertCallback(lit, () => LightUp(glow, animator))
            .Insert(lit, glow.FadeTo(1, LIGHT_SECONDS));
        return lit;
    }

    private void AfterBoxes()
    {
        if (IsDestroyed) return;
        if (boxTypes.Count > 0) StartRoutine(ShowRewardBoxView());
        else ShowRoadRichesProgress(RefreshBtnState);
    }

    /// <summary>The box's animation plays and its glow shows, clear, to fade in.</summary>
    private static void LightUp(Image glow, ClipAnimator animator)
    {
        animator.SetTrigger("play");
        glow.GameObject.SetActive(true);
        glow.Color = glow.Color.WithAlpha(0);
    }

    /// <summary>After 0.5 s the reward view opens on the first due box, which leaves the list.</summary>
    private IEnumerator ShowRewardBoxView()
    {
        yield return Wait.Seconds(0.5f);
        if (boxTypes.Count == 0) yield break;
        GameRewardView.Show(boxTypes, null);
        boxTypes.RemoveAt(0);
    }

    /// <summary>For a level won above the road-riches unlock level, its bar steps on before <paramref name="then"/>.</summary>
    private void ShowRoadRichesProgress(Action then)
    {
        var game = Client.Client.Ins?.Game;
        if (game is not null && RoadRichesModule.UNLOCKLEVEL < game.CurrentLevel - 1 && RoadRichesProgress.GetComponent<RoadRichesItem>() is { } road)
        {
            RoadRichesProgress.SetActive(true);
            road.Set(then);
            return;
        }

        then();
    }

    private static void SetGroupAlpha(GameObject bar, float alpha)
    {
        var group = bar.GetComponent<Group>();
        if (group is not null) group.Alpha = alpha;
    }

    private static Tween FadeIn(GameObject bar)
    {
        var group = bar.GetComponent<Group>() ?? bar.AddComponent<Group>();
        group.Alpha = 0;
        return group.FadeTo(1, LIGHT_SECONDS);
    }

    /// <summary>The fill's size for the share the label "a/b" reads of the bar's width.</summary>
    private static Vector2 FillSize(ProgressBar bar, string label) =>
        new(bar.Transform.Size.X * BoxCounters.FillOf(label), bar.Fill.Transform.Size.Y);
}
