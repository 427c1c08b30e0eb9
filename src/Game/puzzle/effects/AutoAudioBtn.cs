using Engine.Input;
using Engine.Scene;
using Engine.UI;

namespace Game.Puzzle.Effects;

/// <summary>Plays the button sound when its button is clicked.</summary>
public sealed class AutoAudioBtn : Component, IPointerClick
{
    void IPointerClick.OnPointerClick(PointerEvent e)
    {
        var manager = AudioManager.Ins;
        if (manager is null || manager.SfxPlayer.Vol <= 0f) return;
        manager.SfxPlayer.Play(manager.Btn_Down);
    }
}
