/*
 * Checks language selection and everything that depends on it: the path prefix, the culture, the
 * choice among copies of a resource, the text tables and the components that show text or objects
 * by language. The current language and the loaded tables are static, so Dispose puts both back
 * after each test. A test usually writes its files into the FoundationWorld, sets the language,
 * loads and then compares results and log entries. The language must be set before a table is
 * loaded, because it decides which copy is found. Setting it also replaces the current culture, so
 * tests that need another culture set that afterwards.
 */
using System.Globalization;
using Engine;
using Game.Foundation.Localization;
using Game.Services.Updates;
using Game.Tests.Foundation.Json;

namespace Game.Tests.Foundation.Localization;

public sealed class LocalizationTests : IDisposable
{
    private readonly CultureScope _culture = new("en-US");
    private readonly FoundationWorld _world = new();

    /// <summary>
    /// The order matters. The language is reset while the world still exists, since each change
    /// writes a log entry that the world records. The culture scope goes last because resetting the
    /// language changes the current culture once more.
    /// </summary>
    public void Dispose()
    {
        LocalizedDict.UnLoad();
        Game.Foundation.Localization.Localization.Language = LanguageEnum.unkonwn;
        _world.Dispose();
        _culture.Dispose();
    }

    /// <summary>
    /// Shortens the assignment. The full name is needed because inside this namespace the bare word
    /// Localization means the namespace and not the class.
    /// </summary>
    private static LanguageEnum Language
    {
        set => Game.Foundation.Localization.Localization.Language = value;
    }

    /// <summary>
    /// The prefix already ends in a slash, so a path is converted by putting the prefix in front of
    /// it. The value unkonwn has no prefix, leaves paths as they are and uses en-US.
    /// </summary>
    [Theory]
    [InlineData(LanguageEnum.zh, "zh/", "zh-CN")]
    [InlineData(LanguageEnum.zht, "zht/", "zh-TW")]
    [InlineData(LanguageEnum.en, "en/", "en-US")]
    [InlineData(LanguageEnum.de, "de/", "de-DE")]
    [InlineData(LanguageEnum.unkonwn, "", "en-US")]
    public void Language_sets_prefix_and_culture(LanguageEnum lang, string prefix, string culture)
    {
        Language = lang;
        Assert.Equal(prefix, Game.Foundation.Localization.Localization.CurrentPath);
        Assert.Equal(prefix + "UI/MainBoard", Game.Foundation.Localization.Localization.ConvertAssetPath("UI/MainBoard"));
        Assert.Equal(culture, CultureInfo.CurrentCulture.Name);
        Assert.Equal(1, _world.Logged("设置语言:" + lang));
    }

    [Fact]
    public void Unknown_language_formats_numbers_in_en_US()
    {
        // German is set first so that a decimal comma is in force. The second assignment has to
        // replace that culture and not merely leave it in place, or the result would be "1,5".
        Language = LanguageEnum.de;
        Language = LanguageEnum.unkonwn;
        Assert.Equal("1.5", 1.5.ToString(CultureInfo.CurrentCulture));
    }

    [Fact]
    public void Language_change_is_announced_with_old_and_new()
    {
        // The first expected pair starts from unkonwn, which holds because Dispose leaves that
        // value behind after each test.
        var seen = new List<(LanguageEnum, LanguageEnum)>();
        LanguageChange listener = (o, n) => seen.Add((o, n));
        Game.Foundation.Localization.Localization.OnLanguageChanged += listener;
        try
        {
            Language = LanguageEnum.zh;
            Language = LanguageEnum.en;
        }
        finally
        {
            // The event is static, so a listener left on it would outlive this test and be called
            // by later ones.
            Game.Foundation.Localization.Localization.OnLanguageChanged -= listener;
        }
        Assert.Equal([(LanguageEnum.unkonwn, LanguageEnum.zh), (LanguageEnum.zh, LanguageEnum.en)], seen);
    }

