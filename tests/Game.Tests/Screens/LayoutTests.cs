/*
 * Checks layout by reducing scene nodes to axis-aligned boxes in world units and comparing those
 * boxes. Each test builds a ScreenWorld, takes a dialog template or the live main board as root,
 * and names nodes by path; Node finds the transform and Bounds turns it into a Box. The dialog
 * tests measure the loaded template without showing a dialog, so they judge the authored
 * positions. A path that no longer resolves throws instead of passing unnoticed, so renaming a
 * node in a template means updating its path here.
 */
using System.Numerics;
using Engine.Scene;

namespace Game.Tests.Screens;

/// <summary>Where the loading screen and the main board put their pieces relative to each other.</summary>
public class LayoutTests
{
    private readonly record struct Box(float MinX, float MinY, float MaxX, float MaxY)
    {
        /// <summary>
        /// Edges count as inside, so a box contains itself and a piece flush with the border
        /// passes.
        /// </summary>
        public bool Contains(Box inner) => inner.MinX >= MinX && inner.MaxX <= MaxX && inner.MinY >= MinY && inner.MaxY <= MaxY;

        public Vector2 Centre => new((MinX + MaxX) / 2, (MinY + MaxY) / 2);

        // Free vertical space between two boxes; negative when they overlap.
        public float VerticalGap(Box other) => MathF.Max(other.MinY - MaxY, MinY - other.MaxY);

        // Whether two boxes share any area.
        public bool Overlaps(Box other) => MinX < other.MaxX && other.MinX < MaxX && MinY < other.MaxY && other.MinY < MaxY;
    }

