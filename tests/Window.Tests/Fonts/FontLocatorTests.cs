/*
 * Runs FontLocator against a FakeFontProbe, so each test decides which files exist, what the
 * environment holds and what fontconfig answers, and the machine's own fonts play no part. The
 * constructor adds a sink to the global Log and Dispose removes it. xUnit makes a new instance for
 * each test, so _log starts empty and Warnings counts the lines of one lookup. Tests check the
 * chosen path, face and Chinese coverage, and some also check which fontconfig queries were asked.
 */
using Engine;
using Engine.Raylib.Fonts;

namespace Window.Tests.Fonts;

public sealed class FontLocatorTests : IDisposable
{
    private const string NOTO = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";
    private const string DEJAVU = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    /// <summary>
    /// These keys must equal what FakeFontProbe.Fontconfig builds, the tool, a space and its last
    /// argument, or the lookup gets null as if the tool were not installed.
    /// </summary>
    private const string MATCH_CHINESE = "fc-match sans-serif:lang=zh-cn";
    private const string LIST_CHINESE = "fc-list :lang=zh";
    private const string MATCH_LATIN = "fc-match sans-serif";

    private readonly List<(LogLevel Level, string Text)> _log = new();
    /// <summary>
    /// Kept in a field so that Dispose removes the same delegate that was added.
    /// </summary>
    private readonly Action<LogLevel, string> _sink;

    public FontLocatorTests()
    {
        _sink = (level, text) => _log.Add((level, text));
        Log.AddSink(_sink);
    }

    public void Dispose() => Log.RemoveSink(_sink);

    private int Warnings => _log.Count(l => l.Level == LogLevel.Warn);

    [Fact]
    public void A_requested_font_that_exists_comes_first()
    {
        var probe = new FakeFontProbe(FontSystem.Linux, "/home/me/font.otf", NOTO);
        // An fc-match answer is the path, the face index and the languages, parted by tabs. It is
        // set here although it must go unused: the empty Asked list proves that a usable request
        // ends the lookup before fontconfig.
        probe.Answers[MATCH_CHINESE] = NOTO + "\t2\ten|zh-cn";
        FontChoice? choice = new FontLocator(probe).Locate("/home/me/font.otf");
        Assert.Equal("/home/me/font.otf", choice?.Path);
        Assert.Empty(probe.Asked);
    }

    [Fact]
    public void A_requested_font_that_is_missing_is_logged_and_the_lookup_goes_on()
    {
        var probe = new FakeFontProbe(FontSystem.Linux, NOTO);
        probe.Answers[MATCH_CHINESE] = NOTO + "\t2\ten|zh-cn|zh-tw";
        FontChoice? choice = new FontLocator(probe).Locate("/nowhere.ttf");
        Assert.Equal(NOTO, choice?.Path);
        Assert.Equal(1, Warnings);
    }

    [Fact]
    public void Fontconfig_gives_the_file_and_the_face_of_its_chinese_match()
    {
        var probe = new FakeFontProbe(FontSystem.Linux, NOTO);
        probe.Answers[MATCH_CHINESE] = NOTO + "\t2\taa|en|zh-cn";
        FontChoice? choice = new FontLocator(probe).Locate(null);
        Assert.Equal(new FontChoice(NOTO, 2, true, "fontconfig"), choice);
        Assert.Equal(0, Warnings);
    }

    [Fact]
    public void A_fontconfig_match_without_chinese_falls_to_the_list_of_chinese_fonts_preferring_regular_sans()
    {
        const string serif = "/fonts/NotoSerifCJK-Bold.ttc", sans = "/fonts/NotoSansCJK-Regular.ttc";
        var probe = new FakeFontProbe(FontSystem.Linux, DEJAVU, serif, sans);
        probe.Answers[MATCH_CHINESE] = DEJAVU + "\t0\taa|en|fr";
        // An fc-list answer has one font per line, with the style where fc-match has the
        // languages. The bold serif comes first, so taking the first line would fail; face 3 shows
        // that the index comes from the chosen line.
        probe.Answers[LIST_CHINESE] = serif + "\t0\tBold\n" + sans + "\t3\tRegular\n";
        FontChoice? choice = new FontLocator(probe).Locate(null);
        Assert.Equal(sans, choice?.Path);
        Assert.Equal(3, choice?.Face);
    }

