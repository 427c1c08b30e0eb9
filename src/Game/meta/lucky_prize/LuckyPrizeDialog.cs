using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Input;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using Engine.Widgets;
using Game.Client;
using Game.Client.Modules;
using Game.Foundation.Localization;
using Game.Foundation.UiStack;
using Game.Puzzle.Effects;
using Game.Screens.Boot;
using Game.Screens.Dialogs;
using Game.Services.Purchases;

namespace Game.Meta.LuckyPrize;

/// <summary>
/// The lucky-prize game: the ladder of prizes with the current one in the middle, the period's clock, a board of nine
/// covered blocks and the bar they go to. Games are dealt one after another until the prize is won; the prize is then
/// collected with the get button, the box only after a rewarded video or by buying the lucky bundle.
/// </summary>
public sealed class LuckyPrizeDialog : UIBehaviour, IPointerClick
{
    public const string PATH = "UI/LuckyPrizeDialog";

    /// <summary>Where the three parts start before they slide in.</summary>
    public const float TOP_START_Y = -380, BOTTOM_START_Y = 330, CLOSE_START_Y = 438;

    /// <summary>How far the board area rises, and how far the close button comes down.</summary>
    public const float BOTTOM_RISE = 630, CLOSE_DROP = 580;

    /// <summary>The front row of the board, the only one uncovered at the start.</summary>
    public const int FRONT_ROW = 2;

    /// <summary>The current card's scale in the middle of the ladder.</summary>
    public static readonly Vector2 CurrentCardScale = new(1.5f, 1.45f);

    // The top part's drop with its bounces, 0.15 s each.
    private static readonly float[] TopSteps = [-620, 80, -60, 20];

    public RectTransform TopContent = null!, BottomContent = null!, BtnClose = null!;
    public GameObject BlockItemTemplate = null!;
    public RectTransform BlockContent = null!;
    public GameObject FailedBanner = null!, FailBG = null!;
    public RectTransform PrizeContent = null!;

    /// <summary>The template of a prize card.</summary>
    public GameObject PrizeItem = null!;
    public GameObject BoxTip = null!;
    public Label ClockTxt = null!;
    public Button BtnGet = null!, BtnVideo = null!;

    /// <summary>The caption of the get button.</summary>
    public Label BtnGetTxt = null!;

    /// <summary>The lucky bundle, offered while the box waits for its video.</summary>
    public Button BtnBundle = null!;
    public Image Light = null!;

    /// <summary>The panel behind the won prize, in the board area's place while that is away.</summary>
    public GameObject PrizeBG = null!;

    /// <summary>The won prize's picture, one per prize in ladder order.</summary>
    public Image[] PrizeIcons = [];

    /// <summary>The bar's cells, left to right.</summary>
    public RectTransform[] Grids = [];

#pragma warning disable IDE1006 // the fields' names as the game knows them
    /// <summary>The lucky bundle's product, or none.</summary>
    public IAPProduct? productLuckyPrize;

    /// <summary>The cards, in ladder order.</summary>
    public readonly List<PrizeItem> prizeItems = [];
#pragma warning restore IDE1006

    private readonly List<LuckyPrizeBlockItem> _blockItems = [];
    private readonly Action<ClientEvent, object[]> _onChanged, _onFailed, _onSuccess, _onBoxPrize;
    private bool _listening, _buying, _boxWaiting;
    private long _clockShown = long.MinValue;
    private float _bannerStartY;

    public LuckyPrizeDialog()
    {
        _onChanged = (_, _) => RefreshBoard();
        _onFailed = (_, _) => StartRoutine(ShowFailure());
        _onSuccess = (_, _) => StartRoutine(ShowPrize());
        _onBoxPrize = (_, _) => BoxTip.SetActive(true);
    }

    private static LuckyPrizeModule? Module => Client.Client.Ins?.LuckyPrize;

    /// <summary>Overlays the backdrop and the lucky-prize game.</summary>
    public static void Show()
    {
        if (ModMenu.Ins is not { } stack)
        {
            Log.Warn("[LuckyPrizeDialog] no main stack; the lucky prize is not shown");
            return;
        }
        stack.Overlay([UIDialog.BLACK_BG, PATH]);
    }

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        if (Module is not { } module) return;
        module.Blocks.Clear();
        module.SlotFieldGrids.Clear();
        module.IsBlocksInit = false;

        SetY(TopContent, TOP_START_Y);
        SetY(BottomContent, BOTTOM_START_Y);
        SetY(BtnClose, CLOSE_START_Y);
        _bannerStartY = FailedBanner.Transform.LocalPosition.Y;
        FailedBanner.SetActive(false);
        FailBG.SetActive(false);
        Light.GameObject.SetActive(false);
        PrizeBG.SetActive(false);
        BtnVideo.GameObject.SetActive(false);
        BtnGet.GameObject.SetActive(false);
        BtnBundle.GameObject.SetActive(false);
        BoxTip.SetActive(false);
        foreach (var icon in PrizeIcons) icon.GameObject.SetActive(false);

