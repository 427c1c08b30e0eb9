/*
 * Builds the template for one journey entry and binds its parts to a JourneyItem. Build stacks
 * three zones from the top: title band, sideways background row and tile area. Theme and Block
 * supply the templates for the row's and the grid's entries, kept under an inactive node, so both
 * containers start empty. The zones' positions come from the constants, which must be changed
 * together, while content size fitters size the row's content and the grid from their entries.
 */
using Engine;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Engine.Widgets;
using Game.Foundation.Templates;
using Game.Foundation.Widgets;

namespace Game.Screens.Collection.Templates;

/// <summary>
/// A journey of the collection: the coloured title band, a sideways row of its backgrounds (locked, obtained, or
/// framed as the one chosen) and, on the journey's colour, the heading and the grid of its tiles.
/// </summary>
public static class JourneyItemTemplate
{
    /// <summary>A background's entry: the picture at the board's shape.</summary>
    public const float THEME_WIDTH = 248, THEME_HEIGHT = 441;

    /// <summary>A tile's cell and the grid's columns.</summary>
    public const float BLOCK_WIDTH = 132, BLOCK_HEIGHT = 146;
    /// <summary>
    /// Six columns take 6 × 132 + 5 × 18 = 882, which fits the tile area of 960 in an item 1000
    /// wide; a seventh would need 1032.
    /// </summary>
    public const int BLOCK_COLUMNS = 6;

    // Where the tile area starts below the item's top, and the grid inside it; the item is the grid's height plus
    // JourneyItem.FIXED_HEIGHT.
    private const float BLOCK_AREA_TOP = 640, GRID_TOP = 100;
    /// <summary>
    /// The row is 481 high and runs from 138 to 619, between the title's end at 120 and the tile
    /// area at 640. Its extra 40 leaves 20 above and below each picture for the selection frame.
    /// </summary>
    private const float TITLE_HEIGHT = 120, ROW_TOP = 138, ROW_HEIGHT = THEME_HEIGHT + 40;

    /// <summary>Builds the (inactive) item template under <paramref name="parent"/>.</summary>
    public static JourneyItem Build(UiNode parent, float width)
    {
        var node = parent.Node("JourneyItem").Pin(Pin.Top, 0, 0, width, JourneyItem.FIXED_HEIGHT);
        var item = node.Add<JourneyItem>();
        node.Image(ScreenArt.Ui("Panel_White"), new Color(1, 1, 1, 0.92f));

        // The offset places the node's centre, so half the height down puts the band flush with
        // the item's top.
        var title = node.Node("ImgTitleBg").Pin(Pin.Top, 0, -TITLE_HEIGHT / 2, width, TITLE_HEIGHT);
        item.ImgTitleBg = title.Image(ScreenArt.Theme("colorBig_1"));
        item.TxtTitle = title.Node("TxtTitle").Fill(40, 16, 40, 10).Text("", 58, Palette.Caption);
        item.TxtTitle.OutlineColor = Palette.Counter;
        item.TxtTitle.OutlineWidth = 3;

        var row = node.Node("Themes").Pin(Pin.Top, 0, -(ROW_TOP + ROW_HEIGHT / 2), width - 40, ROW_HEIGHT);
        var viewport = row.Node("Viewport").Fill();
        viewport.Image(null, new Color(1, 1, 1, 0), raycast: true);
        viewport.Add<RectMask>();
        // Width starts at 0 and grows to the right from the left pivot. Five backgrounds need 5 ×
        // 248 + 4 × 26 + 40 = 1384, more than the 960 visible, so the row scrolls; three need 836
        // and fit.
        var content = viewport.Node("TransContentTheme").Pin(Pin.Left, 0, 0, 0, ROW_HEIGHT).Pivot(0, 0.5f);
        var line = content.Add<HorizontalLayout>();
        line.Spacing = 26;
        line.Padding = new Padding(20, 20, 0, 0);
        line.ChildAlignment = TextAnchor.MiddleLeft;
        content.Add<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var scroll = row.Add<ScrollView>();
        scroll.Viewport = viewport.Rect;
        scroll.Content = content.Rect;
        scroll.Vertical = false;
        viewport.Add<NestedScrollDrag>().Scroll = scroll;
        item.TransContentTheme = content.Rect;

        // Stretched with fixed insets, so any height added to the item goes to this area, and the
        // title and row stay in place.
        var blocks = node.Node("ImgBlockBg").Fill(20, 0, 20, BLOCK_AREA_TOP);
        item.ImgBlockBg = blocks.Image(ScreenArt.Theme("color_1"));
        blocks.Node("TxtBlock").Pin(Pin.Top, 0, -50, 500, 70).LocalText("JourneyItem_ImgBlockBg_TxtBlock", 48, Palette.Ink);
        // The width is exact for the fixed column count, and the fitter sets the height: 14 tiles
        // make 3 rows, 3 × 146 + 2 × 18 = 474.
        var grid = blocks.Node("TransContentBlocks").Pin(Pin.Top, 0, -GRID_TOP, BLOCK_COLUMNS * BLOCK_WIDTH + (BLOCK_COLUMNS - 1) * 18, 0).Pivot(0.5f, 1);
        var layout = grid.Add<GridLayout>();
        layout.CellSize = new System.Numerics.Vector2(BLOCK_WIDTH, BLOCK_HEIGHT);
        layout.Spacing = new System.Numerics.Vector2(18, 18);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = BLOCK_COLUMNS;
        layout.ChildAlignment = TextAnchor.UpperLeft;
        grid.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        item.TransContentBlocks = grid.Rect;

        var templates = node.Node("Templates").Active(false);
        item.JourneyThemeTemplate = Theme(templates);
        item.JourneyBlockTemplate = Block(templates);
        return item;
    }

