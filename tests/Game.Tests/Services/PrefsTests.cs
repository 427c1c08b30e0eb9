/*
 * Checks the encrypted preference store and the cipher and digest helpers beneath it. Preference
 * tests write through PlayerPrefsAES and then read back through it, or look into
 * world.Runtime.Prefs, where an entry sits under the MD5 of its name. A TestWorld must be open
 * before the first PlayerPrefsAES call, since it supplies both that store and the AESKey asset.
 * The cipher tests bring their own key and IV and need no world.
 */
using Engine;
using Game.Services.Prefs;
using Game.Tests.Client;

namespace Game.Tests.Services;

public class PrefsTests
{
    [Fact]
    public void EntriesAreStoredUnderTheDigestOfTheirNameAndEnciphered()
    {
        using var world = new TestWorld();
        PlayerPrefsAES.SetBool("IsNewPlayer", false);
        Assert.False(PlayerPrefsAES.GetBool("IsNewPlayer", true));
        Assert.False(world.Runtime.Prefs.HasKey("IsNewPlayer"));
        string digest = MD5Util.GetMD5("IsNewPlayer");
        Assert.Matches("^[0-9a-f]{32}$", digest);
        Assert.True(world.Runtime.Prefs.HasKey(digest));
        Assert.NotEqual("False", world.Runtime.Prefs.GetString(digest));
        Assert.True(PlayerPrefsAES.hasKey("IsNewPlayer"));
        // This write skips the digest, so hasKey, which looks for the MD5 of "plain", must not
        // find it.
        world.Runtime.Prefs.SetString("plain", "x");
        Assert.False(PlayerPrefsAES.hasKey("plain"));
    }

    [Theory]
    [InlineData("not a number", 7)]
    [InlineData("", 7)]
    [InlineData("42", 42)]
    public void TypedReadsFallBackToTheDefault(string stored, int expected)
    {
        using var world = new TestWorld();
        PlayerPrefsAES.SetString("n", stored);
        Assert.Equal(expected, PlayerPrefsAES.GetInt("n", 7));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("en-US")]
    [InlineData("fr-FR")]
    public void RealsRoundTripInEveryLanguageAndAcrossALanguageChange(string culture)
    {
        using var world = new TestWorld();
        using (new Foundation.Json.CultureScope(culture))
        {
            PlayerPrefsAES.SetFloat("f", 0.1f);
            PlayerPrefsAES.SetDouble("d", 1.0 / 3);
            PlayerPrefsAES.SetDouble("big", 1.5e300);
            // A format bound to the language would store "0,1" under de-DE and fr-FR. The stored
            // text has a point in all three.
            Assert.Equal("0.1", PlayerPrefsAES.GetString("f", null));
        }
        using (new Foundation.Json.CultureScope("de-DE"))
        {
            // Reading under de-DE makes the en-US and fr-FR rows cover a language change between
            // write and read. The default of -1 would expose a failed parse.
            Assert.Equal(0.1f, PlayerPrefsAES.GetFloat("f", -1));
            Assert.Equal(1.0 / 3, PlayerPrefsAES.GetDouble("d", -1));
            Assert.Equal(1.5e300, PlayerPrefsAES.GetDouble("big", -1));
        }
    }

    [Theory]
    [InlineData("de-DE", "1,5", 1.5)]
    [InlineData("de-DE", "-2,25E-05", -2.25e-5)]
    [InlineData("en-US", "1.5", 1.5)]
    [InlineData("de-DE", "12", 12)]
    [InlineData("de-DE", "junk", -1)]
    public void RealsWrittenInAnEarlierBuildsLanguageFormatReadAsBefore(string culture, string stored, double expected)
    {
        using var world = new TestWorld();
        using var _ = new Foundation.Json.CultureScope(culture);
        PlayerPrefsAES.SetString("old", stored);
        // Under de-DE "1,5" must give 1.5; an invariant parse that accepts group separators would
        // give 15.
        Assert.Equal(expected, PlayerPrefsAES.GetDouble("old", -1), 12);
        Assert.Equal((float)expected, PlayerPrefsAES.GetFloat("old", -1));
    }

    [Theory]
    [InlineData("%%% not base64 %%%")]
    [InlineData("QUJD")]
    [InlineData("QUJDREVGR0hJSktMTU5PUFFS")]
    public void ADamagedEntryIsLoggedRemovedAndReadAsTheDefault(string damaged)
    {
        using var world = new TestWorld();
        string digest = MD5Util.GetMD5("lang");
        // Goes past the encryption to plant a bad value. One row is not Base64; the others hold 3
        // and 18 bytes, neither a whole number of 16-byte AES blocks.
        world.Runtime.Prefs.SetString(digest, damaged);
        Assert.Equal("zh", PlayerPrefsAES.GetString("lang", "zh"));
        Assert.True(world.Logged(LogLevel.Warn, "damaged entry"));
        Assert.False(world.Runtime.Prefs.HasKey(digest));
    }

    [Fact]
    public void ZeroPaddingLosesTrailingZeroBytes()
    {
        var key = System.Text.Encoding.UTF8.GetBytes("0123456789abcdef0123456789abcdef");
        var iv = System.Text.Encoding.UTF8.GetBytes("fedcba9876543210");
        // Zero padding records no length, so decryption strips the text's own trailing zeros along
        // with the padding.
        Assert.Equal("abc", AESUtil.Decrypt(AESUtil.Encrypt("abc\0\0", key, iv), key, iv));
        Assert.Equal("", AESUtil.Decrypt(AESUtil.Encrypt("\0", key, iv), key, iv));
    }

    [Fact]
    public void DesRoundTripsAndMd5IsLowerCase()
    {
        // DES takes a key and an IV of exactly 8 bytes each.
        var key = System.Text.Encoding.ASCII.GetBytes("k3y4test");
        var iv = System.Text.Encoding.ASCII.GetBytes("iv4test!");
        Assert.Equal("{\"a\":1}", DESUtil.Decrypt(DESUtil.Encrypt("{\"a\":1}", key, iv), key, iv));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", MD5Util.GetMD5("abc"));
        Assert.True(MD5Util.EqualIgnoreCase("ABC", "abc"));
        Assert.False(MD5Util.EqualIgnoreCase("abc", null));
    }

    [Fact]
    public void AMissingKeyAssetFailsAtFirstUse()
    {
        using var world = new TestWorld();
        // The file goes after the world is built but before the first write, so the exception
        // comes from reading the key on use.
        File.Delete(Path.Combine(world.AssetsDir, "AESKey"));
        Assert.Throws<InvalidOperationException>(() => PlayerPrefsAES.SetString("x", "y"));
    }
}
