/*
 * Builds the puzzle board's node tree in code and binds its parts to the fields of the GameBoard
 * component on the root. Build creates the root and that component first, then passes both to one
 * helper per region: floors and separate areas, collection bar, prop buttons, top bar. Each helper
 * adds its nodes and stores the rects, labels, images and buttons the board needs on the
 * component, so it must exist before they run. The class itself holds only layout values.
 */
using System.Numerics;
using Engine;
using Engine.Scene;
using Engine.UI;
using Engine.Widgets;
using Game.Foundation.Templates;
using Game.Puzzle.Effects;
using Game.Screens.Main.Templates;

namespace Game.Puzzle.Board.Templates;

/// <summary>The screen template "UI/GameBoard": background, top bar, floors, piles, separate areas, bar and props.</summary>
internal static class GameBoardTemplate
{
    /// <summary>Floor container size: the 17-step grid spans nine tiles each way.</summary>
    public static readonly Vector2 FloorSize = BlockTemplate.TileSize * 9f;

    /// <summary>
    /// Band centres are measured from the middle of the root, with y growing upward: the top bar,
    /// 200 high around 860, reaches from 760 to 960.
    /// </summary>
    private const float TOP_Y = 860f;
    private const float BLOCKS_Y = 215f;
    private const float SEPARATE_Y = -335f;
    private const float BAR_Y = -505f;
    private const float PROP_Y = -690f;
    /// <summary>
    /// BuildBlocks centres the row with (i - 1) * SEPARATE_STEP, giving -300, 0 and 300. That holds
    /// only for three areas; a fourth would land at 600 and leave the row off centre.
    /// </summary>
    private const int SEPARATE_AREAS = 3;
    private const float SEPARATE_STEP = 300f;
    private static readonly Color Cream = Color.FromHex("#FFF6E0");

    /// <summary>Builds the board screen.</summary>
    public static GameObject Build()
    {
        var root = UiNode.Root("GameBoard");
        var board = root.Add<GameBoard>();

        var background = root.Node("BG").Fill();
        background.Image(ScreenArt.Picture("Texture/LevelBG/Level_BG_1"));
        board.ObjBG = background.GameObject;
        LevelBackgroundTemplate.Attach(background, root);
        board.ObjBGDaily = root.Node("BGDaily").Fill().Image(ScreenArt.Picture("Texture/DailyBG/Daily_BG")).GameObject;

        BuildBlocks(root, board);
        BuildBar(root, board);
        BuildProps(root, board);
        BuildTopArea(root, board);

        board.TransParticleLayer = root.Node("ParticleLayer").At(0, 0, 0, 0).Rect;
        board.BlockTemplate = BlockTemplate.Build(root);
        board.EmptyTemplate = BlockTemplate.BuildHolder(root);
        // The image is clear but a raycast target, so while active it can catch pointer input over
        // the whole root without being seen.
        board.ObjMask = root.Node("Mask").Fill().Image(null, Color.Clear, raycast: true).GameObject;
        return root.GameObject;
    }

    private static void BuildBlocks(UiNode root, GameBoard board)
    {
        var blocks = root.Node("Blocks").At(0, BLOCKS_Y, FloorSize.X, FloorSize.Y);
        board.TransBlocks = blocks.Rect;
        // This point lies above the top bar, whose upper edge is at 960; it has no size because
        // only its position matters.
        board.TransBlockMoveStart = root.Node("BlockMoveStart").At(0, 1300f, 0, 0).Rect;
        // Names count from 1 and the list from 0, so on an empty list node "1" becomes
        // TransFloors[0]. As children of Blocks the floors follow its position and scale.
        for (var f = 1; f <= 3; f++) board.TransFloors.Add(blocks.Node(f.ToString()).At(0, 0, FloorSize.X, FloorSize.Y).Rect);
        // Piles lie on the grid's lower rows but keep their size whatever the level's scale.
        board.TransBottomArea = root.Node("BottomArea").At(0, BLOCKS_Y, FloorSize.X, FloorSize.Y).Rect;

        var separate = root.Node("SeparateAreas").At(0, SEPARATE_Y, 0, 0);
        board.TransSeparateAreas = new RectTransform[SEPARATE_AREAS];
        board.SeparateAreaPos = new RectTransform[SEPARATE_AREAS];
        // Heights sits at the origin of SeparateAreas, so a mark and an area given the same x
        // share one point although their parents differ.
        var marks = separate.Node("Heights").At(0, 0, 0, 0);
        for (var i = 0; i < SEPARATE_AREAS; i++)
        {
            var x = (i - 1) * SEPARATE_STEP;
            board.TransSeparateAreas[i] = separate.Node("Area" + i).At(x, 0, BlockTemplate.TileSize.X, BlockTemplate.TileSize.Y).Rect;
            board.SeparateAreaPos[i] = marks.Node("Pos" + i).At(x, 0, 0, 0).Rect;
        }
    }

