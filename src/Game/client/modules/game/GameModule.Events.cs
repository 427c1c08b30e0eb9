/*
 * Declares the event handles through which the game module and its listeners reach each other. A
 * handle carries just an id; the listeners are kept in the event module of the current client, so
 * Register and Trigger do nothing while there is no client. The handles are static and outlive any
 * one client.
 */
namespace Game.Client.Modules;

public sealed partial class GameModule
{
    /// <summary>
    /// Ids are drawn from a counter shared with other ClientEvent holders when the static fields
    /// are initialised, so they depend on which type is used first. Compare handles or ids within
    /// one run, and do not store them.
    /// </summary>
    public static readonly ClientEvent EventOnRefreshCoin = new();
    public static readonly ClientEvent EventOnRefreshStamina = new();
    public static readonly ClientEvent EventOnNewGame = new();
    public static readonly ClientEvent EventOpenBoxAnimEnd = new();
    public static readonly ClientEvent EventHomePageResume = new();
    public static readonly ClientEvent EventRefreshStoreBox = new();
    public static readonly ClientEvent EventRoomBoardChangeSkin = new();
    public static readonly ClientEvent EventRoomBoardChangeSkinNew = new();
    public static readonly ClientEvent EventRoomBoardCancelChangeSkin = new();
    public static readonly ClientEvent EventRoomBoardCancelChangeSkinNew = new();
    public static readonly ClientEvent EventOnChangePageToRoom = new();
    public static readonly ClientEvent EventOnRefreshRedPoint = new();
    public static readonly ClientEvent EventJumpToPage = new();
    public static readonly ClientEvent EventSetOnRoomPoint = new();
    public static readonly ClientEvent EventGetReward = new();
    public static readonly ClientEvent EventOnGoldBlockSplit = new();
    public static readonly ClientEvent EventRefreshRoomCompleteBtn = new();
    public static readonly ClientEvent EventRefreshNewRoom = new();
    public static readonly ClientEvent EventOnRefreshGoldBLockProgress = new();
    public static readonly ClientEvent EventRefreshGoldRewardIcon = new();
    public static readonly ClientEvent EventHideGoldRewardIcon = new();
    public static readonly ClientEvent EventRefreshTopPanel = new();
    public static readonly ClientEvent EventOnRefreshCollectPlant = new();
    public static readonly ClientEvent EventOnRefreshTheme = new();
    public static readonly ClientEvent EventOnRefreshCollectJourney = new();
    public static readonly ClientEvent EventOnRefreshCollectRoom = new();
    public static readonly ClientEvent EventOnWinGame = new();
    public static readonly ClientEvent EventDownLoadRemoteAb = new();
    /// <summary>
    /// ReadSave registers OnRefreshInfo on this handle.
    /// </summary>
    public static readonly ClientEvent EventOnTomorrow = new();
}