    [Fact]
    public void Resources_prefer_the_language_copy_and_fall_back_to_the_plain_path()
    {
        _world.WriteAsset("UI/Only.txt", "plain");
        _world.WriteAsset("UI/Both.txt", "plain");
        _world.WriteAsset("zh/UI/Both.txt", "chinese");
        Language = LanguageEnum.zh;
        Assert.Equal("chinese", LResources.Load<TextAsset>("UI/Both")!.text);
        Assert.Equal("plain", LResources.Load<TextAsset>("UI/Only")!.text);
        // Resolve returns the path that was actually found: without the prefix when only the plain
        // file exists, with it when there is a language copy.
        Assert.Equal("UI/Only", LResources.Resolve("UI/Only"));
        Assert.Equal("zh/UI/Both", LResources.Resolve("UI/Both"));
        Assert.Null(LResources.Load<TextAsset>("UI/Missing"));
        // Falling back to the plain path is a normal case and must not leave a log entry about the
        // missing language copy.
        Assert.Equal(0, _world.Logged("zh/UI/Only"));
    }

    [Fact]
    public void A_downloaded_patch_under_the_prefixed_name_wins()
    {
        _world.WriteAsset("UI/MainBoard.txt", "built in");
        // A downloaded file lies flat in the Update folder: its name is the prefixed path with
        // each slash replaced by "_!_" and without an extension, so zh/UI/MainBoard becomes
        // zh_!_UI_!_MainBoard.
        _world.WriteData("Update/zh_!_UI_!_MainBoard", "patched");
        Language = LanguageEnum.zh;
        Assert.Equal("patched", LResources.Load<TextAsset>("UI/MainBoard")!.text);
        Assert.NotNull(UResources.ReqFile("zh_!_UI_!_MainBoard"));
    }

    /// <summary>
    /// For a Chinese player, the copy of a text table that is read: the language copy before the plain one
    /// (even a built-in language copy before a downloaded plain one), a download before the built-in copy.
    /// </summary>
    [Theory]
    [InlineData("zh built in,plain built in,zh downloaded,plain downloaded", "zh downloaded")]
    [InlineData("zh built in,plain built in,plain downloaded", "zh built in")]
    [InlineData("plain built in,zh downloaded", "zh downloaded")]
    [InlineData("plain built in,plain downloaded", "plain downloaded")]
    [InlineData("plain built in", "plain built in")]
    public void For_a_Chinese_player_the_language_copy_wins_then_the_download(string copies, string read)
    {
        foreach (string copy in copies.Split(','))
        {
            // Each copy carries its own label as the text of key K, so the text read back tells
            // which of the copies was chosen.
            string table = "{\"K\":\"" + copy + "\"}";
            switch (copy)
            {
                case "zh built in": _world.WriteAsset("zh/ScriptText.json", table); break;
                case "plain built in": _world.WriteAsset("ScriptText.json", table); break;
                case "zh downloaded": _world.WriteData("Update/zh_!_ScriptText", table); break;
                case "plain downloaded": _world.WriteData("Update/ScriptText", table); break;
            }
        }

        Language = LanguageEnum.zh;
        LocalizedDict.Load("ScriptText");
        Assert.Equal(read, LocalizedUtil.T("K"));

        object? queued = null;
        // The queued load has to choose the same copy as the direct one. Its callback gets the
        // whole table and not the single text, hence the search within it.
        LResources.LoadAsync<TextAsset>("ScriptText", a => queued = a);
        _world.Step(3);
        Assert.Contains(read, Assert.IsType<TextAsset>(queued).text, StringComparison.Ordinal);
    }

    [Fact]
    public void Async_load_falls_back_to_the_plain_path()
    {
        _world.WriteAsset("UI/Only.txt", "plain");
        Language = LanguageEnum.en;
        // The starting text tells a callback that has not run from one that delivered null. The
        // load must not call back before it returns, only while the world is stepped.
        object? got = "not yet";
        LResources.LoadAsync<TextAsset>("UI/Only", a => got = a);
        Assert.Equal("not yet", got);
        _world.Step(3);
        Assert.Equal("plain", Assert.IsType<TextAsset>(got).text);
    }