    private static void BuildBar(UiNode root, GameBoard board)
    {
        var slot = BlockTemplate.TileSize.X * BoardGeometry.COLLECTION_BLOCK_SCALE;
        var width = slot * 7f + 48f;
        board.ImgCollectArea = root.Node("CollectArea").At(0, BAR_Y, width, BlockTemplate.TileSize.Y * 1.2f + 40f)
            .Image(ScreenArt.Board("CollectionBar"), Color.White);
        var area = root.Node("CollectionArea").At(0, BAR_Y, 0, 0);
        board.TransCollectionArea = area.Rect;
        // Centre of the leftmost of seven slots, which sit at -3 to +3 slot widths around the
        // bar's middle. Its left edge is at -3.5 slots, 24 inside the bar's edge, because the bar
        // is seven slots plus 48 wide.
        board.TransCollectionBlockStart = area.Node("CollectionBlockStart").At(-slot * 3f, 0, slot, slot).Rect;
        board.TransCollectionTempArrangeArea = root.Node("CollectionTempArrangeArea").At(0, BAR_Y, 0, 0).Rect;
    }

    private static void BuildProps(UiNode root, GameBoard board)
    {
        var props = root.Node("PropArea").At(0, PROP_Y, 1000, 200);
        props.Group();
        board.TransPropArea = props.Rect;
        // The out arguments write straight into the board's members, which must therefore stay
        // fields: C# does not accept a property as an out argument.
        board.ObjCostSeparate = PropButton(props, "Separate", -300, "PropIcon_Separate", out board.BtnPropSeparate,
            out board.TxtCostSeparate, out board.TxtPropSeparateNum);
        board.ObjCostRevoke = PropButton(props, "Revoke", 0, "PropIcon_Revoke", out board.BtnPropRevoke,
            out board.TxtCostRevoke, out board.TxtPropRevokeNum);
        board.ObjCostRefresh = PropButton(props, "Refresh", 300, "PropIcon_Refresh", out board.BtnPropRefresh,
            out board.TxtCostRefresh, out board.TxtPropRefreshNum);
    }

    // A prop button with its count badge and its gold price mark; returns the price mark.
    private static GameObject PropButton(UiNode props, string name, float x, string icon, out Button btn, out Label cost, out Label count)
    {
        var button = props.Node("Btn" + name).At(x, 0, 168, 168);
        button.Image(ScreenArt.Board("PropButton"), raycast: true);
        btn = button.Add<Button>();
        button.Add<AutoAudioBtn>();
        button.Node("Icon").At(0, 6, 110, 110).Image(ScreenArt.Board(icon));
        var badge = button.Node("CountBadge").At(58, 58, 56, 56);
        badge.Image(ScreenArt.Board("CountBadge"));
        count = badge.Node("Num").At(0, 2, 56, 56).Text("0", 32, Color.White);
        // The mark spans -100 to -44 while the button ends at -84, so it hangs 16 below the edge.
        // Its object is returned so the price can be shown or hidden apart from the count badge.
        var costMark = button.Node("Cost").At(0, -72, 140, 56);
        costMark.Image(ScreenArt.Board("PriceBadge"));
        costMark.Node("Coin").At(-40, 0, 42, 42).Image(ScreenArt.Ui("Icon_Coin"));
        cost = costMark.Node("Price").At(16, 2, 84, 52).Text("0", 32, Color.White);
        return costMark.GameObject;
    }

    private static void BuildTopArea(UiNode root, GameBoard board)
    {
        var top = root.Node("TopArea").At(0, TOP_Y, 1080, 200);
        board.ObjTopArea = top.GameObject;
        var options = top.Node("BtnOptions").At(-440, 0, 96, 96);
        options.Image(ScreenArt.Board("Btn_Pause"), raycast: true);
        board.BtnOptions = options.Add<Button>();
        options.Add<AutoAudioBtn>();

        top.Node("LevelLabel").At(0, 24, 300, 84).Image(ScreenArt.Board("LevelLabel"));
        // The level and date texts fill the same rectangle over the label picture. Both start
        // empty, and filling both at once would draw one over the other.
        board.TxtLevel = top.Node("TxtLevel").At(0, 26, 300, 84).Text("", 50, Cream);
        board.TxtDate = top.Node("TxtDate").At(0, 26, 300, 84).Text("", 46, Cream);
        // The indicator comes back inactive, so it stays hidden until ObjChapter is activated.
        board.ObjChapter = ChapterTemplate.Build(top, 0, -50);

        var clock = top.Node("CountDownTime").At(330, 24, 220, 76);
        clock.Image(ScreenArt.Board("Countdown"));
        clock.Node("Clock").At(-72, 0, 56, 56).Image(ScreenArt.Board("Icon_Clock"));
        board.ObjCountDownTime = clock.GameObject;
        board.TxtCountDownTime = clock.Node("TxtCountDownTime").At(24, 2, 150, 76).Text("00:00", 42, Cream);

        var gold = top.Node("GoldBlock").At(380, -60, 220, 76);
        gold.Image(ScreenArt.Board("GoldCounter"));
        board.ObjGoldBlock = gold.GameObject;
        var goldIcon = gold.Node("Icon").At(-76, 0, 64, 64);
        goldIcon.Image(ScreenArt.Board("GoldCounterIcon"));
        board.TransGoldBlockIcon = goldIcon.Rect;
        board.TxtGoldBlock = gold.Node("TxtGoldBlock").At(24, 2, 150, 76).Text("0/0", 40, Cream);
    }
}
