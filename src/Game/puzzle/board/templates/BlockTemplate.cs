/*
 * Builds the node tree of a tile in code and returns it inactive, along with an empty holder node.
 * Build creates the root, puts a BlockItem on it and stores each child it makes in that
 * component's fields, so code holding the BlockItem reaches the parts without searching by name.
 * The roll strip, gold overlay and burst come from private helpers; these and the gold piece are
 * each inactive in their own right, so activating the root shows only face and icon.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Effects;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Templates;

namespace Game.Puzzle.Board.Templates;

/// <summary>The tile template with its burst, roll strip, gold overlay and gold piece, and the empty holder template.</summary>
internal static class BlockTemplate
{
    /// <summary>Tile size in container units (a grid step is half of it).</summary>
    public static readonly Vector2 TileSize = new(108f, 119.5f);

    /// <summary>Icon size on the face.</summary>
    public const float ICON_SIZE = 96f;

    /// <summary>
    /// Shared by the icon, roll window, gold face and crack, which keeps them centred on the same
    /// point when one replaces or overlays another.
    /// </summary>
    private const float ICON_LIFT = 5.7f;
    private const float FACE = 108f;
    private const int ROLL_ICONS = 5;
    private const float CRACK_FPS = 24f;
    /// <summary>
    /// Spacing of the strip's icons before scaling; it exceeds ICON_SIZE, 100 against 96, so
    /// neighbours keep a gap of 4.
    /// </summary>
    private const float ROLL_STEP = 100f;

    /// <summary>Builds the (inactive) tile template under <paramref name="parent"/>.</summary>
    public static GameObject Build(UiNode parent)
    {
        var tile = parent.Node("BlockTemplate").At(0, 0, TileSize.X, TileSize.Y).Active(false);
        var item = tile.Add<BlockItem>();
        item.ImgBg = tile.Image(ScreenArt.Tile("BlockFace"), raycast: true);
        item.ImgIcon = tile.Node("Icon").At(0, ICON_LIFT, ICON_SIZE, ICON_SIZE).Image(null);
        item.ParticleEliminate = BuildBurst(tile);
        item.ObjRollAnim = BuildRoll(tile);
        item.GoldBlock = BuildGold(tile);
        var goldPiece = tile.Node("GoldPiece").At(0, 0, 56, 56);
        goldPiece.Image(ScreenArt.Tile("GoldPiece"));
        item.GoldBlockEffect = goldPiece.Active(false).GameObject;
        return tile.GameObject;
    }

    /// <summary>The holder template: an empty node at its parent's origin with unit scale.</summary>
    public static GameObject BuildHolder(UiNode parent) => parent.Node("EmptyTemplate").At(0, 0, 0, 0).Active(false).GameObject;

    private static GameObject BuildRoll(UiNode tile)
    {
        var roll = tile.Node("RollAnim").At(0, ICON_LIFT, ICON_SIZE, ICON_SIZE).Active(false);
        roll.Add<RectMask>();
        var anim = roll.Add<RollAnim>();
        // The strip is scaled inside the masked window: a 96-unit icon measures 76.8 there, and
        // the 100-unit step becomes 80.
        var strip = roll.Node("Strip").At(0, 0, 0, 0).Scale(0.8f);
        anim.TransAnim = strip.Rect;
        anim.ImgGoalIcon = strip.Node("Goal").At(0, 0, ICON_SIZE, ICON_SIZE).Image(null);
        anim.ImgOtherIcon = new Image[ROLL_ICONS];
        // The goal icon sits at 0 and the others follow at -100, -200 … -500 in strip units, all
        // in one column.
        for (var i = 0; i < ROLL_ICONS; i++)
            anim.ImgOtherIcon[i] = strip.Node("Other" + i).At(0, -ROLL_STEP * (i + 1), ICON_SIZE, ICON_SIZE).Image(null);
        // Parented to the window, not the strip, so it neither scales nor moves with the icons.
        roll.Node("Shade").At(0, 0, ICON_SIZE, ICON_SIZE).Image(ScreenArt.Board("RollShade"));
        return roll.GameObject;
    }

    private static GameObject BuildGold(UiNode tile)
    {
        var node = tile.Node("GoldBlock").At(0, 0, TileSize.X, TileSize.Y).Active(false);
        var gold = node.Add<GoldBlock>();
        gold.ImgGoldBlock = node.Node("Gold").At(0, ICON_LIFT, FACE, FACE).Image(ScreenArt.Tile("BlockFace"));
        // The array's length, set by GoldBlock, decides how many textures load; their names count
        // from 0, unlike the crack clips.
        for (var i = 0; i < gold.TextureGoldBlock.Length; i++)
            gold.TextureGoldBlock[i] = ScreenArt.Texture("Texture/GoldBlock/GoldBlock_" + i);
        gold.ObjGoldBlockBlack = node.Node("Black").At(0, 0, TileSize.X, TileSize.Y).Image(ScreenArt.Tile("BlockShade")).GameObject;
        var crack = node.Node("Crack").At(0, ICON_LIFT, FACE, FACE);
        // Without a sprite and disabled, the image draws nothing until it is enabled.
        crack.Image(null).Enabled = false;
        gold.SpinSplit = crack.Add<FramePlayer>();
        // One clip per crack up to the limit, anim1 to anim4; a clip whose frames are null or
        // empty is not registered.
        for (var n = 1; n <= GoldRules.GOLD_SPLIT_LIMIT; n++)
            if (ScreenArt.Frames(ScreenArt.GOLD_CRACK_ATLAS, "anim" + n + "_") is { Length: > 0 } frames)
                gold.SpinSplit.AddFrames("anim" + n, frames, CRACK_FPS);
        return node.GameObject;
    }

    private static GameObject BuildBurst(UiNode tile)
    {
        var node = tile.Node("ParticleEliminate").At(0, 0, 0, 0).Active(false);
        var burst = node.Add<ParticleBurst>();
        burst.Sprite = ScreenArt.Effect("Fx_Sparkle");
        burst.Count = 14;
        burst.Lifetime = 0.6f;
        burst.SpeedMin = 180f;
        burst.SpeedMax = 420f;
        burst.Gravity = 500f;
        burst.StartColor = Color.FromHex("#FFE27A");
        burst.EndColor = Color.White.WithAlpha(0f);
        burst.SizeOverLife = Curve.Linear(34f, 8f);
        burst.SpinSpeed = 240f;
        return node.GameObject;
    }
}
