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

    /// <summary>Plays no level: decorates one item of the current room with crystals through the room page's panel.</summary>
    Room,
}