    private static JourneyTheme Theme(UiNode parent)
    {
        var node = parent.Node("JourneyTheme").At(0, 0, THEME_WIDTH, THEME_HEIGHT);
        var theme = node.Add<JourneyTheme>();
        node.Button(ScreenArt.Ui("Panel_Inner"), theme, nameof(JourneyTheme.OnClick));
        theme.ImgTheme = node.Node("ImgTheme").Fill(10, 10, 10, 10).Image(null);
        var locked = node.Node("ObjLock").Fill(10, 10, 10, 10);
        locked.Image(ScreenArt.Ui("Panel_Dark"), new Color(1, 1, 1, 0.85f));
        locked.Node("Icon").At(0, 0, 110, 110).Icon(ScreenArt.Ui("Icon_Lock"));
        theme.ObjLock = locked.GameObject;
        // Negative insets push the frame 10 past the picture on each side, to 268 × 461. That
        // stays inside the 481 high row, whose mask would cut it otherwise, and within the 26 gap
        // to the neighbours.
        theme.ImageSelect = node.Node("ImageSelect").Fill(-10, -10, -10, -10).Image(ScreenArt.Theme("border_1"));
        return theme;
    }

    private static JourneyBlock Block(UiNode parent)
    {
        var node = parent.Node("JourneyBlock").At(0, 0, BLOCK_WIDTH, BLOCK_HEIGHT);
        var block = node.Add<JourneyBlock>();
        // ObjIcon and ObjLock each fill the whole cell with their own face, and neither is
        // switched off here.
        var icon = node.Node("ObjIcon").Fill();
        icon.Image(ScreenArt.Tile("BlockFace"));
        block.ImgIcon = icon.Node("ImgIcon").At(0, 7, 110, 110).Icon(null);
        block.ObjIcon = icon.GameObject;
        var locked = node.Node("ObjLock").Fill();
        locked.Image(ScreenArt.Tile("BlockFace"), new Color(0.72f, 0.68f, 0.66f, 1));
        locked.Node("Icon").At(0, 7, 64, 64).Icon(ScreenArt.Ui("Icon_Lock"));
        block.ObjLock = locked.GameObject;
        return block;
    }
}
