using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Effects;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Templates;

namespace Game.Puzzle.Board.Templates;

/// <summary>The tile template with its burst, roll strip, gold overlay and gold piece, and the empty holder template.</summary>
static class BlockTemplate
{
    /// <summary>Tile size in container units (a grid step is half of it).</summary>
    public static readonly Vector2 TileSize = new(108f, 119.5f);

    /// <summary>Icon size on the face.</summary>
    public const float ICON_SIZE = 96f;

    const float ICON_LIFT = 5.7f;
    const float FACE = 108f;
    const int ROLL_ICONS = 5;
    const float CRACK_FPS = 24f;
    const float ROLL_STEP = 100f;

    /// <summary>Builds the (inactive) tile template under <paramref name="parent"/>.</summary>
    public static GameObject Build(GameObject parent)
    {
        var tile = parent.Node("BlockTemplate", 0, 0, TileSize.X, TileSize.Y).Inactive();
        var item = tile.With<BlockItem>();
        item.ImgBg = tile.Paint(ScreenArt.Tile("BlockFace"), hit: true);
        item.ImgIcon = tile.Picture("Icon", null, 0, ICON_LIFT, ICON_SIZE, ICON_SIZE);
        item.ParticleEliminate = BuildBurst(tile);
        item.ObjRollAnim = BuildRoll(tile);
        item.GoldBlock = BuildGold(tile);
        item.GoldBlockEffect = tile.Picture("GoldPiece", ScreenArt.Tile("GoldPiece"), 0, 0, 56, 56).GameObject.Inactive();
        return tile;
    }

    /// <summary>The holder template: an empty node at its parent's origin with unit scale.</summary>
    public static GameObject BuildHolder(GameObject parent) => parent.Node("EmptyTemplate").Inactive();

    static GameObject BuildRoll(GameObject tile)
    {
        var roll = tile.Node("RollAnim", 0, ICON_LIFT, ICON_SIZE, ICON_SIZE).Inactive();
        roll.With<RectMask>();
        var anim = roll.With<RollAnim>();
        var strip = roll.Node("Strip");
        strip.Transform.LocalScale = new Vector2(0.8f, 0.8f);
        anim.TransAnim = strip.Transform;
        anim.ImgGoalIcon = strip.Picture("Goal", null, 0, 0, ICON_SIZE, ICON_SIZE);
        anim.ImgOtherIcon = new Image[ROLL_ICONS];
        for (var i = 0; i < ROLL_ICONS; i++)
            anim.ImgOtherIcon[i] = strip.Picture("Other" + i, null, 0, -ROLL_STEP * (i + 1), ICON_SIZE, ICON_SIZE);
        roll.Picture("Shade", ScreenArt.Board("RollShade"), 0, 0, ICON_SIZE, ICON_SIZE);
        return roll;
    }

    static GameObject BuildGold(GameObject tile)
    {
        var node = tile.Node("GoldBlock", 0, 0, TileSize.X, TileSize.Y).Inactive();
        var gold = node.With<GoldBlock>();
        gold.ImgGoldBlock = node.Picture("Gold", ScreenArt.Tile("BlockFace"), 0, ICON_LIFT, FACE, FACE);
        for (var i = 0; i < gold.TextureGoldBlock.Length; i++)
            gold.TextureGoldBlock[i] = ScreenArt.Texture("Texture/GoldBlock/GoldBlock_" + i);
        gold.ObjGoldBlockBlack = node.Picture("Black", ScreenArt.Tile("BlockShade"), 0, 0, TileSize.X, TileSize.Y).GameObject;
        var crack = node.Picture("Crack", null, 0, ICON_LIFT, FACE, FACE);
        crack.Enabled = false;
        gold.SpinSplit = crack.GameObject.With<FramePlayer>(p =>
        {
            for (var n = 1; n <= GoldRules.GOLD_SPLIT_LIMIT; n++)
                if (ScreenArt.Frames(ScreenArt.GOLD_CRACK_ATLAS, "anim" + n + "_") is { Length: > 0 } frames) p.AddFrames("anim" + n, frames, CRACK_FPS);
        });
        return node;
    }

    static GameObject BuildBurst(GameObject tile)
    {
        var node = tile.Node("ParticleEliminate").Inactive();
        node.With<ParticleBurst>(b =>
        {
            b.Sprite = ScreenArt.Effect("Fx_Sparkle");
            b.Count = 14;
            b.Lifetime = 0.6f;
            b.SpeedMin = 180f;
            b.SpeedMax = 420f;
            b.Gravity = 500f;
            b.StartColor = Color.FromHex("#FFE27A");
            b.EndColor = Color.White.WithAlpha(0f);
            b.SizeOverLife = Curve.Linear(34f, 8f);
            b.SpinSpeed = 240f;
        });
        return node;
    }
}
