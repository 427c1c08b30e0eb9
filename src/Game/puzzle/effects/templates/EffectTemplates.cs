/*
 * Builds in code the templates that the reward flights copy: flyers, the prop popup, the number
 * label, glows and the trail. The table pairs each resource path with a builder delegate, so an
 * object is made only when its delegate is called. The paths match those EffectManager loads in
 * Awake, and a path changed on one side only would leave that flight without its template.
 * Particle bursts are set up here but started by the effect code.
 */
using Engine;
using Engine.Animation;
using Engine.Effects;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Templates;

namespace Game.Puzzle.Effects.Templates;

/// <summary>The flying objects of the reward flights, by resource path ("Prefabs/Coin" ...).</summary>
public static class EffectTemplates
{
    /// <summary>Every path and its builder.</summary>
    public static readonly IReadOnlyList<(string Path, Func<GameObject> Build)> All =
    [
        ("Prefabs/Coin", () => Flyer("Coin", "Fx_Coin", 84)),
        ("Prefabs/Grass", () => Flyer("Grass", "Fx_Crystal", 80)),
        ("Prefabs/Heart", () => Flyer("Heart", "Fx_Heart", 96)),
        ("Prefabs/Gold", BuildGold),
        ("Prefabs/Prop", BuildProp),
        ("Prefabs/AddNumber", BuildAddNumber),
        ("Prefabs/IconLight", () => Glow("IconLight", "Fx_IconLight", Color.FromHex("#FFE27A"))),
        ("Prefabs/TrailGet", BuildTrail),
        ("Prefabs/GoldEffect", BuildGoldEffect),
    ];

    /// <summary>
    /// Plain flyers have no burst of their own; a heart or crystal gets its particles from the
    /// trail attached in flight.
    /// </summary>
    private static GameObject Flyer(string name, string sprite, float size)
    {
        var root = UiNode.Root(name).At(0, 0, size, size);
        root.Icon(ScreenArt.Effect(sprite));
        return root.GameObject;
    }

    private static GameObject BuildGold()
    {
        var root = UiNode.Root("Gold").At(0, 0, 110, 110);
        root.Icon(ScreenArt.Effect("Fx_Gold"));
        // The "0" is only a starting text, kept in a child node so that it moves and scales with
        // the tile.
        var count = root.Node("Count").At(0, -62, 160, 56).Text("0", 44, Color.White);
        count.OutlineColor = Palette.YellowEdge;
        count.OutlineWidth = 3;
        return root.GameObject;
    }

    private static GameObject BuildProp()
    {
        var root = UiNode.Root("Prop").At(0, 0, 130, 130);
        root.Image(ScreenArt.Effect("Fx_Prop"));
        var prop = root.Add<UpdatePropUI>();
        // The order is a contract with UpdatePropUI.Init, which picks by index: 0 crystal, 1
        // Separate, 2 Revoke, 3 Refresh. Reordering would show the wrong prop.
        prop._sprite = [ScreenArt.Ui("Icon_Crystal"), ScreenArt.Ui("Icon_Separate"), ScreenArt.Ui("Icon_Revoke"), ScreenArt.Ui("Icon_Refresh")];
        // Init keeps this icon when the kind has no picture in the list, so Separate is the
        // fallback.
        prop.ImgIcon = root.Node("ImgIcon").At(0, 4, 92, 92).Icon(ScreenArt.Ui("Icon_Separate"));
        var ribbon = root.Node("ImgScraf").At(0, -56, 120, 44);
        prop.ImgScraf = ribbon.Image(ScreenArt.Ui("Btn_Red"));
        // Sits under the ribbon, so when Init hides the ribbon for a plain prop flight, the count
        // disappears with it.
        prop.TxtCount = ribbon.Node("TxtCount").Fill(6, 2, 6, 2).Text("", 34, Color.White);
        prop.TxtCount.OutlineColor = Palette.RedEdge;
        prop.TxtCount.OutlineWidth = 3;
        return root.GameObject;
    }

    private static GameObject BuildAddNumber()
    {
        var root = UiNode.Root("AddNumber").At(0, 0, 260, 90);
        var label = root.Text("+0", 64, Color.FromHex("#FFD54A"));
        label.OutlineColor = Palette.YellowEdge;
        label.OutlineWidth = 4;
        return root.GameObject;
    }

    private static GameObject Glow(string name, string sprite, Color color)
    {
        var root = UiNode.Root(name).At(0, 0, 200, 200);
        root.Icon(ScreenArt.Effect(sprite), color.WithAlpha(0.85f));
        var burst = root.Add<ParticleBurst>();
        burst.Sprite = ScreenArt.Effect("Fx_Sparkle");
        // The pool activates objects on each request, so playing on enable would fire the burst
        // too early; it waits for an explicit Play.
        burst.PlayOnEnable = false;
        burst.Count = 12;
        burst.Lifetime = 0.5f;
        burst.SpeedMin = 120;
        burst.SpeedMax = 260;
        burst.Gravity = 0;
        burst.StartColor = color;
        // Same colour at alpha 0, so the sparks fade out without shifting hue while they shrink
        // from 36 to 10.
        burst.EndColor = color.WithAlpha(0);
        burst.SizeOverLife = Curve.Linear(36f, 10f);
        return root.GameObject;
    }

    private static GameObject BuildTrail()
    {
        var root = UiNode.Root("TrailGet").At(0, 0, 60, 60);
        root.Icon(ScreenArt.Effect("Fx_Trail"), Color.White.WithAlpha(0.7f));
        var burst = root.Add<ParticleBurst>();
        burst.Sprite = ScreenArt.Effect("Fx_Particle");
        // The trail is activated when its item bursts out, but its particles should start only
        // with the curved flight, where PlayParticles finds them among the item's children.
        burst.PlayOnEnable = false;
        burst.Count = 10;
        burst.Lifetime = 0.45f;
        burst.SpeedMin = 40;
        burst.SpeedMax = 120;
        burst.Gravity = 0;
        burst.SizeOverLife = Curve.Linear(22f, 4f);
        return root.GameObject;
    }

    private static GameObject BuildGoldEffect()
    {
        var root = UiNode.Root("GoldEffect").At(0, 0, 160, 160);
        root.Node("Shine").Fill().Icon(ScreenArt.Effect("Fx_Glow"), Color.FromHex("#FFE9A0").WithAlpha(0.8f));
        // The burst lives on a child here, not on the root as in Glow, so code looking for it has
        // to search the children.
        var sparks = root.Node("Sparks").Fill();
        var burst = sparks.Add<ParticleBurst>();
        burst.Sprite = ScreenArt.Tile("GoldPiece");
        burst.PlayOnEnable = false;
        burst.Count = 10;
        burst.Lifetime = 0.6f;
        // Unlike the glow and trail, whose gravity is 0, these gold pieces are subject to gravity
        // during their 0.6 s life.
        burst.Gravity = 600;
        burst.SizeOverLife = Curve.Linear(30f, 12f);
        return root.GameObject;
    }
}
