using System.Globalization;

namespace Game.Screens.Main;

/// <summary>The short form of coin and crystal counters: 999, 1.0k, 2.5k, 1.2M.</summary>
public static class CounterText
{
    /// <summary>Whole numbers below 1,000; from 1,000 thousands with one decimal and "k"; from 1,000,000 millions and "M".</summary>
    public static string Format(long amount)
    {
        if (amount >= 1_000_000) return (amount / 1_000_000.0).ToString("0.0", CultureInfo.CurrentCulture) + "M";
        if (amount >= 1_000) return (amount / 1_000.0).ToString("0.0", CultureInfo.CurrentCulture) + "k";
        return amount.ToString(CultureInfo.CurrentCulture);
    }
}
