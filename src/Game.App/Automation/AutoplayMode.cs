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

    /// <summary>Opens the daily tab, plays today's level from the calendar to a win and goes home from the daily win dialog.</summary>
    Daily,
}
