using System.Collections;
using Engine.Widgets;
using Game.Puzzle.Effects;
using Game.Screens.Boot;
using Game.Screens.Dialogs;
using Game.Screens.Main;
using Game.Screens.Shop;
using Game.Services.Ads.Quarn;
using Game.Services.Purchases;

namespace Game.App.Automation;

// The store run: the coin shop's template with its currency bar (the shop's own entry opens nothing), a coin pack
// bought through the desktop host's store (which may decline, cancel or answer slowly by the developer failure
// switch) and its coins flown into the bar; then the house ad, opened directly because nothing in the game opens it,
// with the sample ad service of a developer start: its picture, its QR code and, after three seconds, its close button.
public sealed partial class Autoplayer
{
    /// <summary>The coin pack the store run buys.</summary>
    public const string STORE_PACK = "Gold375";

    private IEnumerator Store()
    {
        yield return Until("the main board", () => ScreenProbe.MainOnTop is { } m && _probe.ButtonPoint(m.btnPlay) is not null, BOOT_LIMIT);
        yield return Pause(LOOK_TIME);
        Engine.Log.Info("autoplay: opening the coin shop's template with its currency bar at " + Stamp);
        ModMenu.Ins?.Overlay([UIDialog.BLACK_BG, SHOP_TEMPLATE, TopPanel.TEMPLATE]);
        yield return Until("the coin shop", Settled<ShopDialog>, SCREEN_LIMIT);
        yield return Look("the coin shop");

        _startGold = Gold;
        yield return Press("the buy button of " + STORE_PACK, () => BuyButton(STORE_PACK),
            () => Gold > _startGold || ScreenProbe.OnTop<PurchaseFailedDialog>() is not null);
        if (ScreenProbe.OnTop<PurchaseFailedDialog>() is not null)
        {
            yield return Until("the purchase-failed dialog", Settled<PurchaseFailedDialog>, SCREEN_LIMIT);
            yield return Look("the purchase-failed dialog");
            yield return Press("the purchase-failed dialog's button", () => PurchaseFailedButton(), () => ScreenProbe.OnTop<ShopDialog>() is not null);
        }
        else
        {
            yield return Until("the bought coins counted in the bar", () => TopPanel.OnScreen?.TxtGold.Text == CoinRollUp.NumbToString(Gold)
                && ScreenProbe.OnTop<ShopDialog>()?.btnClose.Interactable == true, SCREEN_LIMIT);
            yield return Look("the bought coins in the bar");
        }

        yield return Press("the coin shop's close button", () => ScreenProbe.OnTop<ShopDialog>()?.btnClose, () => ScreenProbe.MainOnTop is not null);

        Engine.Log.Info("autoplay: opening the house ad of the sample ad service at " + Stamp);
        var ads = Client.Client.Ins!.Ads;
        ads.StartQuarnAds(new SampleAdService(_runtime), SampleAdService.SERVICE_URL);
        ads.ShowQuarnAd(null);
        yield return Until("the house ad with its picture and QR code", () => ScreenProbe.OnTop<QuarnAdDialog>() is { } d && d.QRCode.Texture is not null
            && d.img.Texture is not null && Settled<QuarnAdDialog>(), SCREEN_LIMIT);
        yield return Look("the house ad");
        yield return Until("the house ad's close button", () => _probe.ButtonPoint(ScreenProbe.OnTop<QuarnAdDialog>()?.btnBack) is not null, SCREEN_LIMIT);
        yield return Look("the house ad with its close button");
        yield return Press("the house ad's close button", () => ScreenProbe.OnTop<QuarnAdDialog>()?.btnBack, () => ScreenProbe.MainOnTop is not null);

        Finish("the store run is back on the main board with " + Gold + " coins");
        yield return HoldThenQuit();
    }

    private static Button? BuyButton(string row) =>
        ScreenProbe.OnTop<ShopDialog>()?.TransContent.Find(row)?.Find("BtnBuy")?.GameObject.GetComponent<Button>();

    private static Button? PurchaseFailedButton() =>
        ScreenProbe.OnTop<PurchaseFailedDialog>()?.Panel.Find("BtnLevel")?.GameObject.GetComponent<Button>();
}
