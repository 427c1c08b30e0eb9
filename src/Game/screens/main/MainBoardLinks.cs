using Engine;
using Engine.Scene;
using Engine.UI;
using Game.Client.Modules;

namespace Game.Screens.Main;

/// <summary>
/// Where the main board meets screens and features that are built elsewhere: each link is set by the code that owns
/// the screen. A call through a link that is not set does nothing but log a warning (once per link), so the board runs
/// before those screens exist.
/// </summary>
public static class MainBoardLinks
{
    private static readonly HashSet<string> Warned = new(StringComparer.Ordinal);

    /// <summary>The options dialog from the main board: <c>GameOptionDialog.Show(false)</c>.</summary>
    public static Action<bool>? ShowGameOption;

    /// <summary>The result screens opened for testing: <c>GameDailyWinDialog.Show()</c>.</summary>
    public static Action? ShowGameDailyWin;

    /// <summary><c>GameLoseView.Show(true, GameType.Normal, 1)</c>.</summary>
    public static Action? ShowGameLoseView;

    /// <summary><c>GameRewardView.Show</c> with the single box kind <c>level</c> and no rewards.</summary>
    public static Action? ShowGameRewardView;

    /// <summary>The stamina shop: <c>StaminaShopDialog.Show()</c>.</summary>
    public static Action? ShowStaminaShop;

    /// <summary>The coin shop: <c>ShopDialog.Show()</c>; true when a shop actually opened.</summary>
    public static Func<bool>? ShowShop;

    /// <summary>The gold store: <c>GoldStoreDialog.Show()</c>.</summary>
    public static Action? ShowGoldStore;

    /// <summary>The gift package: <c>GiftPackageDialog.Show()</c>.</summary>
    public static Action? ShowGiftPackage;

    /// <summary>True when a play tap should open the road-riches dialog first (unlocked and not yet shown from the home page).</summary>
    public static Func<bool>? ShouldOfferRoadRiches;

    /// <summary>The road-riches dialog: <c>RoadRichesDialog.Show()</c>.</summary>
    public static Action? ShowRoadRichesDialog;

    /// <summary>The per-frame period checks: <c>LuckyPrizeModule.CheckLuckyPrize()</c>, <c>RoadRichesModule.CheckRemainTime()</c>.</summary>
    public static Action? PeriodChecks;

    /// <summary>The room shown behind the room page: min(<c>CurrentRoomID</c>, <c>MAX_ROOM_COUNT</c>); 0 for none.</summary>
    public static Func<int>? RoomToShow;

    /// <summary>True when the current room has an undecorated item the player's crystals can pay for.</summary>
    public static Func<bool>? CanDecorateRoom;

    /// <summary>Asks for the missing room bundles around a room id (<c>EventDownLoadRemoteAb</c>).</summary>
    public static Action<int>? RequestRoomBundles;

    /// <summary>The home page's touch lock while the board is covered: <c>HomeView.isTouchBtn</c>.</summary>
    public static Action<bool>? SetHomeTouchLock;

    /// <summary>A counter flight of the effect service (coins, a heart, crystals, gold tiles); without it the reward lands at once.</summary>
    public static Action<RewardFlight, RectTransform, Label?, int, Action>? FlyReward;

    /// <summary>A prop flight of the effect service (kind, target, done, as a reward, count); without it the prop lands at once.</summary>
    public static Action<ItemType, RectTransform, Action, bool, int>? FlyProp;

    /// <summary>A page of the board's tab bar: the home and room pages, the daily and collection pages.</summary>
    public static Action<PageType>? ShowPage;

    /// <summary>Calls a link, or logs that it is not there yet.</summary>
    public static void Call(Action? link, string name)
    {
        if (link is not null) link();
        else Missing(name);
    }

    /// <summary>Calls a link with an argument, or logs that it is not there yet.</summary>
    public static void Call<T>(Action<T>? link, T argument, string name)
    {
        if (link is not null) link(argument);
        else Missing(name);
    }

    /// <summary>Forgets which missing links were reported (a new runtime).</summary>
    public static void ResetWarnings()
    {
        lock (Warned) Warned.Clear();
    }

    /// <summary>Unsets every link and forgets the warnings.</summary>
    public static void Reset()
    {
        ShowGameOption = null;
        ShowGameDailyWin = null;
        ShowGameLoseView = null;
        ShowGameRewardView = null;
        ShowStaminaShop = null;
        ShowShop = null;
        ShowGoldStore = null;
        ShowGiftPackage = null;
        ShouldOfferRoadRiches = null;
        ShowRoadRichesDialog = null;
        PeriodChecks = null;
        RoomToShow = null;
        CanDecorateRoom = null;
        RequestRoomBundles = null;
        SetHomeTouchLock = null;
        FlyReward = null;
        FlyProp = null;
        ShowPage = null;
        ResetWarnings();
    }

    /// <summary>Logs once that a link is not set.</summary>
    public static void Missing(string name)
    {
        lock (Warned)
            if (!Warned.Add(name)) return;
        Log.Warn("[MainBoard] " + name + " is not linked yet; nothing opens");
    }
}
