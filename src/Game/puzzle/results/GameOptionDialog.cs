using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Game.Puzzle.Board;
using Game.Puzzle.Effects;
using Game.Screens.Dialogs;

namespace Game.Puzzle.Results;

/// <summary>
/// The settings: sound, vibration and music switches, the social sign-in, and either the pages of the publisher (out of
/// a level) or the way home (in a level).
/// </summary>
public sealed partial class GameOptionDialog : UIDialog
{
    public const float KNOB_X = 44f;
    public const float SWITCH_SECONDS = 0.5f;

    public OptionSwitch SoundSlider = null!;
    public OptionSwitch ShakeSlider = null!;
    public OptionSwitch MusicSlider = null!;
    public GameObject BtnHome = null!;
    public GameObject IconFacebook = null!;
    public bool IsInGame;
    public GameObject BtnPrivacy = null!;
    public GameObject BtnTerms = null!;
    public GameObject BtnFeedBack = null!;
    private bool _isSigned;

    /// <summary>Overlays the backdrop and the dialog; <paramref name="isInGame"/>: opened from a running level.</summary>
    public static void Show(bool isInGame) => ShowDialog(nameof(GameOptionDialog), isInGame);

    public override void OnUIShow(object?[] args)
    {
        IsInGame = args.Length > 0 && args[0] is true;
        BtnFeedBack.SetActive(!IsInGame);
        BtnPrivacy.SetActive(!IsInGame);
        BtnTerms.SetActive(!IsInGame);
        BtnHome.SetActive(IsInGame);
        Panel.LocalPosition = new Vector2(Panel.LocalPosition.X, IsInGame ? 113f : 74.3f);
        Panel.Size = IsInGame ? new Vector2(870, 848) : new Vector2(870, 923);

        base.OnUIShow(args);
        var game = Client.Client.Ins?.Game;
        if (game is not null)
        {
            SetSwitch(SoundSlider, game.IsSoundOn, animate: false);
            SetSwitch(ShakeSlider, game.IsShakeOn, animate: false);
            SetSwitch(MusicSlider, game.IsMusicOn, animate: false);
        }

        RefreshSignMark();
    }

    public override void OnUIResume(bool fromCover)
    {
        base.OnUIResume(fromCover);
        RefreshSignMark();
    }

    /// <summary>Flips the sound effects (and the effects player's volume).</summary>
    public void OnClickSoundSlider()
    {
        if (Client.Client.Ins?.Game is not { } game) return;
        game.IsSoundOn = !game.IsSoundOn;
        if (AudioManager.Ins is { } audio) audio.SfxPlayer.Vol = game.IsSoundOn ? 1 : 0;
        SetSwitch(SoundSlider, game.IsSoundOn, animate: true);
    }

    /// <summary>Flips the vibration.</summary>
    public void OnClickShakeSlider()
    {
        if (Client.Client.Ins?.Game is not { } game) return;
        game.IsShakeOn = !game.IsShakeOn;
        SetSwitch(ShakeSlider, game.IsShakeOn, animate: true);
    }

    /// <summary>Flips the music (and the music player's volume).</summary>
    public void OnClickMusicSlider()
    {
        if (Client.Client.Ins?.Game is not { } game) return;
        game.IsMusicOn = !game.IsMusicOn;
        AudioManager.Ins?.SetMusicOn(game.IsMusicOn);
        SetSwitch(MusicSlider, game.IsMusicOn, animate: true);
    }

    /// <summary>In a level, home goes through the give-up dialog when gold tiles or stamina are at stake.</summary>
    public override void BackToHome()
    {
        if (IsInGame)
        {
            bool gotGold = (GameBoard.Ins?.GetGoldBlockNum() ?? 0) > 0;
            if (gotGold || !GiveUpRules.Unlimited)
            {
                GameOptionGiveUpDialog.Show(gotGold);
                return;
            }
        }

        base.BackToHome();
    }

    /// <summary>A switch: on, the fill opaque and the knob right; off, the fill clear and the knob left.</summary>
    public static void SetSwitch(OptionSwitch slider, bool on, bool animate)
    {
        var fill = slider.Fill;
        var knob = slider.Knob;
        float alpha = on ? 1 : 0;
        float x = on ? KNOB_X : -KNOB_X;
        if (!animate)
        {
            fill.Color = Engine.Color.White.WithAlpha(alpha);
            knob.LocalPosition = new Vector2(x, knob.LocalPosition.Y);
            return;
        }

        fill.FadeTo(alpha, SWITCH_SECONDS);
        knob.MoveLocalXTo(x, SWITCH_SECONDS);
    }

    /// <summary>The mark on the sign-in button shows until the first successful upload; once hidden it stays hidden.</summary>
    private void RefreshSignMark()
    {
        bool uploaded = Client.Client.Ins?.Player?.IsUpLoadSuccess ?? false;
        bool show = !uploaded && !_isSigned;
        IconFacebook.SetActive(show);
        if (!show) _isSigned = true;
    }
}
