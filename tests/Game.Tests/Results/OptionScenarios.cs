/*
 * Drives the options dialog through its click handlers. The flag given to Show picks the layout
 * and the way home: in a level the home button can lead to a give-up dialog, outside one it
 * returns to the main board. The switches write to the game settings, the audio players and the
 * save, while signing in changes the account and upload state. KnobX and FillAlpha read a switch's
 * position as drawn, so the tests can compare it with the setting.
 */
using Engine.Scene;
using Game.Puzzle.Effects;
using Game.Puzzle.Results;

namespace Game.Tests.Results;

/// <summary>The options dialog: its layout in and out of a level, its switches and its way home.</summary>
public sealed class OptionScenarios
{
    /// <summary>
    /// A knob at 44 means on and at -44 off; values between are seen while it slides.
    /// </summary>
    private static float KnobX(OptionSwitch slider) => slider.Knob.LocalPosition.X;

    /// <summary>
    /// Follows the knob: alpha 1 when on, 0 when off.
    /// </summary>
    private static float FillAlpha(OptionSwitch slider) => slider.Fill.Color.A;

    /// <summary>
    /// Home and the privacy, terms and feedback buttons exclude each other. The panel changes with
    /// them, from 923 high outside a level to 848 inside one, and its position moves from 74.3 to
    /// 113.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_a_level_it_offers_home_and_out_of_one_the_publisher_pages(bool inGame)
    {
        using var world = new ResultsWorld();
        GameOptionDialog.Show(inGame);
        var dialog = world.Screen<GameOptionDialog>()!;
        Assert.Equal(inGame, dialog.BtnHome.ActiveSelf);
        Assert.Equal(!inGame, dialog.BtnPrivacy.ActiveSelf);
        Assert.Equal(!inGame, dialog.BtnTerms.ActiveSelf);
        Assert.Equal(!inGame, dialog.BtnFeedBack.ActiveSelf);
        var panel = dialog.Panel;
        Assert.Equal(inGame ? 113f : 74.3f, panel.LocalPosition.Y, 2);
        Assert.Equal(inGame ? 848f : 923f, panel.Size.Y, 2);
    }

    [Fact]
    public void The_switches_show_the_settings_and_flip_them_and_the_next_save_keeps_them()
    {
        using var world = new ResultsWorld();
        // Shake is turned off before the dialog opens, so the test sees both an on and an off
        // switch drawn from the settings, and then flips them in opposite directions.
        world.Game.IsShakeOn = false;
        GameOptionDialog.Show(false);
        var dialog = world.Screen<GameOptionDialog>()!;
        Assert.Equal(44, KnobX(dialog.SoundSlider), 2);
        Assert.Equal(1, FillAlpha(dialog.SoundSlider), 2);
        Assert.Equal(-44, KnobX(dialog.ShakeSlider), 2);
        Assert.Equal(0, FillAlpha(dialog.ShakeSlider), 2);

        dialog.OnClickSoundSlider();
        dialog.OnClickShakeSlider();
        dialog.OnClickMusicSlider();
        world.Run(0.25);
        // After 0.25 seconds the knob must be strictly between its ends, which proves that it
        // slides; 0.3 seconds later it has arrived.
        Assert.InRange(KnobX(dialog.SoundSlider), -43, 43);
        world.Run(0.3);

        Assert.False(world.Game.IsSoundOn);
        Assert.True(world.Game.IsShakeOn);
        Assert.False(world.Game.IsMusicOn);
        Assert.Equal(-44, KnobX(dialog.SoundSlider), 2);
        Assert.Equal(0, FillAlpha(dialog.SoundSlider), 2);
        Assert.Equal(44, KnobX(dialog.ShakeSlider), 2);
        Assert.Equal(1, FillAlpha(dialog.ShakeSlider), 2);
        var save = world.Saved()["ModGame"];
        Assert.False(save["IsSoundOn"].AsBool());
        Assert.True(save["IsShakeOn"].AsBool());
        Assert.False(save["IsMusicOn"].AsBool());
    }