    /// <summary>
    /// Writes each table below zh/ and loads it at once. The caller must have set the language to
    /// zh, or these copies are not looked for. The tables are loaded in the order given, which
    /// decides which text wins for a shared key.
    /// </summary>
    private void LoadTables(params (string Name, string Json)[] tables)
    {
        foreach (var (name, json) in tables)
        {
            _world.WriteAsset("zh/" + name + ".json", json);
            LocalizedDict.Load(name);
        }
    }

    /// <summary>
    /// Null arguments select the overload that does not format, so "{0}" stays in the text. A
    /// missing key and an empty text both return the key itself. Text whose placeholders do not
    /// suit the arguments comes back unformatted: "{1} of {0}" needs two arguments and gets one,
    /// and "oops {" has an unmatched brace.
    /// </summary>
    public static TheoryData<string, object?[]?, string, string?> ResolveCases => new()
    {
        { "plain", null, "Plain", null },
        { "hole", null, "Has {0} hole", null },
        { "hole", new object?[] { 5 }, "Has 5 hole", null },
        { "lines", null, "a\r\nb", null },
        { "money", new object?[] { 1.5 }, "1,5 coins", null },
        { "empty", null, "empty", "没有找到相应的本地化字符串:empty" },
        { "missing", null, "missing", "没有找到相应的本地化字符串:missing" },
        { "bad", new object?[] { 1 }, "{1} of {0}", "the text of key bad does not fit" },
        { "broken", new object?[] { 1 }, "oops {", "the text of key broken does not fit" },
    };

    [Theory]
    [MemberData(nameof(ResolveCases))]
    public void Keys_resolve_to_texts(string key, object?[]? args, string expected, string? error)
    {
        if (error is not null) _world.ExpectError(error);
        Language = LanguageEnum.zh;
        LoadTables(("QuarnText", """{"plain":"Plain","hole":"Has {0} hole","lines":"a$$$b","money":"{0} coins","empty":"","bad":"{1} of {0}","broken":"oops {"}"""));
        // Set after the language, which would otherwise put its own culture in force. German shows
        // that arguments are formatted in the current culture: 1.5 becomes "1,5".
        using var _ = new CultureScope("de-DE");
        Assert.Equal(expected, args is null ? LocalizedUtil.T(key) : LocalizedUtil.T(key, args));
        Assert.Equal(expected, args is null ? LocalizedUtil.ToLocalized(key) : LocalizedUtil.ToLocalized(key, args));
    }

    [Fact]
    public void Missing_key_and_empty_text_are_logged()
    {
        Language = LanguageEnum.zh;
        _world.ExpectError("没有找到相应的本地化字符串:empty");
        LoadTables(("QuarnText", """{"empty":""}"""));
        Assert.Equal("empty", LocalizedUtil.T("empty"));
        // One lookup gives exactly one entry. The theory above cannot count this way because it
        // looks up each key twice.
        Assert.Equal(1, _world.Logged(LogLevel.Error, "没有找到相应的本地化字符串:empty"));
    }

    [Fact]
    public void Placeholders_that_do_not_fit_are_logged_and_the_text_returned_unformatted()
    {
        Language = LanguageEnum.zh;
        _world.ExpectError("does not fit");
        LoadTables(("QuarnText", """{"bad":"{1} of {0}"}"""));
        Assert.Equal("{1} of {0}", LocalizedUtil.T("bad", 1));
        Assert.Equal(1, _world.Logged(LogLevel.Error, "does not fit"));
    }

    [Fact]
    public void Later_tables_override_earlier_ones_with_one_duplicate_message()
    {
        Language = LanguageEnum.zh;
        _world.ExpectError("发现重复的keyshared");
        // The second table replaces only the key that both contain. Key a from the first table
        // must survive.
        LoadTables(("QuarnText", """{"shared":"first","a":"A"}"""), ("ScriptText", """{"shared":"second"}"""));
        Assert.Equal("second", LocalizedUtil.T("shared"));
        Assert.Equal("A", LocalizedUtil.T("a"));
        Assert.Equal(1, _world.Logged(LogLevel.Error, "发现重复的keyshared,将替换该key对应的值"));
    }

