/*
 * Checks how ModSign.Load handles a stored day: it reads the text into LastSignIn, or null when
 * the text is missing or not a date, then overwrites the entry with today. The clock is fixed and
 * the text stored before Load runs, because Load replaces that entry.
 */
using Engine;
using Engine.Scene;
using Game.Foundation.Framework.Demos;
using Game.Services.Prefs;
using Game.Tests.Client;

namespace Game.Tests.Foundation.Framework;

public class ModSignTests
{
    [Theory]
    [InlineData(null, null)]
    [InlineData("2026-12-31", "2026-12-31")]
    [InlineData("2027-1-3", "2027-01-03")]
    [InlineData("yesterday", null)]
    public void Loading_reads_the_last_day_and_stores_today(string? stored, string? last)
    {
        using var world = new TestWorld(localNow: new DateTime(2027, 1, 4, 9, 30, 0));
        // German dates are written 04.01.2027, so the expected 2027-1-4 shows that the stored form
        // ignores the current culture.
        using var _ = new Json.CultureScope("de-DE");
        if (stored is not null) PlayerPrefsAES.SetString(ModSign.KEY, stored);
        var sign = new GameObject("sign").AddComponent<ModSign>();
        sign.Load();

        Assert.Equal(last, sign.LastSignIn?.ToString("yyyy-MM-dd"));
        Assert.Equal(new DateTime(2027, 1, 4), sign.Today);
        Assert.Equal("2027-1-4", PlayerPrefsAES.GetString(ModSign.KEY, null));
        Assert.Equal(stored == "yesterday", world.Logged(LogLevel.Warn, "is not a date"));
        Assert.Same(sign, ModSign.Ins);
    }
}
