using Engine;
using Engine.Animation;
using Engine.Effects;
using Game.Foundation.Templates;

namespace Game.Screens.Main.Templates;

/// <summary>
/// The level background control on the play board's background, with its twig and the effects of the backgrounds
/// that have one: a light over background 9 and rain over 17 and 19. The effect templates wait, inactive, in
/// <paramref name="holder"/>.
/// </summary>
public static class LevelBackgroundTemplate
{
    /// <summary>Backgrounds the effect list covers.</summary>
    public const int BACKGROUNDS = 50;

    public static BackgroundCtrl Attach(UiNode background, UiNode holder)
    {
        var control = background.Add<BackgroundCtrl>();
        var effects = holder.Node("BackgroundEffects").Fill().Active(false);
        control.twig = effects.Node("Twig").Pin(Pin.TopRight, -180, -260, 420, 300).Icon(ScreenArt.Effect("Twig")).GameObject;
        for (int i = 0; i < BACKGROUNDS; i++) control.SpecialEffectsTemplates.Add(null);
        control.SpecialEffectsTemplates[9 - 1] = effects.Node("LensFlare").Pin(Pin.TopLeft, 260, -360, 520, 520)
            .Icon(ScreenArt.Effect("Fx_Glow"), Color.White.WithAlpha(0.35f)).GameObject;
        var rain = Rain(effects);
        control.SpecialEffectsTemplates[17 - 1] = rain;
        control.SpecialEffectsTemplates[19 - 1] = rain;
        return control;
    }

    private static Engine.Scene.GameObject Rain(UiNode effects)
    {
        var node = effects.Node("Rain").Pin(Pin.Top, 0, 0, 1080, 10);
        var burst = node.Add<ParticleBurst>();
        burst.Sprite = ScreenArt.Effect("Fx_Raindrop");
        burst.PlayOnEnable = false;
        burst.Count = 40;
        burst.Lifetime = 2.4f;
        burst.SpeedMin = 500;
        burst.SpeedMax = 900;
        burst.Direction = -90;
        burst.Spread = 30;
        burst.Gravity = 200;
        burst.StartColor = Color.White.WithAlpha(0.7f);
        burst.EndColor = Color.White.WithAlpha(0);
        burst.SizeOverLife = Curve.Linear(28f, 20f);
        return node.GameObject;
    }
}
