/*
 * Boots the whole game in a ScreenWorld and checks what the boot leaves behind: the loading bar,
 * the language, the save file, the update check and the restart after a patch. By default the
 * constructor runs on to the main board; scenarios that watch the loading screen pass toMainBoard:
 * false and step the frames themselves. Whatever the boot has to find, such as a stored language,
 * a recording transport or a missing shader, goes in through beforeBoot, because setting it
 * afterwards would come too late.
 */
using Engine.Scene;
using Game.Foundation.Localization;
using Game.Screens.Boot;
using Game.Screens.Main;
using Game.Services.Prefs;
using Game.Services.Updates;

namespace Game.Tests.Screens;

public class BootScenarios
{
    [Fact]
    public void Boot_without_a_save_reaches_the_main_board_once_after_the_bar_fills()
    {
        using var world = new ScreenWorld(toMainBoard: false);
        var values = new List<float>();
        var shown = new List<float>();
        double openedAt = -1;
        LoadingDialog? loading = null;
        bool initedWhenOpened = false;
        // These 480 steps, eight seconds at 60 a second, run well past the latest opening allowed
        // below (5.5), so a second board or a bar that falls back late is still caught.
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            world.Step();
            loading ??= world.Menu.goLoading?.GetComponent<LoadingDialog>();
            // Frames before the client exists are not sampled, so the 0.3 lower bound below does
            // not apply to them.
            if (loading is { IsActiveAndEnabled: true } && Game.Client.Client.Ins is not null)
            {
                values.Add(loading.value);
                shown.Add(loading.v);
            }
            // The -1 start value lets this branch run once, so initedWhenOpened keeps the client's
            // state from the very frame the board first opened.
            if (openedAt < 0 && ScreenWorld.BoardOpen)
            {
                openedAt = world.Now;
                initedWhenOpened = Game.Client.Client.IsInited;
            }
        }

