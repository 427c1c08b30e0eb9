using System.Globalization;
using Engine;
using Engine.Effects;
using Engine.Scene;
using Engine.UI;
using Game.Client;
using Game.Foundation.Templates;

namespace Game.Screens.Main;

/// <summary>
/// The play board's level background: the picture of the theme the player chose, with that theme's effect over it
/// (a template by background number), the twig of theme 3, and the rain material of themes 17 and 19.
/// </summary>
public sealed class BackgroundCtrl : Component
{
    /// <summary>The background that hangs a twig over the board.</summary>
    public const int TWIG_BACKGROUND = 3;

    /// <summary>Effects whose names carry this are still pictures, not particles to play.</summary>
    public const string STILL_EFFECT = "LensFlare";

#pragma warning disable IDE1006 // names the board's template binds
    public GameObject twig = null!;
    public Material? raindropMaterial;

    /// <summary>The background shown.</summary>
    public int id;
#pragma warning restore IDE1006

    /// <summary>Effect templates by background number, entry number − 1; an unset entry has no effect.</summary>
    public List<GameObject?> SpecialEffectsTemplates = [];

#pragma warning disable IDE1006 // the name the board calls
    /// <summary>Shows the background of <see cref="Client.Modules.GameModule.CurrentLevelBG"/>; a number below 1 is refused.</summary>
    public void initView()
#pragma warning restore IDE1006
    {
        if (Client.Client.Ins?.Game is not { } game || GetComponent<Image>() is not { } image) return;
        for (int i = Transform.ChildCount - 1; i >= 0; i--) GameObject.Destroy(Transform.GetChild(i).GameObject);
        if (game.CurrentLevelBG < 1)
        {
            Log.Warn("[BackgroundCtrl] no background " + game.CurrentLevelBG + "; the board keeps its picture");
            return;
        }
        id = game.CurrentLevelBG;
        if (ScreenArt.Picture("Texture/LevelBG/Level_BG_" + id.ToString(CultureInfo.InvariantCulture)) is { } picture)
            image.Sprite = picture;
        if (SpecialEffectsTemplates.Count < id) return;
        if (SpecialEffectsTemplates[id - 1] is { } effect)
        {
            var made = GameObject.Instantiate(effect, GameObject);
            made.SetActive(true);
            if (!made.Name.Contains(STILL_EFFECT, StringComparison.Ordinal))
                made.GetComponent<ParticleBurst>()?.Play();
        }
        image.Material = null;
        if (id == TWIG_BACKGROUND) GameObject.Instantiate(twig, GameObject).SetActive(true);
        if (id is 17 or 19) image.Material = raindropMaterial;
    }
}
