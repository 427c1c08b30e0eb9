using System.Collections;
using Engine.Widgets;
using Game.Screens.Boot;
using Game.Screens.Dialogs;
using Game.Screens.Main;
using Game.Screens.Shop;

namespace Game.App.Automation;

// The tour: the main board's pages by their tabs, then the stamina shop (from stamina below full), its refill by
// coins, the saving pot's gold store and the running gift package, each closed by its own button; last the coin
// shop's template, opened directly because the shop's own entry opens nothing. Each screen is looked at for
// TOUR_LOOK seconds once it has settled, so screenshots at fixed times catch it.
public sealed partial class Autoplayer
{
    /// <summary>Seconds the tour stays on each screen once it has settled.</summary>
    public const double TOUR_LOOK = 1.5;

    /// <summary>The coin shop's template, opened by the tour over the main board.</summary>
    public const string SHOP_TEMPLATE = "UI/ShopDialog";

    // Tab names in the board's tab bar, with the page each turns to, in the order the tour taps them.
    private static readonly (string Tab, string Page, int Index)[] TourTabs =
        [("BtnRoom", "room", PageView.ROOM), ("BtnDailyView", "daily", PageView.DAILY), ("BtnCollect", "collection", PageView.COLLECT), ("BtnHome", "home", PageView.HOME)];

    private IEnumerator Tour()
    {
        yield return Until("the main board", () => ScreenProbe.MainOnTop is { } m && _probe.ButtonPoint(m.btnPlay) is not null, BOOT_LIMIT);
        yield return Pause(LOOK_TIME);
        foreach (var (tab, page, index) in TourTabs)
        {
            yield return Press("the " + page + " tab", () => Tab(tab), () => PageArrived(index));
            yield return Look("the " + page + " page");
        }

        yield return Press("the stamina counter", StaminaCounter, Settled<StaminaShopDialog>);
        yield return Look("the stamina shop");
        yield return Press("the stamina shop's refill by coins", () => ScreenProbe.OnTop<StaminaShopDialog>()?.BtnRecover,
            () => ScreenProbe.MainOnTop is not null && StaminaFull());
        yield return Look("the main board with full stamina");

        yield return Press("the saving pot", () => Home()?.BtnGoldBox, Settled<GoldStoreDialog>);
        yield return Look("the gold store");
        yield return Press("the gold store's close button", () => ScreenProbe.OnTop<GoldStoreDialog>()?.exitBtn, () => ScreenProbe.MainOnTop is not null);

        yield return Press("the gift package entry", () => Home()?.BtnGiftPackage.GetComponent<Button>(), Settled<GiftPackageDialog>);
        yield return Look("the gift package");
        yield return Press("the gift package's close button", () => CloseButton(ScreenProbe.OnTop<GiftPackageDialog>()), () => ScreenProbe.MainOnTop is not null);

        Engine.Log.Info("autoplay: opening the coin shop's template " + SHOP_TEMPLATE + " at " + Stamp);
        ModMenu.Ins?.Overlay([UIDialog.BLACK_BG, SHOP_TEMPLATE]);
        yield return Until("the coin shop", Settled<ShopDialog>, SCREEN_LIMIT);
        yield return Look("the coin shop");
        yield return Press("the coin shop's close button", () => ScreenProbe.OnTop<ShopDialog>()?.btnClose, () => ScreenProbe.MainOnTop is not null);

        Finish("the tour is back on the main board");
        yield return HoldThenQuit();
    }

    // Logs what is on screen, then leaves it there for the screenshot.
    private IEnumerator Look(string what)
    {
        Engine.Log.Info("autoplay: looking at " + what + " at " + Stamp);
        _waitingFor = "the end of the look at " + what;
        yield return Pause(TOUR_LOOK);
    }

    private static Button? Tab(string name) =>
        ScreenProbe.MainOnTop?.BottomPanel.Transform.Find(name)?.GameObject.GetComponent<Button>();

    private static Button? StaminaCounter() =>
        ScreenProbe.MainOnTop?.StaminaLabel.Transform.Parent?.GameObject.GetComponent<Button>();

    private static Button? CloseButton(UIDialog? dialog) => dialog?.Panel.Find("BtnClose")?.GameObject.GetComponent<Button>();

    private static MenuView? Home() => ScreenProbe.MainOnTop?.GameObject.GetComponentInChildren<MenuView>();

    private static bool PageArrived(int index)
    {
        if (ScreenProbe.MainOnTop?.GameObject.GetComponentInChildren<PageView>() is not { } pages) return false;
        return pages.curIndex == index && MathF.Abs(pages.rect.HorizontalNormalizedPosition - pages.targethorizontal) < 1e-3f;
    }

    // A dialog of type T is shown and has finished popping in.
    private static bool Settled<T>() where T : UIDialog =>
        ScreenProbe.OnTop<T>() is { } dialog && MathF.Abs(dialog.Panel.LocalScale.X - 1f) < 1e-3f;

    private static bool StaminaFull() =>
        Client.Client.Ins?.Player is { } player && player.GetStamina() >= player.StrengthMax;
}
