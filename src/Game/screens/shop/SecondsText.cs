using System.Globalization;

namespace Game.Screens.Shop;

/// <summary>
/// A count of seconds as minutes and seconds, each with at least two digits (545 reads 09:05; minutes beyond 99 are
/// written in full). It keeps the last text, so a clock refreshed every frame makes a new text only once a second.
/// </summary>
public sealed class SecondsText
{
    private long _seconds = long.MinValue;
    private string _text = "";

    /// <summary>The text of <paramref name="seconds"/>; below 0 reads as 0.</summary>
    public string Format(long seconds)
    {
        seconds = Math.Max(0, seconds);
        if (seconds == _seconds) return _text;
        _seconds = seconds;
        var inv = CultureInfo.InvariantCulture;
        _text = (seconds / 60).ToString("00", inv) + ":" + (seconds % 60).ToString("00", inv);
        return _text;
    }
}