        var top = Tween.Sequence();
        float y = TOP_START_Y;
        foreach (float step in TopSteps)
        {
            y += step;
            top.Append(TopContent.MoveLocalYTo(y, 0.15f));
        }
        top.LinkTo(GameObject);
        BottomContent.MoveLocalYTo(BOTTOM_START_Y + BOTTOM_RISE, 1f).LinkTo(GameObject);
        BtnClose.MoveLocalYTo(CLOSE_START_Y - CLOSE_DROP, 0.6f).LinkTo(GameObject);

        foreach (var grid in Grids) module.SlotFieldGrids.Add(new SlotFieldGrid(grid));
        module.SetBlockIDList();
        productLuckyPrize = FindLuckyBundle();
        BuildBoard(module);
        BuildCards(module);
        Listen(true);
    }

    public override void OnUIClose()
    {
        base.OnUIClose();
        Listen(false);
        // The game ends with the dialog; the next one is dealt afresh.
        if (Module is { } module)
        {
            module.Blocks.Clear();
            module.SlotFieldGrids.Clear();
            module.IsBlocksInit = false;
        }
        // However the dialog went (its button, the back key, a return home), the menu refreshes its entry.
        LuckyPrizeModule.OnEventLuckyPrizeDialogClosed.Trigger();
    }

    protected override void OnDestroy() => Listen(false);

    protected override void Update()
    {
        if (Module is not { } module) return;
        long left = module.RemainTime;
        if (left == _clockShown) return;
        _clockShown = left;
        ClockTxt.Text = GameModule.GetTimeStr(left);
    }

    /// <summary>A tap anywhere on the dialog puts the box's tip away.</summary>
    public void OnPointerClick(PointerEvent e) => BoxTip.SetActive(false);

    /// <summary>The close button: the dialog and its backdrop go, and the menu refreshes its entry.</summary>
    public void Close()
    {
        if (ModMenu.Ins is { } stack) stack.CloseGroupOf(GameObject);
    }

    /// <summary>The get button.</summary>
    public void OnClickBtnGet() => GetReward();

    /// <summary>The video button: a video watched to the end turns it into the get button.</summary>
    public void OnClickVideo() => Utility.Ads_ShowVideo(OnVideoWatched, "", null);

    /// <summary>
    /// The lucky bundle, only while a won box waits to be opened: the payment grants that box once, only while it is
    /// still not won, and animates only while this dialog is open.
    /// </summary>
    public void Purchase()
    {
        if (!_boxWaiting || _buying || Module is not { } module) return;
        StatEvent.Lucky_Bundle_Buy_Click.Trigger();
        if (productLuckyPrize is not { } product)
        {
            PurchaseFailedDialog.Show();
            return;
        }
        SetBuying(true);
        var prize = module.GetCurPrize();
        product.Consumable(goods => OnBundlePaid(prize, goods));
    }

    /// <summary>
    /// Collects the prize: granted and marked won, then its picture flies to its card and the next game is dealt.
    /// Nothing when the prize was already collected.
    /// </summary>
    public void GetReward()
    {
        if (Module is not { } module) return;
        Light.GameObject.SetActive(false);
        BtnGet.GameObject.SetActive(false);
        BtnVideo.GameObject.SetActive(false);
        BtnBundle.GameObject.SetActive(false);
        _boxWaiting = false;
        var prize = module.GetCurPrize();
        if (!Grant(module, prize)) return;
        StartRoutine(FlyPrize(prize));
    }

    /// <summary>The cards move so that the current one is in the middle and larger, over <paramref name="speed"/> seconds.</summary>
    public void SetPrizesPos(float speed)
    {
        if (Module is not { } module || prizeItems.Count == 0) return;
        int c = Math.Clamp((int)module.GetCurPrize(), 0, prizeItems.Count - 1);
        float w = prizeItems[c].Width;
        for (int i = 0; i < prizeItems.Count; i++)
        {
            var card = prizeItems[i];
            float x = i == c ? 0 : i < c ? -(1.4f * w + (w + 15) * (c - 1 - i)) : 1.4f * w + (w + 15) * (i - c - 1);
            var scale = i == c ? CurrentCardScale : Vector2.One;
            if (speed <= 0)
            {
                card.Transform.LocalPosition = new Vector2(x, card.Transform.LocalPosition.Y);
                card.Transform.LocalScale = scale;
            }
            else
            {
                card.Transform.MoveLocalXTo(x, speed).LinkTo(card.GameObject);
                card.Transform.ScaleTo(scale, speed).LinkTo(card.GameObject);
            }
            card.Refresh();
        }
    }

    /// <summary>A new game for the same prize, unless every prize is won.</summary>
    public void Reset()
    {
        PrizeBG.SetActive(false);
        if (Module is not { } module || module.IsGetAllRewards) return;
        foreach (var block in module.Blocks)
            if (block.Block is { } board) GameObject.Destroy(board);
        module.Blocks.Clear();
        foreach (var cell in module.SlotFieldGrids)
        {
            if (cell._luckyPrizeBlock?.Block is { } held) GameObject.Destroy(held);
            cell.Clear();
        }
        module.IsBlocksInit = false;
        BottomContent.GameObject.SetActive(true);
        SetY(BottomContent, BOTTOM_START_Y);
        BottomContent.MoveLocalYTo(BOTTOM_START_Y + BOTTOM_RISE, 1f).LinkTo(GameObject);
        FailedBanner.SetActive(false);
        FailBG.SetActive(false);
        module.SetBlockIDList();
        BuildBoard(module);
    }

    private static bool Grant(LuckyPrizeModule module, PrizeType prize)
    {
        if (!module.GrantPrize(prize)) return false;
        var today = WallClock.Now;
        StatEvent.Lucky_Bonus_Reward.Trigger(
            "rid", ((int)prize + 1).ToString(CultureInfo.InvariantCulture),
            "receivedate", string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}", today.Year, today.Month, today.Day));
        return true;
    }

    private void OnBundlePaid(PrizeType prize, Foundation.Json.JArray? goods)
    {
        if (!IsDestroyed) SetBuying(false);
        if (goods is null || goods.Count == 0)
        {
            PurchaseFailedDialog.Show();
            return;
        }
        StatEvent.Lucky_Bundle_Buy_Finish.Trigger();
        if (Module is not { } module) return;
        // The dialog is gone, or its prize changed while paying: grant without touching the screen.
        if (IsDestroyed || module.GetCurPrize() != prize)
        {
            Grant(module, prize);
            return;
        }
        GetReward();
    }

    // While paying, neither the bundle nor the video can be taken a second way.
    private void SetBuying(bool buying)
    {
        _buying = buying;
        BtnBundle.Interactable = !buying;
        BtnVideo.Interactable = !buying;
    }

    private void OnVideoWatched()
    {
        if (IsDestroyed) return;
        _boxWaiting = false;
        BtnVideo.GameObject.SetActive(false);
        BtnBundle.GameObject.SetActive(false);
        BtnGet.GameObject.SetActive(true);
    }

    private IAPProduct? FindLuckyBundle()
    {
        IAPProduct? found = null;
        if (Client.Client.Ins?.IAP is not { } iap) return null;
        foreach (var product in iap.GetProductList())
            if ((ProductType)product.Info["ptype"].OptInt((int)ProductType.Gold) == ProductType.LuckyBundle) found = product;
        return found;
    }

    private void BuildBoard(LuckyPrizeModule module)
    {
        _blockItems.Clear();
        for (int x = 0; x < (int)module.BlocksSize.X; x++)
        {
            for (int y = 0; y < (int)module.BlocksSize.Y; y++)
            {
                var copy = GameObject.Instantiate(BlockItemTemplate, BlockContent.GameObject);
                copy.SetActive(true);
                var item = copy.GetComponent<LuckyPrizeBlockItem>()!;
                var block = new LuckyPrizeBlock { Block = copy, Index = new Vector2(x, y), BlockItem = item };
                item._luckyPrizeBlock = block;
                copy.Transform.LocalPosition = LuckyPrizeBlockItem.StartPosition(x, y);
                item.TakeIcon(module);
                item.SetGray(y != FRONT_ROW);
                item.Init(x, y, FRONT_ROW);
                module.Blocks.Add(block);
                _blockItems.Add(item);
            }
        }
        AudioManager.PlaySfx(static audio => audio.Block_Drop);
    }

    private void BuildCards(LuckyPrizeModule module)
    {
        foreach (var card in prizeItems) GameObject.Destroy(card.GameObject);
        prizeItems.Clear();
        foreach (var entry in module.prizeConfigs)
        {
            var copy = GameObject.Instantiate(PrizeItem, PrizeContent.GameObject);
            copy.SetActive(true);
            var card = copy.GetComponent<PrizeItem>()!;
            card.Init(entry.Key, entry.Value);
            prizeItems.Add(card);
        }
        SetPrizesPos(0);
    }

    // The front-most block left in each column can be taken.
    private void RefreshBoard()
    {
        if (Module is not { } module) return;
        foreach (var block in module.Blocks)
        {
            int maxIndexY = 0;
            foreach (var other in module.Blocks)
                if (other.Index.X == block.Index.X && other.Index.Y > maxIndexY) maxIndexY = (int)other.Index.Y;
            if (block.BlockItem is LuckyPrizeBlockItem item) item.Refresh(maxIndexY);
        }
    }

    private IEnumerator ShowFailure()
    {
        AudioManager.PlaySfx(static audio => audio.GameLose);
        FailedBanner.SetActive(true);
        FailBG.SetActive(true);
        var banner = FailedBanner.Transform;
        SetY(banner, _bannerStartY);
        yield return Tween.Sequence()
            .Append(banner.MoveLocalYTo(0, 0.5f))
            .Insert(0.7f, banner.MoveLocalYTo(300, 0.3f))
            .LinkTo(GameObject);
        Reset();
    }

    private IEnumerator ShowPrize()
    {
        AudioManager.PlaySfx(static audio => audio.BoxOpen);
        BottomContent.GameObject.SetActive(false);
        PrizeBG.SetActive(true);
        yield return Wait.Seconds(0.5f);
        if (Module is not { } module) yield break;
        var prize = module.GetCurPrize();
        var icon = PrizeIcons[(int)prize];
        icon.GameObject.SetActive(true);
        icon.Transform.LocalPosition = Vector2.Zero;
        Pop(icon.Transform);
        Light.GameObject.SetActive(true);
        Light.Color = Light.Color with { A = 0 };
        Light.FadeTo(1, 0.4f).LinkTo(GameObject);

        if (prize == PrizeType.Box)
        {
            _boxWaiting = true;
            BtnVideo.GameObject.SetActive(true);
            Pop(BtnVideo.Transform);
            // The bundle is the other way to the box.
            BtnBundle.GameObject.SetActive(true);
            Pop(BtnBundle.Transform);
        }
        else
        {
            BtnGet.GameObject.SetActive(true);
            BtnGetTxt.Text = LocalizedUtil.T("GameRewardView_BtnGet_Text");
            Pop(BtnGet.Transform);
        }
    }

    private IEnumerator FlyPrize(PrizeType prize)
    {
        var icon = PrizeIcons[(int)prize].Transform;
        var card = prizeItems[(int)prize];
        var p0 = icon.LocalPosition;
        var p2 = icon.Parent is { } parent ? parent.WorldToLocal(card.Transform.Position) : card.Transform.Position;
        var p1 = new Vector2(p0.X - 300, p0.Y + MathF.Abs(p2.Y - p0.Y) * 0.5f);
        var curve = LuckyPrizeModule.GetBezierCurvePath(new Vector3(p0, 0), new Vector3(p1, 0), new Vector3(p2, 0));
        var path = new Vector2[curve.Length];
        for (int i = 0; i < curve.Length; i++) path[i] = new Vector2(curve[i].X, curve[i].Y);
        yield return icon.PathTo(path, 0.4f).LinkTo(GameObject);

        icon.GameObject.SetActive(false);
        card.Refresh();
        AudioManager.PlaySfx(static audio => audio.GetCrustal);
        yield return Tween.Sequence()
            .Append(card.CurIcon.Transform.ScaleTo(1.2f, 0.3f))
            .Append(card.CurIcon.Transform.ScaleTo(1f, 0.1f))
            .LinkTo(GameObject);
        SetPrizesPos(0.5f);
        yield return Wait.Seconds(0.5f);
        Reset();
    }

    // Grows from a tenth of its size past its full size and settles: 1.2 in 0.3 s, 0.8 in 0.15 s, 1 in 0.05 s.
    private void Pop(RectTransform rect)
    {
        rect.LocalScale = new Vector2(0.1f, 0.1f);
        Tween.Sequence()
            .Append(rect.ScaleTo(1.2f, 0.3f))
            .Append(rect.ScaleTo(0.8f, 0.15f))
            .Append(rect.ScaleTo(1f, 0.05f))
            .LinkTo(GameObject);
    }

    private static void SetY(RectTransform rect, float y) => rect.LocalPosition = new Vector2(rect.LocalPosition.X, y);

    private void Listen(bool on)
    {
        if (on == _listening) return;
        _listening = on;
        if (on)
        {
            LuckyPrizeModule.OnSlotFieldGridsChanged.Register(_onChanged);
            LuckyPrizeModule.OnLuckyPrizeFailed.Register(_onFailed);
            LuckyPrizeModule.OnLuckyPrizeSuccess.Register(_onSuccess);
            LuckyPrizeModule.OnClickBoxPrize.Register(_onBoxPrize);
        }
        else
        {
            LuckyPrizeModule.OnSlotFieldGridsChanged.Remove(_onChanged);
            LuckyPrizeModule.OnLuckyPrizeFailed.Remove(_onFailed);
            LuckyPrizeModule.OnLuckyPrizeSuccess.Remove(_onSuccess);
            LuckyPrizeModule.OnClickBoxPrize.Remove(_onBoxPrize);
        }
    }
}