    [Fact]
    public void Bad_tables_are_logged_and_skipped_without_stopping()
    {
        Language = LanguageEnum.zh;
        _world.ExpectError("没有找到当前语言对应的资源UIPrefabText");
        _world.ExpectError("is not a text and is skipped");
        _world.ExpectError("Broken is not valid JSON");
        _world.ExpectError("Array is not a JSON object");
        _world.ExpectError("没有找到相应的本地化字符串:n");
        // No file of this name exists in any copy, so the load logs an error and returns without
        // throwing.
        LocalizedDict.Load("UIPrefabText");
        Assert.Equal(1, _world.Logged(LogLevel.Error, "没有找到当前语言对应的资源UIPrefabText"));
        // The two unusable tables come first, so the text from Mixed proves that loading carries
        // on after them. Within Mixed the number and the object are skipped one by one, which
        // gives the two entries counted below.
        LoadTables(("Broken", "{\"a\":"), ("Array", "[1]"), ("Mixed", """{"n":1,"ok":"fine","o":{}}"""));
        Assert.Equal("fine", LocalizedUtil.T("ok"));
        // The skipped number leaves no entry in the dictionary, so its key is treated like any
        // missing one.
        Assert.Equal("n", LocalizedUtil.T("n"));
        Assert.Equal(2, _world.Logged(LogLevel.Error, "is not a text and is skipped"));
        Assert.Equal(1, _world.Logged(LogLevel.Error, "Broken is not valid JSON"));
        Assert.Equal(1, _world.Logged(LogLevel.Error, "Array is not a JSON object"));
        LocalizedDict.UnLoad();
        Assert.Equal(0, LocalizedDict.Count);
    }

    /// <summary>
    /// The file may hold the name of a language or its number, here 7000 for de. A trailing line
    /// end and a leading byte order mark are ignored.
    /// </summary>
    [Theory]
    [InlineData("en", LanguageEnum.en)]
    [InlineData("zht\r\n", LanguageEnum.zht)]
    [InlineData("\uFEFF7000", LanguageEnum.de)]
    public void Language_file_chooses_the_language(string text, LanguageEnum expected)
    {
        _world.WriteAsset("StreamingAssets/language.txt", text);
        Assert.Equal(expected, Game.Foundation.Localization.Localization.SystemLang);
        Assert.Equal(1, _world.Logged("使用StreamingAsset中的语言:"));
    }

    /// <summary>
    /// Enum.TryParse alone would accept "zh,en" as a combined value and "5" as a number without a
    /// name, so the result has to be checked against the defined languages.
    /// </summary>
    [Theory]
    [InlineData("klingon")]
    [InlineData("")]
    [InlineData("zh,en")]
    [InlineData("5")]
    public void Malformed_language_file_is_logged_and_the_device_language_used(string text)
    {
        _world.WriteAsset("StreamingAssets/language.txt", text);
        // French differs from both the languages in the file and the en-US culture of the other
        // tests, so the result can only come from the device culture.
        using var _ = new CultureScope("fr-FR");
        Assert.Equal(LanguageEnum.fr, Game.Foundation.Localization.Localization.SystemLang);
        Assert.Equal(1, _world.Logged(LogLevel.Warn, "language.txt names no language"));
        Assert.Equal(1, _world.Logged("没有找到StreamingAsset中的语言,使用系统语言:"));
    }