    /// <summary>
    /// Sound and music are separate: the sound switch silences SfxPlayer and leaves MusicPlayer at
    /// 1, and the reverse holds. The volumes are read right after the click with no time run, so
    /// they must not wait for the knob's slide.
    /// </summary>
    [Fact]
    public void The_sound_switches_set_the_players_volumes()
    {
        using var world = new ResultsWorld();
        var audio = AudioManager.Ins!;
        GameOptionDialog.Show(false);
        var dialog = world.Screen<GameOptionDialog>()!;
        dialog.OnClickSoundSlider();
        Assert.Equal(0f, audio.SfxPlayer.Vol);
        Assert.Equal(1f, audio.MusicPlayer.Vol);
        dialog.OnClickMusicSlider();
        Assert.Equal(0f, audio.MusicPlayer.Vol);
        dialog.OnClickMusicSlider();
        Assert.Equal(1f, audio.MusicPlayer.Vol);
        Assert.Equal(0f, audio.SfxPlayer.Vol);
    }

    [Fact]
    public void Home_in_a_level_with_gold_tiles_goes_through_the_give_up_dialog()
    {
        using var world = new ResultsWorld();
        // The 3 collected tiles would be lost by leaving, so the home button asks first. The
        // options stay open beneath the question.
        world.CollectGold(3);
        GameOptionDialog.Show(true);
        world.Screen<GameOptionDialog>()!.BackToHome();
        world.Step();
        var giveUp = world.Screen<GameOptionGiveUpDialog>();
        Assert.NotNull(giveUp);
        Assert.Equal("3", giveUp!.GoldenBlockNum.Text);
        Assert.NotNull(world.Screen<GameOptionDialog>());
    }

    [Fact]
    public void Home_out_of_a_level_closes_the_options_behind_the_doors()
    {
        using var world = new ResultsWorld();
        GameOptionDialog.Show(false);
        world.Screen<GameOptionDialog>()!.BackToHome();
        Assert.True(world.RunUntil(() => ReferenceEquals(world.Stack.TopGroup, world.Home), 5));
        Assert.Equal(0, world.Count<GameOptionDialog>());
    }

    [Fact]
    public void The_sign_in_mark_shows_until_an_upload_has_succeeded()
    {
        using var world = new ResultsWorld();
        GameOptionDialog.Show(false);
        Assert.True(world.Screen<GameOptionDialog>()!.IconFacebook.ActiveSelf);
        world.Screen<GameOptionDialog>()!.Close();
        // The closed dialog gets time to leave, so the second lookup finds the new one. Its mark
        // depends on IsUpLoadSuccess at the time it is shown.
        world.Run(0.5);
        world.Player.IsUpLoadSuccess = true;
        GameOptionDialog.Show(false);
        Assert.False(world.Screen<GameOptionDialog>()!.IconFacebook.ActiveSelf);
    }

    [Fact]
    public void Signing_in_keeps_the_account_and_uploads_the_save_when_the_cloud_has_none()
    {
        using var world = new ResultsWorld();
        GameOptionDialog.Show(false);
        var dialog = world.Screen<GameOptionDialog>()!;
        dialog.OnFacebookSignClick();
        // The upload ends some time after the click, so its success flag is awaited before the
        // account, the settings and the save are compared.
        Assert.True(world.RunUntil(() => world.Player.IsUpLoadSuccess, 2));

        Assert.StartsWith("local-", world.Player.UID, StringComparison.Ordinal);
        Assert.True(world.Client.Config.IsConnectSNS);
        Assert.True(world.Player.IsAutoUpload);
        var save = world.Saved()["ModPlayer"];
        Assert.Equal(world.Player.UID, save["UID"].AsString());
        Assert.True(save["IsUpLoadSuccess"].AsBool());
        // An open dialog refreshes its mark when it resumes, so the resume is called directly
        // here.
        dialog.OnUIResume(false);
        Assert.False(dialog.IconFacebook.ActiveSelf);
    }

    [Fact]
    public void A_failed_sign_in_keeps_no_account_and_changes_no_setting()
    {
        var host = new Game.Host.HostOptions { Headless = true };
        // The failure has to be set up before the world is built, because the world takes its host
        // options at construction.
        host.AddFailures("login");
        using var world = new ResultsWorld(host: host);
        // The earlier value is kept for comparison, so the test holds whatever the default is.
        bool connected = world.Client.Config.IsConnectSNS;
        GameOptionDialog.Show(false);
        world.Screen<GameOptionDialog>()!.OnFacebookSignClick();
        world.Run(0.5);
        Assert.Equal("", world.Player.UID);
        Assert.Equal(connected, world.Client.Config.IsConnectSNS);
        Assert.False(world.Player.IsUpLoadSuccess);
    }
}
