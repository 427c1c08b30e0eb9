namespace Window.Tests.App;

/// <summary>
/// The store run (--autoplay store): a coin pack bought through the desktop host's store and flown into the bar, then
/// the sample house ad of a developer start with its QR code, caught before and after its close button shows.
/// </summary>
public sealed class StoreRun() : AutoplayShots("store", Shots, static _ => { })
{
    private static readonly AutoplayShot[] Shots =
    [
        new("coin-shop", 8.2, "looking at the coin shop"),
        new("coins-flying", 10.0, "pressing the buy button of Gold375", "the bought coins counted in the bar"),
        new("coins-in-bar", 12.6, "looking at the bought coins in the bar"),
        new("house-ad", 15.2, "looking at the house ad"),
        new("house-ad-close", 17.5, "looking at the house ad with its close button"),
    ];
}
