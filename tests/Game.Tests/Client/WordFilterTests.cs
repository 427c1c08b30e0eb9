/*
 * Runs WordMatcher.Filter directly over small word lists, then once through the client's loaded
 * module. The direct cases fix two results together: whether a word was found and what the text
 * looks like afterwards.
 */
using Game.Client.Modules;

namespace Game.Tests.Client;

public class WordFilterTests
{
    /// <summary>
    /// The empty entry has to be skipped: "nothing here" is expected to come back as not found
    /// although the list holds it.
    /// </summary>
    private static readonly string[] Words = ["abc", "", "bad"];

    /// <summary>
    /// The deep argument is the number of foreign characters allowed between two letters. With 1,
    /// "AxBxC" matches "abc" and its five characters are masked, while the two in "aXXbc" are too
    /// many.
    /// </summary>
    [Theory]
    [InlineData("xAxBxCx", 1, false, true, "x*****x")]
    [InlineData("aXXbc", 1, false, false, "aXXbc")]
    [InlineData("abc and abc", 0, false, true, "*** and ***")]
    [InlineData("xAxBxCx", 1, true, true, "xAxBxCx")]
    [InlineData("  so bad  ", 0, false, true, "so ***")]
    [InlineData("nothing here", 3, false, false, "nothing here")]
    public void WordsAreFoundAcrossGapsAndMasked(string text, int deep, bool checkOnly, bool found, string result)
    {
        Assert.Equal(found, WordMatcher.Filter(Words, text, out string masked, deep, checkOnly, true, "*"));
        Assert.Equal(result, masked);
    }

    /// <summary>
    /// The whole mask replaces each matched character, so "xa" under "ax" becomes "axax", which
    /// contains "xa" again.
    /// </summary>
    [Theory]
    [InlineData("a", "A", "xax", false, "xax")]
    [InlineData("xa", "ax", "xa", true, "axax")]
    [InlineData("ab", "b", "xaby", true, "xbby")]
    public async Task AMaskThatCouldSpellTheWordStillEnds(string word, string mask, string text, bool found, string result)
    {
        // The filter runs on another thread so that an endless search fails after five seconds
        // instead of hanging the run.
        var filter = Task.Run(() => (WordMatcher.Filter([word], text, out string masked, 1, false, false, mask), masked));
        var first = await Task.WhenAny(filter, Task.Delay(TimeSpan.FromSeconds(5)));
        Assert.True(first == filter, "the filter did not return");
        Assert.Equal((found, result), await filter);
    }

    [Fact]
    public void WithoutAListNothingIsFound()
    {
        Assert.False(WordMatcher.Filter(null, "abc", out string result, 0, false, false, "*"));
        Assert.Equal("abc", result);
    }

    [Fact]
    public void TheModuleLoadsItsListAfterStartUp()
    {
        using var world = new TestWorld(startClient: true);
        world.Step(3);
        Assert.True(world.Client.WordFilter.Filter("a bad day", out string result, 0, false, false, "#"));
        Assert.Equal("a ### day", result);
    }
}
