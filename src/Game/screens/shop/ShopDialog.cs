using Engine.Scene;
using Engine.UI;
using Engine.Widgets;
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Foundation.Localization;
using Game.Foundation.UiStack;
using Game.Puzzle.Effects;
using Game.Screens.Dialogs;
using Game.Screens.Main;
using Game.Services.Purchases;

namespace Game.Screens.Shop;

/// <summary>
/// The store of coin packs and bundles bought in the app, with discounted products while a promotion runs. No entry
/// point opens it yet: <see cref="Show"/> opens nothing.
/// </summary>
public sealed class ShopDialog : UIDialog
{
    public GameObject ObjTitle = null!, ObjPromotionBanner = null!, ObjBestTag = null!, ObjBtnMore = null!;
    public Label TxtCountDownTime = null!;

    /// <summary>The list of goods entries.</summary>
    public RectTransform TransContent = null!;

    /// <summary>The two smallest coin packs, shown before the rest of the list.</summary>
    public RectTransform TransGold75 = null!, TransGold375 = null!;
    public Button btnClose = null!;

    /// <summary>The group of the open shop.</summary>
    public static new UIGroup? Group;

    private readonly List<IAPProduct> _productsGold = [];
    private readonly List<IAPProduct> _productsBundle = [];
    private readonly List<IAPProduct> _productsPromotionGold = [];
    private readonly List<IAPProduct> _productsPromotionBundle = [];
    private readonly List<ShopGoods> _allGoods = [];
    private bool _isPromotion;
    private long _promotionLeftTime;
    private bool _closing;