    [Fact]
    public void Without_fontconfig_the_well_known_linux_paths_are_tried()
    {
        var probe = new FakeFontProbe(FontSystem.Linux, "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc");
        FontChoice? choice = new FontLocator(probe).Locate(null);
        Assert.Equal("/usr/share/fonts/truetype/wqy/wqy-microhei.ttc", choice?.Path);
        // A path found by file check alone carries no face index, so Face is null, unlike the 2
        // that fontconfig reports above.
        Assert.Null(choice?.Face);
        Assert.True(choice?.CoversChinese);
    }

    [Theory]
    [InlineData(@"C:\Windows\Fonts\simhei.ttf", null)]
    [InlineData(@"D:\Win\Fonts\msyh.ttc", @"D:\Win")]
    public void Windows_fonts_are_looked_for_in_the_windows_folder(string file, string? windir)
    {
        var probe = new FakeFontProbe(FontSystem.Windows, file);
        // Left unset, WINDIR reads as null and the lookup must fall back to C:\Windows.
        if (windir is not null) probe.Env["WINDIR"] = windir;
        Assert.Equal(file, new FontLocator(probe).Locate(null)?.Path);
        Assert.Empty(probe.Asked);
    }

    [Fact]
    public void Windows_prefers_microsoft_yahei_over_simhei()
    {
        var probe = new FakeFontProbe(FontSystem.Windows, @"C:\Windows\Fonts\simhei.ttf", @"C:\Windows\Fonts\msyh.ttc");
        Assert.Equal(@"C:\Windows\Fonts\msyh.ttc", new FontLocator(probe).Locate(null)?.Path);
    }

    [Fact]
    public void MacOS_finds_pingfang()
    {
        // Both files exist, so this also fixes the order: PingFang wins over STHeiti.
        var probe = new FakeFontProbe(FontSystem.MacOS, "/System/Library/Fonts/PingFang.ttc", "/System/Library/Fonts/STHeiti Light.ttc");
        Assert.Equal("/System/Library/Fonts/PingFang.ttc", new FontLocator(probe).Locate(null)?.Path);
    }

    [Fact]
    public void With_no_chinese_font_a_latin_font_is_used_with_one_warning()
    {
        var probe = new FakeFontProbe(FontSystem.Linux, DEJAVU);
        // The match lacks Chinese and the fc-list query has no answer, so both Chinese routes fail
        // before the plain sans-serif query is reached.
        probe.Answers[MATCH_CHINESE] = DEJAVU + "\t0\ten";
        probe.Answers[MATCH_LATIN] = DEJAVU + "\t0\t-";
        FontChoice? choice = new FontLocator(probe).Locate(null);
        Assert.Equal(DEJAVU, choice?.Path);
        Assert.False(choice?.CoversChinese);
        Assert.Equal(1, Warnings);
        Assert.Contains("Chinese", _log.Single(l => l.Level == LogLevel.Warn).Text);
    }

    [Fact]
    public void The_latin_fallback_also_works_without_fontconfig()
    {
        var probe = new FakeFontProbe(FontSystem.Linux, "/usr/share/fonts/TTF/DejaVuSans.ttf");
        Assert.Equal("/usr/share/fonts/TTF/DejaVuSans.ttf", new FontLocator(probe).Locate(null)?.Path);
    }

    [Fact]
    public void A_system_without_any_font_gives_none()
    {
        var probe = new FakeFontProbe(FontSystem.Linux);
        Assert.Null(new FontLocator(probe).Locate(null));
    }
}
