/*
 * Plays the opening of a single reward box and hands its contents over to a fan of items. Show
 * passes copies of the box kinds and rewards through the UI stack to OnUIShow, which resets the
 * visuals, builds the hidden items and starts the box's animation. The animation's end arrives as
 * a GameModule event, not as a return from the routine, and leads to OnBoxOpen, which swaps in the
 * open box and starts PlayAnim's chain of flights. The last arrival reveals the Get button, and
 * OnGetReward closes the view. The first entry of rewardBoxTypes decides the artwork, animator and
 * contents throughout.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Engine.Animation;
using Engine.Effects;
using Engine.Routines;
using Engine.Scene;
using Engine.Widgets;
using Game.Client;
using Game.Client.Modules;
using Game.Foundation.Localization;
using Game.Foundation.Templates;
using Game.Foundation.UiStack;
using Game.Puzzle.Effects;
using Game.Screens.Boot;
using Game.Services.Updates;

namespace Game.Puzzle.Results;

/// <summary>
/// One reward box opening: the closed box, its animation, the box bursting open and its contents flying out onto a fan,
/// then a Get button that closes the view. It only shows: the caller has paid already.
/// </summary>
public sealed class GameRewardView : UIBehaviour
{
    public const string TEMPLATE = "UI/GameRewardView";
    public const string TITLE = "REWARD";

    public RectTransform Title = null!;
    public Button BtnGet = null!;
    public ParticleBurst GetSparkle = null!;
    public GameObject LevelBox = null!;
    public GameObject JourneyBox = null!;
    public ClipAnimator levelBoxAnimator = null!;
    public ClipAnimator journeyBoxAnimator = null!;
    public GameObject img_levelBox_halfOpen = null!;
    public GameObject img_journeyBox_halfOpen = null!;
    public GameObject img_levelBox_open = null!;
    public GameObject img_journeyBox_open = null!;
    public GameObject lightBG = null!;
    public GameObject RoadRichesBox = null!;
    public GameObject img_roadRichesBox_open = null!;
    public ClipAnimator roadRichesBoxAnimator = null!;
    public RectTransform RewardContent = null!;
    /// <summary>
    /// Filled by NewItem in flight order; PlayAnim indexes into it and its count sets the size of
    /// the fan.
    /// </summary>
    public readonly List<GameObject> rewardItems = new();
    public readonly List<RewardBoxType> rewardBoxTypes = new();
    /// <summary>
    /// Counted contents of level, test and road-riches boxes alike; a journey box leaves it empty
    /// and uses journeyRewards.
    /// </summary>
    public readonly List<KeyValuePair<ItemType, int>> levelRewards = new();
    public readonly List<KeyValuePair<RewardTemplates, List<int>>> journeyRewards = new();
    /// <summary>
    /// Holds the rewards argument of Show; InitData uses it for a test box and ignores it for the
    /// other kinds.
    /// </summary>
    public readonly List<KeyValuePair<ItemType, int>> GoldenBlockRewards = new();

    /// <summary>
    /// Stays null until the Get button's entrance has finished, since the beat is created in that
    /// tween's callback.
    /// </summary>
    private Tween? _getBeat;
    /// <summary>
    /// Set by the first OnBoxOpen, so a repeated animation-end event cannot start a second burst or
    /// a second chain of flights.
    /// </summary>
    private bool _opened;

    /// <summary>The box being shown.</summary>
    public RewardBoxType Kind => rewardBoxTypes.Count > 0 ? rewardBoxTypes[0] : RewardBoxType.level;

    /// <summary>Overlays the view for the first box of <paramref name="boxTypes"/>; <paramref name="rewards"/> are the contents of a <c>test</c> box.</summary>
    public static void Show(List<RewardBoxType> boxTypes, Dictionary<ItemType, int>? rewards)
    {
        ArgumentNullException.ThrowIfNull(boxTypes);
        var stack = ModMenu.Ins;
        if (stack is null)
        {
            Log.Warn("[GameRewardView] no main stack; the reward view is not shown");
            return;
        }

        // Both collections are copied, so later changes by the caller don't reach the view. Null
        // rewards stay null, fail the type test in OnUIShow and leave GoldenBlockRewards empty.
        stack.Overlay([TEMPLATE], new List<RewardBoxType>(boxTypes), rewards is null ? null : new Dictionary<ItemType, int>(rewards));
    }

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        GoldenBlockRewards.Clear();
        // Registered before the animation is triggered, so its end finds the listener in place;
        // OnDestroy removes it again, as the event outlives the view.
        GameModule.EventOpenBoxAnimEnd.Register(OnEventBoxAnimEnd);
        InitUI();
        TitleArc.Play(this, Title, TITLE, null);
        rewardBoxTypes.Clear();
        // A missing or wrongly typed argument leaves the list empty, and Kind then falls back to
        // the level box.
        if (args.Length > 0 && args[0] is IEnumerable<RewardBoxType> kinds) rewardBoxTypes.AddRange(kinds);
        if (args.Length > 1 && args[1] is Dictionary<ItemType, int> rewards) GoldenBlockRewards.AddRange(rewards);
        // Needs both arguments stored, because it reads Kind and GoldenBlockRewards. It also has
        // to finish before the box opens, as OnBoxOpen takes an empty rewardItems to mean a box
        // without contents.
        InitData();
        StartRoutine(PlayBoxOpenAnim());
    }

    protected override void OnDestroy() => GameModule.EventOpenBoxAnimEnd.Remove(OnEventBoxAnimEnd);

    private void InitUI()
    {
        _opened = false;
        BtnGet.GameObject.SetActive(false);
        img_levelBox_halfOpen.SetActive(false);
        img_levelBox_open.SetActive(false);
        img_journeyBox_halfOpen.SetActive(false);
        img_journeyBox_open.SetActive(false);
        img_roadRichesBox_open.SetActive(false);
        lightBG.SetActive(false);
        Title.GameObject.SetActive(false);
    }

    /// <summary>Makes the box's items, hidden, in the order they fly out.</summary>
    private void InitData()
    {
        levelRewards.Clear();
        journeyRewards.Clear();
        RoadRichesBox.SetActive(false);
        var game = Client.Client.Ins?.Game;
        switch (Kind)
        {
            case RewardBoxType.journey:
                JourneyBox.SetActive(true);
                LevelBox.SetActive(false);
                if (game is not null) TakeJourneyRewards(game);
                break;
            case RewardBoxType.test:
                LevelBox.SetActive(true);
                JourneyBox.SetActive(false);
                levelRewards.AddRange(GoldenBlockRewards);
                break;
            case RewardBoxType.roadRiches:
                RoadRichesBox.SetActive(true);
                LevelBox.SetActive(false);
                JourneyBox.SetActive(false);
                if (Client.Client.Ins?.RoadRiches.GetRoadRichesBoxData() is { } box)
                    levelRewards.AddRange(WinRewards.Pairs(box.RewardItems, box.RewardNums));
                break;
            default:
                LevelBox.SetActive(true);
                JourneyBox.SetActive(false);
                if (game?.GetLevelBoxData() is { } row) levelRewards.AddRange(WinRewards.Pairs(row));
                break;
        }

        // Items of an earlier showing go first; left in the list, they would fly again and widen
        // the fan.
        foreach (var item in rewardItems) GameObject.Destroy(item);
        rewardItems.Clear();
        foreach (var (type, count) in levelRewards) AddCountedItem(type, count);
        foreach (var (kind, ids) in journeyRewards)
        {
            foreach (int id in ids)
            {
                if (kind == RewardTemplates.Reward_Item_BG) AddBackgroundItem(id);
                else AddTileItem(id);
            }
        }
    }

    /// <summary>
    /// Moves the pending journey rewards out of the game module: each is reset once taken, so a
    /// later journey box doesn't show it again. This happens when the view is shown, not when Get
    /// is pressed. The background is added before the tiles and so flies first; theme 0 means none
    /// is pending.
    /// </summary>
    private void TakeJourneyRewards(GameModule game)
    {
        if (game.CurRewardThemeID != 0)
        {
            journeyRewards.Add(new(RewardTemplates.Reward_Item_BG, [game.CurRewardThemeID]));
            game.CurRewardThemeID = 0;
        }

        if (game.CurRewardBlock is { Count: > 0 } tiles)
        {
            journeyRewards.Add(new(RewardTemplates.Reward_Item_Block, new List<int>(tiles)));
            game.CurRewardBlock = new List<int>();
        }
    }

    /// <summary>A counted item's text: the amount, or for stamina its hours as minutes and seconds ("60:00").</summary>
    public static string CountText(ItemType type, int count)
    {
        if (type != ItemType.Stamina) return count.ToString(CultureInfo.InvariantCulture);
        // One unit gives "60:00" and two give "120:00": minutes aren't carried over into hours,
        // and Two pads only numbers below 10.
        return Two(count * 60) + ":" + Two(0);
    }

    private static string Two(int n) => (n < 10 ? "0" : "") + n.ToString(CultureInfo.InvariantCulture);

    private void AddCountedItem(ItemType type, int count)
    {
        // NewItem gets the item type's number cast to RewardTemplates, so the two enums must agree
        // from Gold to Refresh. A kind outside that range gets no item, and the fan has one place
        // fewer.
        if (type < ItemType.Gold || type > ItemType.Refresh)
        {
            Log.Warn("[GameRewardView] no reward item for kind " + type + "; it is not shown");
            return;
        }

        var item = NewItem((RewardTemplates)(int)type);
        if (item is null) return;
        var text = item.GetComponent<RewardItem>()?.Count;
        if (text is not null) text.Text = CountText(type, count);
    }

    private void AddBackgroundItem(int id)
    {
        var item = NewItem(RewardTemplates.Reward_Item_BG);
        var picture = item?.GetComponent<RewardItem>()?.Picture;
        if (picture is null) return;
        // Background 3 has a differently named texture: id 3 loads Level_BG_3_1, while id 4 loads
        // Level_BG_4.
        string path = id == 3 ? "Texture/LevelBG/Level_BG_3_1" : "Texture/LevelBG/Level_BG_" + id.ToString(CultureInfo.InvariantCulture);
        picture.Texture = UResources.Load<Engine.UI.Texture>(path);
    }

    private void AddTileItem(int id)
    {
        var item = NewItem(RewardTemplates.Reward_Item_Block);
        var icon = item?.GetComponent<RewardItem>()?.Icon;
        if (icon is not null) icon.Sprite = ScreenArt.Sprite("Atlas/BlockIcon", id.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The enum member's name is part of the asset path, such as RewardPrefabs/Reward_Item_BG, so
    /// renaming a member breaks the load. Without a template nothing joins rewardItems and the
    /// callers skip their setup. The item starts inactive to stay unseen while the box is closed.
    /// </summary>
    private GameObject? NewItem(RewardTemplates kind)
    {
        var template = LResources.Load<GameObject>("RewardPrefabs/" + kind);
        if (template is null) return null;
        var item = GameObject.Instantiate(template, RewardContent.GameObject);
        item.SetActive(false);
        rewardItems.Add(item);
        return item;
    }

    /// <summary>After 0.5 s the box's animation plays and the title shows; its end bursts the box open.</summary>
    private IEnumerator PlayBoxOpenAnim()
    {
        yield return Wait.Seconds(0.5f);
        Title.GameObject.SetActive(true);
        var animator = Kind switch
        {
            RewardBoxType.journey => journeyBoxAnimator,
            RewardBoxType.roadRiches => roadRichesBoxAnimator,
            _ => levelBoxAnimator,
        };
        // The routine ends here; the opening goes on when EventOpenBoxAnimEnd fires.
        animator.SetTrigger("play");
    }

    /// <summary>Listener of <c>GameModule.EventOpenBoxAnimEnd</c>.</summary>
    public void OnEventBoxAnimEnd(ClientEvent evt, object[] args) => OnBoxOpen();

    /// <summary>The box bursts open and the items fly out; a box without items offers Get at once.</summary>
    public void OnBoxOpen()
    {
        if (_opened || IsDestroyed) return;
        _opened = true;
        switch (Kind)
        {
            case RewardBoxType.journey:
                StartRoutine(Burst(img_journeyBox_halfOpen, img_journeyBox_open, 0.05f));
                break;
            case RewardBoxType.roadRiches:
                // The road-riches box has no half-open picture, so Burst only waits 0.03 s before
                // showing the open one.
                StartRoutine(Burst(null, img_roadRichesBox_open, 0.03f));
                break;
            default:
                StartRoutine(Burst(img_levelBox_halfOpen, img_levelBox_open, 0.03f));
                break;
        }

        // All three closed boxes are hidden whatever the kind, leaving the pictures handled by
        // Burst to stand in their place.
        RoadRichesBox.SetActive(false);
        LevelBox.SetActive(false);
        JourneyBox.SetActive(false);
        // With no flights there is no last arrival to bring the button, so it has to be shown here
        // or the view could not be closed with it.
        if (rewardItems.Count == 0) ShowGetButton();
        else PlayAnim(0);
    }

    private IEnumerator Burst(GameObject? halfOpen, GameObject open, float delay)
    {
        AudioManager.PlaySfx(static a => a.BoxOpen);
        halfOpen?.SetActive(true);
        yield return Wait.Seconds(delay);
        halfOpen?.SetActive(false);
        open.SetActive(true);
        lightBG.SetActive(true);
        open.GetComponentInChildren<ParticleBurst>()?.Play();
    }

    /// <summary>Flies item <paramref name="i"/> + 1 onto the fan; each arrival starts the next, the last brings the Get button.</summary>
    public void PlayAnim(int i)
    {
        int j = i + 1;
        int n = rewardItems.Count;
        // Ends the chain. With three items, PlayAnim(0) flies the first as 1 of 3, and its arrival
        // calls PlayAnim(1). The third arrival calls PlayAnim(3), where j is 4 and nothing flies;
        // that same arrival has j equal to n and shows the button.
        if (j > n || IsDestroyed) return;
        var item = rewardItems[j - 1];
        RewardFan.Fly(item, j, n).OnComplete(() =>
        {
            if (IsDestroyed) return;
            PlayAnim(j);
            // The item may have been destroyed during its flight, and the component check keeps
            // the animation from being added twice.
            if (!item.IsDestroyed && item.GetComponent<RewardItemAnim>() is null) item.AddComponent<RewardItemAnim>();
            if (j == n) ShowGetButton();
        });
    }

    private void ShowGetButton()
    {
        AudioManager.PlaySfx(static a => a.Btn_Flash);
        var button = BtnGet.Transform;
        BtnGet.GameObject.SetActive(true);
        // The beat waits for the entrance to end, so the two don't drive the button together; it
        // is kept so that OnGetReward can stop it.
        PressPulse.Enter(button, GetSparkle).AppendCallback(() => _getBeat = PressPulse.Beat(button, 0.5f, 0.05f));
    }

    /// <summary>Closes the view (the screen below goes on), then runs the road-riches box's callback once.</summary>
    public void OnGetReward()
    {
        _getBeat?.Kill();
        ModMenu.Ins?.CloseGroupOf(GameObject);
        if (Client.Client.Ins?.RoadRiches is not { } roadRiches) return;
        var callback = roadRiches.RoadRichesBoxClosedCallBack;
        // Cleared before the call, so a callback that sets a new one doesn't have it wiped
        // afterwards. This runs for every box kind, after the view's group has been told to close.
        roadRiches.RoadRichesBoxClosedCallBack = null;
        callback?.Invoke();
    }
}
