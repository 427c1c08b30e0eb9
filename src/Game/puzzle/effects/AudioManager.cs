using Engine.Audio;
using Game.Foundation.Util;

namespace Game.Puzzle.Effects;

/// <summary>The scene's sound service: the music, effect and voice players and the game's named clips.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    // Players and clips, bound by the template builder.
    public AudioPlayer MusicPlayer = null!;
    public AudioPlayer SfxPlayer = null!;
    public AudioPlayer VoicePlayer = null!;
    public string[] MusicList = [];
    public AudioClip? Btn_Down;
    public AudioClip? Btn_Flash;
    public AudioClip? Block_Click;
    public AudioClip? Block_Eliminate;
    public AudioClip? Block_Drop;
    public AudioClip? DoorOpen;
    public AudioClip? DoorClose;
    public AudioClip? GameWin;
    public AudioClip? GameLose;
    public AudioClip? GetGold;
    public AudioClip? GenerateGold;
    public AudioClip? GetCrustal; // a crystal lands
    public AudioClip? GetOhters; // any other item lands; the name is the sound's key
    public AudioClip? BoxOpen;
    public AudioClip? UseProps3;
    public AudioClip? CompleteRoom;
    public AudioClip? ShopBundleBuy;

    /// <summary>Whether music was on when a video started.</summary>
    public bool musicIsOn;

    /// <summary>Plays one of the named clips on the effect player; nothing without the service.</summary>
    public static void PlaySfx(Func<AudioManager, AudioClip?> clip)
    {
        var manager = Ins;
        if (manager is null) return;
        manager.SfxPlayer.Play(clip(manager));
    }

    /// <summary>Plays a random track of <see cref="MusicList"/> on the music player.</summary>
    public void PlayRandomMusic()
    {
        if (MusicList.Length == 0) return;
        MusicPlayer.Play(MusicList[Board.PuzzleRandom.Index(MusicList.Length)]);
    }

    /// <summary>
    /// The music switch: sets the music volume, and switching on starts a track when none plays (after a muted
    /// start the boot's track never began, since a silent player plays nothing).
    /// </summary>
    public void SetMusicOn(bool on)
    {
        MusicPlayer.Vol = on ? 1f : 0f;
        if (on && !MusicPlayer.Source.IsPlaying) PlayRandomMusic();
    }

    /// <summary>A video starts: music off (stored), remembering whether it was on.</summary>
    public void VideoPlayStart()
    {
        if (MusicPlayer.Vol < 1f)
        {
            musicIsOn = false;
            return;
        }
        musicIsOn = true;
        MusicPlayer.Vol = 0f;
    }

    /// <summary>The video ended: music back on with a random track when it was on before.</summary>
    public void VideoPlayCancel()
    {
        if (!musicIsOn) return;
        MusicPlayer.Vol = 1f;
        PlayRandomMusic();
    }
}
