/*
 * Checks volumes, effects, music and the pause around videos against a headless audio backend that
 * counts plays. The constructor writes silent clips into a private temp folder and starts a
 * runtime on it; each test then builds an AudioManager from its template through Manager().
 * Volumes live in the runtime's preference store, so two managers in one test share them, while
 * separate tests do not. Dispose stops the runtime before it removes the folder.
 */
using Engine;
using Engine.Audio;
using Engine.Headless;
using Engine.Scene;
using Game.Puzzle.Effects;
using Game.Puzzle.Effects.Templates;
using Game.Tests.Client;

namespace Game.Tests.Puzzle;

public sealed class SoundPlayerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the fresh name gives each its own assets and
    /// saved preferences.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "puzzle-sound-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessPlatform _platform = new(GameIdentity.App) { FrameStep = 1.0 / 60 };
    private readonly ErrorGuard _errors = new();
    private readonly Runtime _runtime;
    private readonly HeadlessAudioBackend _audio;

    public SoundPlayerTests()
    {
        // The clips are on disk before the runtime that loads them by name, such as
        // "Sound/GameWin", is created.
        var assets = Path.Combine(_dir, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "Sound"));
        Directory.CreateDirectory(Path.Combine(assets, "Music"));
        foreach (var name in new[] { "Sound/Btn_Down", "Sound/GameWin", "Music/Music_1", "Music/Music_2", "Music/Music_3" })
            File.WriteAllBytes(Path.Combine(assets, name + ".wav"), SilentWav.Of(1f));
        _runtime = new Runtime(_platform, new RuntimeOptions { AssetsDir = assets, DataDir = Path.Combine(_dir, "data"), LogToFile = false });
        _audio = (HeadlessAudioBackend)_platform.Audio;
    }

    private AudioManager Manager()
    {
        // The instance is activated and given one frame before its component is handed out, so the
        // tests see a manager that has already started.
        var manager = GameObject.Instantiate(AudioManagerTemplate.Build());
        manager.SetActive(true);
        _runtime.Step();
        return manager.GetComponent<AudioManager>()!;
    }

    [Fact]
    public void A_player_keeps_its_volume_in_the_preference_store()
    {
        var manager = Manager();
        Assert.Equal(1f, manager.SfxPlayer.Vol);
        manager.SfxPlayer.Vol = 0.25f;
        Assert.Equal(0.25f, _runtime.Prefs.GetFloat("SfxVol"));
        Assert.Equal(0.25f, manager.SfxPlayer.Source.Volume);
        Assert.Equal(1f, manager.MusicPlayer.Vol);

        // A second manager on the same runtime has to start from the stored 0.25, not from the
        // default of 1.
        var again = Manager();
        Assert.Equal(0.25f, again.SfxPlayer.Vol);
    }

    [Fact]
    public void With_sound_off_no_effect_plays_not_even_a_button_click()
    {
        var manager = Manager();
        manager.SfxPlayer.Vol = 0f;
        // Taken after muting, so the three attempts below, by clip, by name and by button click,
        // must leave the count where it is.
        var before = _audio.PlayCount;
        manager.SfxPlayer.Play(manager.GameWin);
        manager.SfxPlayer.Play("Sound/GameWin");
        var button = new GameObject("Button");
        var click = button.AddComponent<AutoAudioBtn>();
        ((Engine.Input.IPointerClick)click).OnPointerClick(default!);
        Assert.Equal(before, _audio.PlayCount);

        manager.SfxPlayer.Vol = 1f;
        ((Engine.Input.IPointerClick)click).OnPointerClick(default!);
        // The same click sounds once the volume is back, which proves that the silence above came
        // from the volume and not from a button that was never wired.
        Assert.Equal(before + 1, _audio.PlayCount);
        Assert.Equal(manager.Btn_Down!.Handle, _audio.LastPlayedClip);
    }

    [Fact]
    public void Music_replaces_the_track_and_effects_overlap()
    {
        var manager = Manager();
        Assert.True(manager.MusicPlayer.Source.Loop);
        var first = _runtime.Assets.LoadClip("Music/Music_1")!;
        var second = _runtime.Assets.LoadClip("Music/Music_2")!;
        manager.MusicPlayer.Play(first);
        manager.MusicPlayer.Play(second);
        Assert.Same(second, manager.MusicPlayer.Source.Clip);
        Assert.True(manager.MusicPlayer.Source.IsPlaying);

        var before = _audio.PlayCount;
        manager.SfxPlayer.Play(manager.GameWin);
        manager.SfxPlayer.Play(manager.GameWin);
        Assert.Equal(before + 2, _audio.PlayCount);
        // Effects leave the source's own clip empty, unlike music, which sets it. That is why a
        // second effect adds a play instead of replacing the first.
        Assert.Null(manager.SfxPlayer.Source.Clip);
    }

    [Fact]
    public void A_video_silences_music_and_brings_it_back_only_when_it_was_on()
    {
        var manager = Manager();
        // Music was already off before the video, so cancelling must not switch it on.
        manager.MusicPlayer.Vol = 0f;
        manager.VideoPlayStart();
        manager.VideoPlayCancel();
        Assert.Equal(0f, manager.MusicPlayer.Vol);

        manager.MusicPlayer.Vol = 1f;
        manager.VideoPlayStart();
        Assert.Equal(0f, manager.MusicPlayer.Vol);
        // The default of -1 tells a stored 0 from a missing key: the mute during a video does
        // reach the preference store.
        Assert.Equal(0f, _runtime.Prefs.GetFloat("MusicVol", -1f));
        manager.VideoPlayCancel();
        Assert.Equal(1f, manager.MusicPlayer.Vol);
        Assert.NotNull(manager.MusicPlayer.Source.Clip);
        // Any of the music tracks may be the one that comes back, so only the common start of the
        // name is checked.
        Assert.StartsWith("Music/Music_", manager.MusicPlayer.Source.Clip!.Name);
    }

    [Fact]
    public void Switching_music_on_after_a_muted_start_starts_a_track()
    {
        var manager = Manager();
        manager.MusicPlayer.Vol = 0f;
        // Asking for music while muted leaves the source stopped, so raising the volume alone
        // would stay silent; SetMusicOn has to start a track as well.
        manager.PlayRandomMusic();
        Assert.False(manager.MusicPlayer.Source.IsPlaying);

        manager.SetMusicOn(true);
        Assert.Equal(1f, manager.MusicPlayer.Vol);
        Assert.True(manager.MusicPlayer.Source.IsPlaying);
        var track = manager.MusicPlayer.Source.Clip;

        // Once a track is chosen, off and on again keeps it rather than drawing another.
        manager.SetMusicOn(false);
        manager.SetMusicOn(true);
        Assert.Same(track, manager.MusicPlayer.Source.Clip);
    }

    public void Dispose()
    {
        // The runtime goes first so that it no longer uses the folder. A folder that still cannot
        // be deleted is left behind without failing the test, and the error guard ends last so
        // that it covers the shutdown.
        _runtime.Dispose();
        try
        {
            Directory.Delete(_dir, true);
        }
        catch (IOException)
        {
        }

        _errors.Dispose();
    }
}