    /// <summary>
    /// Chinese is divided by region or script: CN and SG give zh, while TW, HK and Hant give zht.
    /// For the others the region does not matter, so pt-BR gives pt. The enum names Japanese jp and
    /// Korean kr, unlike the culture codes ja and ko. A language without an entry, such as Swedish,
    /// gives unkonwn.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", LanguageEnum.zh)]
    [InlineData("zh-SG", LanguageEnum.zh)]
    [InlineData("zh-TW", LanguageEnum.zht)]
    [InlineData("zh-HK", LanguageEnum.zht)]
    [InlineData("zh-Hant", LanguageEnum.zht)]
    [InlineData("en-GB", LanguageEnum.en)]
    [InlineData("ja-JP", LanguageEnum.jp)]
    [InlineData("ko-KR", LanguageEnum.kr)]
    [InlineData("pt-BR", LanguageEnum.pt)]
    [InlineData("sv-SE", LanguageEnum.unkonwn)]
    [InlineData("", LanguageEnum.unkonwn)]
    public void Device_languages_map_to_languages(string culture, LanguageEnum expected) =>
        Assert.Equal(expected, Game.Foundation.Localization.Localization.FromCulture(CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void Without_a_language_file_the_device_language_is_used()
    {
        using var _ = new CultureScope("zh-TW");
        Assert.Equal(LanguageEnum.zht, Game.Foundation.Localization.Localization.SystemLang);
    }

    [Theory]
    [InlineData("a$$$b$$$", "a\r\nb\r\n")]
    public void New_lines_round_trip(string stored, string shown)
    {
        Assert.Equal(shown, LocalizedUtil.RecoverNewLine(stored));
        // All three styles of line end become one marker each. The pair \r\n has to be taken as a
        // unit, or it would give two markers. The way back always produces \r\n, so a lone \r or
        // \n is not restored as it was.
        Assert.Equal("x$$$y$$$z$$$w", LocalizedUtil.ReplaceNewLine("x\r\ny\rz\nw"));
    }

    /// <summary>
    /// Only unaccented letters count as Latin here: "ä" fails the second check just as digits and
    /// punctuation do.
    /// </summary>
    [Theory]
    [InlineData("abc", false, true)]
    [InlineData("中文", true, true)]
    [InlineData("123 !", false, false)]
    [InlineData("ä", false, false)]
    public void Script_tests(string text, bool chinese, bool chineseOrLatin)
    {
        Assert.Equal(chinese, LocalizedUtil.ContainChinese(text));
        Assert.Equal(chineseOrLatin, LocalizedUtil.ContainChineseOrEnglish(text));
    }

    [Fact]
    public void TextHelper_puts_the_key_text_into_its_label_when_created()
    {
        Language = LanguageEnum.zh;
        LoadTables(("UIPrefabText", """{"Title":"标题"}"""));
        var holder = new Engine.Scene.GameObject("Holder");
        // The holder stays inactive while the helper gets its key, since the helper fills the
        // label when it is activated and would otherwise run before the key is set.
        holder.SetActive(false);
        var label = new Engine.Scene.GameObject("Label", holder).AddComponent<Engine.UI.Label>();
        label.Text = "Title";
        var helper = label.GameObject.AddComponent<TextHelper>();
        helper.Key = "Title";
        helper.OriginStringValue = "Title";
        holder.SetActive(true);
        Assert.Equal("标题", label.Text);
        helper.DebugClean();
        Assert.Equal("", label.Text);
        // Recovering brings back the stored "Title" and not the translated text.
        helper.DebugRecover();
        Assert.Equal("Title", label.Text);
    }

    /// <summary>
    /// A target is visible when the question whether the language is in the list has the same
    /// answer as show. With show false the list therefore names the languages that hide it: zh
    /// hides the target and en shows it.
    /// </summary>
    [Theory]
    [InlineData(LanguageEnum.zh, true, true)]
    [InlineData(LanguageEnum.en, true, false)]
    [InlineData(LanguageEnum.zh, false, false)]
    [InlineData(LanguageEnum.en, false, true)]
    public void ShowByLang_shows_targets_by_language(LanguageEnum lang, bool show, bool visible)
    {
        Language = lang;
        var target = new Engine.Scene.GameObject("Target");
        var holder = new Engine.Scene.GameObject("Holder");
        // The component applies its rule on activation, so its fields are filled while the holder
        // is off. The target is not a child of the holder, so its own state changes only through
        // the component.
        holder.SetActive(false);
        var by = holder.AddComponent<ShowByLang>();
        by.langs = [LanguageEnum.zh, LanguageEnum.zht];
        by.show = show;
        by.Targets = [target];
        holder.SetActive(true);
        Assert.Equal(visible, target.ActiveSelf);
    }
}
