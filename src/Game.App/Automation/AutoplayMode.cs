namespace Game.App.Automation;

/// <summary>How the automatic player ends its level.</summary>
public enum AutoplayMode
{
    /// <summary>Clears the board, leaves the win board for home and waits for the reward to be counted.</summary>
    Win,

    /// <summary>Fills the bar until the level is lost and the lose view shows.</summary>
    Lose,

    /// <summary>Plays no level: taps through the main board's pages, the stamina shop, the gold store, the gift package and the coin shop's template.</summary>
    Tour,

    /// <summary>From a save above level 75: the road-riches dialog, its level won through the board's win step, the road bar and its box.</summary>
    Road,

    /// <summary>Plays no level: opens the GM console over the main board and its three windows one after another.</summary>
    Console,

    /// <summary>Plays no level: opens the lucky prize from the home page and plays one game to its prize.</summary>
    Lucky,

    /// <summary>Plays no level: opens the collection page, looks at its journey list, then at its plant list.</summary>
    Collection,

    /// <summary>Plays no level: taps through the library demo on screen (--demo NAME) and looks at each of its states.</summary>
    Demo,

    /// <summary>Plays no level: decorates one item of the current room with crystals through the room page's panel.</summary>
    Room,

    /// <summary>Opens the daily tab, plays today's level from the calendar to a win and goes home from the daily win dialog.</summary>
    Daily,

    /// <summary>Plays no level: the account screen, the options dialog's sign-in and first upload, the cloud-sync dialog and a QR code dialog.</summary>
    Accounts,

    /// <summary>Level 1 won with both boxes due, their reward views, home, the next level lost, its lose view and give-up dialog.</summary>
    Screens,

    /// <summary>Plays no level: buys a coin pack in the coin shop through the host's store, then shows the sample house ad.</summary>
    Store,
}
