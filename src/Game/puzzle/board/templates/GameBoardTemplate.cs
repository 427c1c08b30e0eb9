using System.Numerics;
using Engine;
using Engine.Scene;
using Engine.UI;
using Engine.Widgets;
using Game.Foundation.Templates;
using Game.Puzzle.Effects;

namespace Game.Puzzle.Board.Templates;

/// <summary>The screen template "UI/GameBoard": background, top bar, floors, piles, separate areas, bar and props.</summary>
static class GameBoardTemplate
{
    /// <summary>Floor container size: the 17-step grid spans nine tiles each way.</summary>
    public static readonly Vector2 FloorSize = BlockTemplate.TileSize * 9f;

    const float TOP_Y = 860f;
    const float BLOCKS_Y = 215f;
    const float SEPARATE_Y = -335f;
    const float BAR_Y = -505f;
    const float PROP_Y = -690f;
    const int SEPARATE_AREAS = 3;
    const float SEPARATE_STEP = 300f;
    static readonly Color Cream = Color.FromHex("#FFF6E0");

    /// <summary>Builds the board screen.</summary>
    public static GameObject Build()
    {
        var root = new GameObject("GameBoard");
        root.Transform.Stretch();
        var board = root.AddComponent<GameBoard>();

        board.ObjBG = root.Fill("BG").Paint(ScreenArt.Picture("Texture/LevelBG/Level_BG_1")).GameObject;
        board.ObjBGDaily = root.Fill("BGDaily").Paint(ScreenArt.Picture("Texture/DailyBG/Daily_BG")).GameObject;

        BuildBlocks(root, board);
        BuildBar(root, board);
        BuildProps(root, board);
        BuildTopArea(root, board);

        board.TransParticleLayer = root.Node("ParticleLayer").Transform;
        board.BlockTemplate = BlockTemplate.Build(root);
        board.EmptyTemplate = BlockTemplate.BuildHolder(root);
        var mask = root.Fill("Mask");
        mask.Paint(null, Color.Clear, hit: true);
        board.ObjMask = mask;
        return root;
    }

    static void BuildBlocks(GameObject root, GameBoard board)
    {
        var blocks = root.Node("Blocks", 0, BLOCKS_Y, FloorSize.X, FloorSize.Y);
        board.TransBlocks = blocks.Transform;
        board.TransBlockMoveStart = root.Node("BlockMoveStart", 0, 1300f).Transform;
        for (var f = 1; f <= 3; f++) board.TransFloors.Add(blocks.Node(f.ToString(), 0, 0, FloorSize.X, FloorSize.Y).Transform);
        // Piles lie on the grid's lower rows but keep their size whatever the level's scale.
        board.TransBottomArea = root.Node("BottomArea", 0, BLOCKS_Y, FloorSize.X, FloorSize.Y).Transform;

        var separate = root.Node("SeparateAreas", 0, SEPARATE_Y);
        board.TransSeparateAreas = new RectTransform[SEPARATE_AREAS];
        board.SeparateAreaPos = new RectTransform[SEPARATE_AREAS];
        var marks = separate.Node("Heights");
        for (var i = 0; i < SEPARATE_AREAS; i++)
        {
            var x = (i - 1) * SEPARATE_STEP;
            board.TransSeparateAreas[i] = separate.Node("Area" + i, x, 0, BlockTemplate.TileSize.X, BlockTemplate.TileSize.Y).Transform;
            board.SeparateAreaPos[i] = marks.Node("Pos" + i, x, 0).Transform;
        }
    }

    static void BuildBar(GameObject root, GameBoard board)
    {
        var slot = BlockTemplate.TileSize.X * BoardGeometry.COLLECTION_BLOCK_SCALE;
        var width = slot * 7f + 48f;
        board.ImgCollectArea = root.Picture("CollectArea", ScreenArt.Board("CollectionBar"), 0, BAR_Y, width, BlockTemplate.TileSize.Y * 1.2f + 40f,
            Color.White);
        var area = root.Node("CollectionArea", 0, BAR_Y);
        board.TransCollectionArea = area.Transform;
        board.TransCollectionBlockStart = area.Node("CollectionBlockStart", -slot * 3f, 0, slot, slot).Transform;
        board.TransCollectionTempArrangeArea = root.Node("CollectionTempArrangeArea", 0, BAR_Y).Transform;
    }

