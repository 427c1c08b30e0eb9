/*
 * Checks the values that keep themselves in the encrypted preferences. Constructing one either
 * reads the stored entry or, with auto save on, writes its default, so many tests only construct a
 * value and then look at the store.
 */
using Game.Foundation.Util.Persisted;
using Game.Services.Prefs;
using Game.Tests.Client;

namespace Game.Tests.Foundation.Util;

public sealed class PersistedValueTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_value_without_a_stored_entry_writes_its_default_at_once()
    {
        var value = new ESInt("coins", 7);
        Assert.Equal(7, value.Value);
        Assert.Equal(7, PlayerPrefsAES.GetInt("coins", -1));
    }

    [Fact]
    public void A_stored_entry_is_read_and_not_written_back()
    {
        PlayerPrefsAES.SetInt("coins", 3);
        string digest = MD5Util.GetMD5("coins");
        // The raw text is stored under the MD5 of the key; comparing it before and after shows
        // that reading does not write.
        string cipher = _world.Runtime.Prefs.GetString(digest);

        var value = new ESInt("coins", 7);
        Assert.Equal(3, value.Value);
        Assert.Equal(cipher, _world.Runtime.Prefs.GetString(digest));
    }

    [Fact]
    public void Writes_report_the_change_and_save_only_with_auto_save()
    {
        var saved = new ESLong("a", 1);
        // The listener is attached after construction, so the default 1 is not reported, only the
        // change to 5.
        saved.OnValueChange = (old, now) => _heard.Add(old + "->" + now);
        saved.Value = 5;
        Assert.Equal(5, PlayerPrefsAES.GetLong("a", -1));

        // Without auto save neither the default nor a later change reaches the store until Save is
        // called.
        var manual = new ESBool("b", true, autoSave: false);
        Assert.False(PlayerPrefsAES.hasKey("b"));
        manual.Value = false;
        Assert.False(PlayerPrefsAES.hasKey("b"));
        manual.Save();
        Assert.False(PlayerPrefsAES.GetBool("b", true));
        Assert.Equal(["1->5"], _heard);
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("en-US")]
    public void Real_values_come_back_exactly_in_any_language(string culture)
    {
        using (new Json.CultureScope(culture))
        {
            _ = new ESFloat("f", 0.1f);
            _ = new ESDouble("d", 2.0 / 3);
        }
        // German writes decimals with a comma. Reading under it also covers values written under
        // en-US; a fallback of 9 would show that an entry was lost.
        using var german = new Json.CultureScope("de-DE");
        Assert.Equal(0.1f, new ESFloat("f", 9).Value);
        Assert.Equal(2.0 / 3, new ESDouble("d", 9).Value);
    }
}
