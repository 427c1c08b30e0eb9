/*
 * Maps resource paths to the functions that build the screens and registers them with the engine's
 * template registry. The table stores method references, so registering builds no screen. Where a
 * screen class has a constant for its path, the row uses that constant, so the code that overlays
 * the screen and the registration can't drift apart; the other rows spell the path out and must
 * match their callers by hand. The room templates are spliced in from their own table. One
 * backdrop builder serves two paths, that of the QR code dialog and that of the ad dialog.
 */
using Engine.Scene;
using Game.Meta.LuckyPrize;
using Game.Meta.LuckyPrize.Templates;
using Game.Meta.RoadRiches;
using Game.Meta.RoadRiches.Templates;
using Game.Meta.Rooms.Templates;
using Game.Screens.Boot.Templates;
using Game.Screens.Dialogs.Templates;
using Game.Screens.Main.Templates;
using Game.Screens.Shop.Templates;
using Game.Screens.Transition.Templates;
using Game.Services.Ads.Quarn;
using Game.Services.Ads.Quarn.Templates;
using Game.Services.Purchases.Templates;

namespace Game.Screens;

/// <summary>The screen templates of the boot, the dialogs, the door transition, the main board and its stores, by resource path.</summary>
public static class ScreenTemplates
{
    /// <summary>Every path and its builder.</summary>
    public static readonly IReadOnlyList<(string Path, Func<GameObject> Build)> All =
    [
        ("UI/LoadingDialog", LoadingDialogTemplate.Build),
        ("UI/BlackBg", BlackBgTemplate.Build),
        ("UI/ExitDialog", ExitDialogTemplate.Build),
        ("UI/CommonTip", CommonTipTemplate.Build),
        ("UI/WaitingDialog", WaitingDialogTemplate.Build),
        ("UI/WaitTip", WaitTipTemplate.Build),
        ("UI/ChangePageView", ChangePageViewTemplate.Build),
        ("UI/CheckItemsDialog", CheckItemsDialogTemplate.Build),
        ("UI/MainBoard", MainBoardTemplate.Build),
        ("UI/TopPanel", TopPanelTemplate.Build),
        ("UI/StaminaShopDialog", StaminaShopDialogTemplate.Build),
        ("UI/GoldStoreDialog", GoldStoreDialogTemplate.Build),
        ("UI/GiftPackageDialog", GiftPackageDialogTemplate.Build),
        ("UI/PraiseDialog", PraiseDialogTemplate.Build),
        ("UI/ShopDialog", ShopDialogTemplate.Build),
        ("UI/PurchaseFailedDialog", PurchaseFailedDialogTemplate.Build),
        (RoadRichesDialog.TEMPLATE, RoadRichesDialogTemplate.Build),
        (LuckyPrizeDialog.PATH, LuckyPrizeDialogTemplate.Build),
        .. RoomTemplates.All,
        (Game.Meta.Daily.GameDailyWinDialog.TEMPLATE, Game.Meta.Daily.Templates.GameDailyWinDialogTemplate.Build),
        (Cloud.CloudSyncDialog.TEMPLATE, Cloud.Templates.CloudSyncDialogTemplate.Build),
        (Cloud.FaceBookSignDialog.TEMPLATE, Cloud.Templates.FaceBookSignDialogTemplate.Build),
        (Cloud.CheckConnectDialog.TEMPLATE, Cloud.Templates.CheckConnectDialogTemplate.Build),
        (Cloud.AgeDialog.TEMPLATE, Cloud.Templates.AgeDialogTemplate.Build),
        (Accounts.QNPassUI.TEMPLATE, Accounts.Templates.QNPassTemplate.Build),
        (Accounts.QRCodeDialog.TEMPLATE, Accounts.Templates.QRCodeDialogTemplate.Build),
        (Accounts.QRCodeDialog.ALPHA_BG, Accounts.Templates.AlphaBgTemplate.Build),
        (QuarnAdDialog.ALPHA_BG, Accounts.Templates.AlphaBgTemplate.Build),
        (QuarnAdDialog.TEMPLATE, QuarnAdDialogTemplate.Build),
    ];

    /// <summary>Registers every builder (again, harmlessly).</summary>
    public static void RegisterAll()
    {
        // The table is made once, so a repeated call passes the same paths and delegates in the
        // same order. A new screen needs only a row in the table, and its path can't be resolved
        // from here before this has run.
        foreach (var (path, build) in All) Engine.Resources.Templates.Register(path, build);
    }
}