    static void BuildProps(GameObject root, GameBoard board)
    {
        var props = root.Node("PropArea", 0, PROP_Y, 1000, 200);
        props.With<Group>();
        board.TransPropArea = props.Transform;
        board.ObjCostSeparate = PropButton(props, "Separate", -300, "PropIcon_Separate", out board.BtnPropSeparate,
            out board.TxtCostSeparate, out board.TxtPropSeparateNum);
        board.ObjCostRevoke = PropButton(props, "Revoke", 0, "PropIcon_Revoke", out board.BtnPropRevoke,
            out board.TxtCostRevoke, out board.TxtPropRevokeNum);
        board.ObjCostRefresh = PropButton(props, "Refresh", 300, "PropIcon_Refresh", out board.BtnPropRefresh,
            out board.TxtCostRefresh, out board.TxtPropRefreshNum);
    }

    // A prop button with its count badge and its gold price mark; returns the price mark.
    static GameObject PropButton(GameObject props, string name, float x, string icon, out Button btn, out Label cost, out Label count)
    {
        var button = props.Picture("Btn" + name, ScreenArt.Board("PropButton"), x, 0, 168, 168, hit: true);
        btn = button.GameObject.With<Button>();
        button.GameObject.With<AutoAudioBtn>();
        button.GameObject.Picture("Icon", ScreenArt.Board(icon), 0, 6, 110, 110);
        var badge = button.GameObject.Picture("CountBadge", ScreenArt.Board("CountBadge"), 58, 58, 56, 56);
        count = badge.GameObject.Text("Num", "0", 32, 0, 2, 56, 56, Color.White);
        var costMark = button.GameObject.Picture("Cost", ScreenArt.Board("PriceBadge"), 0, -72, 140, 56);
        costMark.GameObject.Picture("Coin", ScreenArt.Ui("Icon_Coin"), -40, 0, 42, 42);
        cost = costMark.GameObject.Text("Price", "0", 32, 16, 2, 84, 52, Color.White);
        return costMark.GameObject;
    }

    static void BuildTopArea(GameObject root, GameBoard board)
    {
        var top = root.Node("TopArea", 0, TOP_Y, 1080, 200);
        board.ObjTopArea = top;
        var options = top.Picture("BtnOptions", ScreenArt.Board("Btn_Pause"), -440, 0, 96, 96, hit: true);
        board.BtnOptions = options.GameObject.With<Button>();
        options.GameObject.With<AutoAudioBtn>();

        top.Picture("LevelLabel", ScreenArt.Board("LevelLabel"), 0, 24, 300, 84);
        board.TxtLevel = top.Text("TxtLevel", "", 50, 0, 26, 300, 84, Cream);
        board.TxtDate = top.Text("TxtDate", "", 46, 0, 26, 300, 84, Cream);
        board.ObjChapter = ChapterTemplate.Build(top, 0, -50);

        var clock = top.Picture("CountDownTime", ScreenArt.Board("Countdown"), 330, 24, 220, 76).GameObject;
        clock.Picture("Clock", ScreenArt.Board("Icon_Clock"), -72, 0, 56, 56);
        board.ObjCountDownTime = clock;
        board.TxtCountDownTime = clock.Text("TxtCountDownTime", "00:00", 42, 24, 2, 150, 76, Cream);

        var gold = top.Picture("GoldBlock", ScreenArt.Board("GoldCounter"), 380, -60, 220, 76).GameObject;
        board.ObjGoldBlock = gold;
        board.TransGoldBlockIcon = gold.Picture("Icon", ScreenArt.Board("GoldCounterIcon"), -76, 0, 64, 64).Transform;
        board.TxtGoldBlock = gold.Text("TxtGoldBlock", "0/0", 40, 24, 2, 150, 76, Cream);
    }
}