    private static Box Bounds(RectTransform rect)
    {
        // Only corners 0 and 2 are read, which must be diagonal opposites; Min and Max then put
        // them in order, so a rect flipped by a negative scale still gives a valid box. The result
        // matches the rect only while it is not rotated.
        Span<Vector2> c = stackalloc Vector2[4];
        rect.WorldCorners(c);
        return new Box(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y), MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y));
    }

    private static Box Node(RectTransform root, string path) =>
        Bounds(root.Find(path) ?? throw new InvalidOperationException("no node " + path));

    [Fact]
    public void Loading_caption_bar_and_hint_lie_on_their_card()
    {
        using var world = new ScreenWorld(toMainBoard: false);
        var root = world.Runtime.Assets.LoadTemplate("UI/LoadingDialog")!.Transform;
        var card = Node(root, "ProgressCard");
        foreach (var path in new[] { "ObjTxtLoading", "LoadSlider", "TxtLoad" })
            Assert.True(card.Contains(Node(root, path)), path + " sticks out of the card");
    }

    [Fact]
    public void Main_board_keeps_its_pieces_apart()
    {
        using var world = new ScreenWorld();
        var root = world.Board.GameObject.Transform;

        var crystals = Node(root, "TopPanel/Crystal");
        // The gap is the same whichever piece is on top: a button from 100 to 180 and a counter
        // from 260 to 320 give max(260 - 180, 100 - 320) = 80, which just passes.
        Assert.True(Node(root, "BtnOption").VerticalGap(crystals) >= 80, "the settings button crowds the crystal counter");

        const string PREVIEW = "HomePage/Scroll_View/Content/MenuView/GoldenCard/RewardPreview/";
        var banner = Node(root, PREVIEW + "ImgRewardBanner");
        // The centre is tested rather than the whole label, so the label's rect may be larger than
        // the text without failing the check.
        var count = Node(root, PREVIEW + "TxtRewardCount").Centre;
        Assert.True(count.X < banner.MaxX - 20 && count.Y > banner.MinY + 20 && count.Y < banner.MaxY - 20,
            "the reward count is not inside its box");

        var tabs = Node(root, "HomePage/BottomPanel");
        // Strictly above zero, so touching edges already fail.
        Assert.True(Node(root, "HomePage/Scroll_View/Content/MenuView/PlayArea").VerticalGap(tabs) > 0, "the play button runs into the tab bar");
    }

    [Fact]
    public void The_home_pages_side_entries_keep_clear_of_the_counters_the_settings_button_and_the_logo()
    {
        using var world = new ScreenWorld();
        // One frame runs before measuring, so the boxes include whatever the board moves in its
        // first update.
        world.Step();
        var root = world.Board.GameObject.Transform;
        const string HOME = "HomePage/Scroll_View/Content/MenuView/";
        var others = new[] { Node(root, "TopPanel/Stamina/StaminaRecoverTime"), Node(root, "TopPanel/Stamina"), Node(root, "BtnOption"), Node(root, HOME + "Logo"), Node(root, HOME + "GoldenCard") };
        foreach (var entry in new[] { "BtnGoldBox", "BtnGoldBox/coinBase", "BtnRoadRiches", "BtnRoadRiches/RoadRichesRemainTime", "BtnGiftPackage", "BtnGiftPackage/GiftPackageCountDown" })
        {
            var box = Node(root, HOME + entry);
            // 1080 is the width of the screen in these units; a piece may touch either side.
            Assert.True(box.MinX >= 0 && box.MaxX <= 1080, entry + " leaves the screen");
            foreach (var other in others) Assert.False(box.Overlaps(other), entry + " runs into another piece");
        }
    }

    [Fact]
    public void The_gold_store_keeps_the_pot_s_coins_inside_the_bubble_beside_its_coin()
    {
        using var world = new ScreenWorld(toMainBoard: false);
        var root = world.Runtime.Assets.LoadTemplate("UI/GoldStoreDialog")!.Transform;
        var bubble = Node(root, "panel/bubbleImg");
        var amount = Node(root, "panel/bubbleImg/goldNumText");
        Assert.True(bubble.Contains(amount), "the pot's coins stick out of the bubble");
        // Overlaps compares strictly, so the text and the coin may share an edge.
        Assert.False(amount.Overlaps(Node(root, "panel/bubbleImg/Coin")), "the pot's coins run into the coin");
    }

    [Fact]
    public void The_gift_package_shows_each_item_s_icon_in_its_box_clear_of_the_text_and_of_its_amount()
    {
        using var world = new ScreenWorld(toMainBoard: false);
        var root = world.Runtime.Assets.LoadTemplate("UI/GiftPackageDialog")!.Transform;
        var text = Node(root, "panel/Text");
        var items = root.Find("panel/Items")!;
        // Without this check an empty list would skip the loop and the test would pass having
        // measured nothing.
        Assert.True(items.ChildCount > 0);
        for (int i = 0; i < items.ChildCount; i++)
        {
            string item = "panel/Items/" + items.GetChild(i).Name;
            var icon = Node(root, item + "/Icon");
            Assert.True(Node(root, item).Contains(icon), item + ": the icon sticks out of its box");
            Assert.True(icon.VerticalGap(text) >= 20, item + ": the icon crowds the text");
            Assert.True(icon.VerticalGap(Node(root, item + "/Num")) >= 10, item + ": the icon crowds its amount");
        }
    }

    [Fact]
    public void The_coin_shop_s_promotion_ribbon_keeps_its_clock_off_the_ribbon_s_lower_edge()
    {
        using var world = new ScreenWorld(toMainBoard: false);
        var root = world.Runtime.Assets.LoadTemplate("UI/ShopDialog")!.Transform;
        // The check below takes the smaller distance to the banner's two horizontal edges: a
        // banner from 0 to 200 and a clock from 50 to 90 give 50 and 110, and 50 passes the limit
        // of 40.
        var banner = Node(root, "panel/PromotionBanner");
        var clock = Node(root, "panel/PromotionBanner/TxtCountDownTime");
        // The ribbon's band ends well above the picture's lower edge, where its tails hang.
        Assert.True(MathF.Min(clock.MinY - banner.MinY, banner.MaxY - clock.MaxY) >= 40, "the clock sits on the ribbon's edge");
        Assert.False(clock.Overlaps(Node(root, "panel/PromotionBanner/TxtTitle")), "the clock runs into the title");
    }
}