    /// <summary>
    /// How the shop would open is not settled: every entry point calls this and no shop opens, so it answers false
    /// (callers that hide something for the shop show it again).
    /// </summary>
    public static bool Show() => false;

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        Group = base.Group;
        _isPromotion = Client.Client.Ins?.Player?.IsPromotion == true;
        _promotionLeftTime = 0;
        _closing = false;
        TopPanel.OnScreen?.TransShop.GameObject.SetActive(true);
        _allGoods.Clear();
        for (var i = 0; i < TransContent.ChildCount; i++)
        {
            var child = TransContent.GetChild(i).GameObject;
            child.SetActive(false);
            if (child.GetComponent<ShopGoods>() is { } goods) _allGoods.Add(goods);
        }
        // Only the first two entries, the two smallest coin packs and the button for the rest at first.
        for (var i = 0; i < 2 && i < TransContent.ChildCount; i++) TransContent.GetChild(i).GameObject.SetActive(true);
        TransGold375.GameObject.SetActive(true);
        TransGold75.GameObject.SetActive(true);
        ObjBtnMore.SetActive(true);
        RefreshPromotion();
        SortProducts();
    }

    public override void OnUIClose()
    {
        base.OnUIClose();
        Group = null;
        GameModule.EventOnRefreshCoin.Trigger();
    }

    protected override void Update()
    {
        if (!_isPromotion || Client.Client.Ins?.Player is not { } player) return;
        long left = player.GetPromotionLeftTime();
        if (left == _promotionLeftTime) return;
        _promotionLeftTime = left;
        if (left <= 0)
        {
            player.PromotionEnd();
            _isPromotion = false;
            RefreshPromotion();
        }
        TxtCountDownTime.Text = SUtility.Kit_NumToTime(left);
    }

    /// <summary>The rest of the list: every entry, with the two smallest coin packs moved to its end.</summary>
    public void OnClickMore()
    {
        for (var i = 0; i < TransContent.ChildCount; i++) TransContent.GetChild(i).GameObject.SetActive(true);
        ObjBtnMore.SetActive(false);
        TransGold375.SetAsLastSibling();
        TransGold75.SetAsLastSibling();
    }

    /// <summary>Buys entry <paramref name="index"/> of the coin packs (of the promotion's during a promotion).</summary>
    public void OnClickBuyGold(int index) => Buy(_isPromotion ? _productsPromotionGold : _productsGold, index, false);

    /// <summary>Buys entry <paramref name="index"/> of the bundles (of the promotion's during a promotion).</summary>
    public void OnClickBuyBundle(int index) => Buy(_isPromotion ? _productsPromotionBundle : _productsBundle, index, true);

    /// <summary>
    /// The close button: pops out and closes, takes the bar's shop entry away again and hands the bar back as the
    /// stamina shop does. A second call does nothing.
    /// </summary>
    public void OnClickClose()
    {
        if (_closing) return;
        _closing = true;
        var group = base.Group;
        Close();
        TopPanel.OnScreen?.TransShop.GameObject.SetActive(false);
        TopPanel.ReleaseAfterFade(group);
    }

    /// <inheritdoc />
    public override void Close() => base.Close();

    private void RefreshPromotion()
    {
        ObjTitle.SetActive(!_isPromotion);
        ObjPromotionBanner.SetActive(_isPromotion);
        ObjBestTag.SetActive(!_isPromotion);
        foreach (var goods in _allGoods) goods.SetPromotion(_isPromotion);
    }

    private void SortProducts()
    {
        _productsGold.Clear();
        _productsBundle.Clear();
        _productsPromotionGold.Clear();
        _productsPromotionBundle.Clear();
        if (Client.Client.Ins?.IAP is not { } iap) return;
        foreach (var product in iap.GetProductList())
        {
            var list = (ProductType)product.Info["ptype"].OptInt(0) switch
            {
                ProductType.Gold => _productsGold,
                ProductType.Bundle => _productsBundle,
                ProductType.PromotionGold => _productsPromotionGold,
                ProductType.PromotionBundle => _productsPromotionBundle,
                _ => null,
            };
            list?.Add(product);
        }
        SortByIndex(_productsGold);
        SortByIndex(_productsBundle);
        SortByIndex(_productsPromotionGold);
        SortByIndex(_productsPromotionBundle);
    }

    // Ties keep the catalogue's order.
    private static void SortByIndex(List<IAPProduct> products) => products.Sort(static (a, b) =>
    {
        int byIndex = a.Info["index"].OptInt(0).CompareTo(b.Info["index"].OptInt(0));
        return byIndex != 0 ? byIndex : a.OrderIndex.CompareTo(b.OrderIndex);
    });

    private void Buy(List<IAPProduct> products, int index, bool bundle)
    {
        if (index < 0 || index >= products.Count)
        {
            CommonTip.Show(LocalizedUtil.T("UI_CONSUME_FAIL"));
            return;
        }
        var product = products[index];
        bool onSale = _isPromotion;
        Report(product, index, bundle, onSale, false);
        product.Consumable(goods =>
        {
            if (goods is null || goods.Count == 0)
            {
                PurchaseFailedDialog.Show();
                return;
            }
            Report(product, index, bundle, onSale, true);
            IAPModule.UpdateResults(goods);
            if (IsDestroyed) return;
            btnClose.Interactable = false;
            if (bundle) AudioManager.PlaySfx(static audio => audio.ShopBundleBuy);
            FlyHome(goods);
        });
    }

    private void FlyHome(JArray goods)
    {
        var pairs = new List<(int Kind, int Amount)>(goods.Count);
        foreach (var pair in goods) pairs.Add((pair[0].OptInt(0), pair[1].OptInt(0)));
        Action? refreshCoins = static () => GameModule.EventOnRefreshCoin.Trigger();
        Action? freeClose = () =>
        {
            if (!IsDestroyed) btnClose.Interactable = true;
        };
        // Only a bar on screen: an inactive one left behind by an earlier dialog would swallow the flights unseen.
        var target = TopPanel.OnScreen?.GameObject ?? GameObject;
        EffectManager.Ensure().PlayPaySuccessfulEffect(target, pairs, [refreshCoins, freeClose]);
    }

    private static void Report(IAPProduct product, int index, bool bundle, bool onSale, bool finish)
    {
        var evt = bundle ? StatEvent.ForBundle(index, onSale, finish)
            : StatEvent.ForCoins(product.Goods.Count > 0 ? product.Goods[0][1].OptInt(0) : 0, finish);
        evt?.Trigger();
    }
}