        Assert.True(openedAt > 0, "the main board never opened");
        Assert.True(initedWhenOpened, "the main board opened before the client was ready");
        Assert.InRange(openedAt, 4.0, 5.5);
        Assert.All(values, v => Assert.InRange(v, 0.3f, 1f));
        // Equal neighbours pass, so the bar may stand still but not fall. Only v is held to this;
        // value is only checked against its range.
        for (int i = 1; i < shown.Count; i++) Assert.True(shown[i] >= shown[i - 1], "the bar went back at frame " + i);
        // Assert.All and the loop above pass on empty lists, but taking the last element of one
        // throws, so a bar that was never sampled fails here.
        Assert.True(shown[^1] >= 0.99f);
        Assert.False(world.Menu.goLoading!.ActiveSelf);
        Assert.Equal(["MainBoard"], world.Groups());
        Assert.Single(world.Open<MainBoard>());
        Assert.Same(MainBoard.Group, world.TopGroup);
    }

    [Fact]
    public void The_boot_starts_the_sound_service()
    {
        using var world = new ScreenWorld();
        var sound = Game.Puzzle.Effects.AudioManager.Ins;
        Assert.NotNull(sound);
        Assert.True(sound!.IsActiveAndEnabled);
    }

    [Fact]
    public void The_loading_hint_is_shown_from_the_first_frame()
    {
        using var world = new ScreenWorld(toMainBoard: false);
        world.Step(2);
        var loading = world.Menu.goLoading!.GetComponent<LoadingDialog>()!;
        Assert.True(loading.ObjTxtLoading.ActiveSelf);
        Assert.True(loading.TxtLoad.GameObject.ActiveSelf);
        Assert.InRange(loading.randomTxtNum, 1, loading.MaxTextNum);
        Assert.StartsWith("提示", loading.TxtLoad.Text);
    }

    [Theory]
    [InlineData(null, LanguageEnum.zh)]
    [InlineData("en", LanguageEnum.en)]
    [InlineData("EN", LanguageEnum.en)]
    [InlineData("klingon", LanguageEnum.zh)]
    [InlineData("2000", LanguageEnum.zh)]
    [InlineData("unkonwn", LanguageEnum.zh)]
    public void The_stored_language_is_used_when_it_names_one(string? stored, LanguageEnum expected)
    {
        using var world = new ScreenWorld(beforeBoot: _ =>
        {
            // The null case stores nothing and so covers a first start. Enum.TryParse accepts
            // numeric text, so "2000" would get through a bare parse; it has to fall back to zh
            // like any unknown word.
            if (stored is not null) PlayerPrefsAES.SetString(BootLanguage.PREF_KEY, stored);
        });
        Assert.Equal(expected, Localization.Language);
        string level = expected == LanguageEnum.en ? "Level 1" : "第1关";
        world.Step();
        // Reading a label on the home page shows that the language reached the text, not only the
        // Language property.
        Assert.Equal(level, world.HomePage.BtnLevelTxt.Text);
    }

    [Fact]
    public void A_language_given_on_the_command_line_wins_over_the_stored_one()
    {
        using var world = new ScreenWorld(options: new BootOptions { Language = "en" }, beforeBoot: _ => PlayerPrefsAES.SetString("lang", "zh"));
        Assert.Equal(LanguageEnum.en, Localization.Language);
    }

    [Fact]
    public void The_boot_writes_nothing_into_the_save_beyond_the_clients_own_sections()
    {
        const string save = "{\"ModGame\":{\"CurrentLevel\":7},\"Extra\":{\"kept\":true}}";
        using var world = new ScreenWorld(saveText: save);
        world.Run(3);
        string now = File.ReadAllText(world.World.SavePath);
        // Two results are accepted: the file untouched, byte for byte, or exactly what the client
        // would build now. Anything else means that another part of the boot wrote into it.
        Assert.True(now == save || now == world.Client.BuildSaveData().ToString(),
            "the save file holds something the client did not write: " + now);
        // Level 7 comes only from the planted save, so this shows that the boot read the file and
        // did not merely leave it alone.
        Assert.Equal(7, world.Client.Game.CurrentLevel);
    }

    [Fact]
    public void Without_a_save_the_boot_writes_none()
    {
        using var world = new ScreenWorld();
        world.Run(3);
        Assert.False(File.Exists(world.World.SavePath), "the boot wrote a save nothing asked for");
    }

    [Fact]
    public void The_update_check_is_never_sent_and_a_resume_asks_for_none()
    {
        var transport = new RecordingUpdateTransport();
        // The transport has to be in place before the boot, or a check sent during start-up would
        // miss the recorder and the empty list would prove nothing.
        using var world = new ScreenWorld(beforeBoot: _ => UpdateManager.Ins.Transport = transport);
        world.Run(1);
        Assert.Empty(transport.Posts);
        Assert.Equal(0, ModMenu.passUpdateTime);
        Assert.False(UpdateManager.Ins.isEnable);

        // Even with the updater enabled, a resume asks for nothing while no check has passed.
        UpdateManager.Ins.isEnable = true;
        Resume(world);
        Assert.Empty(transport.Posts);

        // The same resume after a passed check over three hours old does ask: the silence above is the rule's.
        ModMenu.passUpdateTime = TimeUtil.Timestamp - ModMenu.UPDATE_INTERVAL - 1;
        // The stamp set above is one past the interval, so the check is due whether the rule
        // compares with "greater" or "greater or equal".
        Resume(world);
        Assert.Single(transport.Posts);
    }

    [Fact]
    public void The_boot_asks_for_60_frames_a_second_and_an_awake_screen()
    {
        using var world = new ScreenWorld();
        Assert.Equal(60, world.Platform.TargetFrameRate);
        Assert.True(world.Platform.ScreenKeptAwake);
    }

    [Fact]
    public void A_boot_without_the_grey_shader_logs_it_once_and_reaches_the_main_board()
    {
        using var world = new ScreenWorld(beforeBoot: w =>
        {
            w.ExpectError("没有找到UI/Default-Grey");
            w.Platform.Shaders.Remove(Game.Foundation.Widgets.UiGrey.SHADER_NAME);
        });
        // The constructor has already run the boot to the main board by this point, so the number
        // of log lines is what remains to check.
        Assert.Equal(1, world.World.LoggedCount("没有找到UI/Default-Grey，你是否移除了它?"));
    }

    /// <summary>
    /// Sends the runtime through a pause and back, then runs two frames so that work the resume
    /// puts off to a later frame is done before the caller looks at the posts.
    /// </summary>
    private static void Resume(ScreenWorld world)
    {
        world.Runtime.Pause(true);
        world.Runtime.Pause(false);
        world.Step(2);
    }

    /// <summary>
    /// Records the value of each PostForm and never calls onDone, so a check stays unanswered and
    /// cannot change the update state during a scenario. PostFields answers at once with a message
    /// but is not recorded, and Get neither records nor answers.
    /// </summary>
    private sealed class RecordingUpdateTransport : Game.Services.Updates.IUpdateTransport
    {
        public List<string> Posts { get; } = [];

        public void PostForm(string url, string field, string value, Action<string?, string?> onDone) => Posts.Add(value);

        public void PostFields(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<string?, string?> onDone) => onDone("not asked here", null);

        public void Get(string url, Action<float>? progress, Action<string?, byte[]?> onDone) { }
    }

    [Fact]
    public void A_passed_check_with_a_patch_restarts_the_game_once()
    {
        using var world = new ScreenWorld();
        // Kept because the restart puts a new ModMenu in Ins. Without comparing against this one,
        // the wait below could end at once on the old board.
        var menu = world.Menu;
        menu.hasPatch = 1;
        menu.OnPassUpdate();
        // Read before any frame runs: OnPassUpdate itself clears the flag, so the patch cannot ask
        // for another restart later.
        Assert.Equal(0, menu.hasPatch);
        Assert.NotEqual(0, ModMenu.passUpdateTime);
        world.Step(2);
        Assert.True(world.RunUntil(() => ScreenWorld.BoardOpen && ModMenu.Ins != menu, 10), "the game did not come back after the restart");
        Assert.Single(world.Open<MainBoard>());
    }
}
