/*
 * Plans and paints the layered pictures of every room in the catalog. Plan hands the ArtPlan a
 * name, a size and a draw callback per picture, and each callback runs inside Framed, so the
 * painters work in 1400 x 2500 frame units whatever the scale. Background, the items and Front
 * share that frame, so their pictures line up when stacked in that order, as Compose does on one
 * canvas. Sketch and Highlight both go through DrawItem, which keeps an item's outline the same in
 * its plain, coloured and selected pictures.
 */
using ContentGen.Art.Core;
using SkiaSharp;
using static ContentGen.Art.Core.Colors;

namespace ContentGen.Art.Families;

/// <summary>
/// Room pictures, each a full-frame layer of the 1400 x 2500 room drawn at <see cref="SCALE"/>:
/// "RoomImage/Room{r}/RoomBG" (walls and floor), "RoomImage/Room{r}/{item}{look}Room{r}" (look 0 undecorated, then one
/// per swatch), "RoomImage/Room{r}/{item}ShadowRoom{r}" (the highlight ring of a selected item) and the fixed front
/// layer "RoomImage/Constant/Room{r}/Constant".
/// </summary>
public sealed class RoomArt : IArtFamily
{
    public const float SCALE = 0.75f;
    public const int FRAME_W = 1400, FRAME_H = 2500;
    /// <summary>
    /// The y where wall or sky meets the floor. Background and Outdoors measure from it, but the
    /// ceiling trim, the clouds and the first pattern row sit at fixed heights and would not move
    /// with it.
    /// </summary>
    private const float HORIZON = 1500;

    /// <summary>
    /// 1400 x 0.75 gives 1050 and 2500 x 0.75 gives 1875, both whole; under another scale the cast
    /// would cut off the fraction.
    /// </summary>
    public static int PictureW => (int)(FRAME_W * SCALE);
    public static int PictureH => (int)(FRAME_H * SCALE);

    public void Plan(ArtPlan plan)
    {
        var catalog = RoomCatalog.Load();
        foreach (var room in catalog.Rooms)
        {
            var r = room;
            var dir = $"RoomImage/Room{r.Number}/";
            plan.Texture(dir + "RoomBG", PictureW, PictureH, c => Framed(c, () => Background(c, r)), review: true);
            plan.Texture($"RoomImage/Constant/Room{r.Number}/Constant", PictureW, PictureH, c => Framed(c, () => Front(c, r)));
            foreach (var item in r.Items)
            {
                var it = item;
                plan.Texture(dir + RoomCatalog.PictureName(it.Name, 0, r.Number), PictureW, PictureH, c => Framed(c, () => Sketch(c, it)));
                for (var look = 1; look <= it.Looks.Length; look++)
                {
                    // Look 1 takes Looks[0], as look 0 is the sketch. The colour is read into a
                    // local of this pass because a for variable is shared by all passes: a
                    // callback that captured look would see whatever value it held when the
                    // callback ran.
                    var colour = catalog.Colours[it.Looks[look - 1]];
                    plan.Texture(dir + RoomCatalog.PictureName(it.Name, look, r.Number), PictureW, PictureH,
                        c => Framed(c, () => DrawItem(c, it, colour)), review: look == 1 && r.Number == 1);
                }
                plan.Texture(dir + RoomCatalog.ShadowName(it.Name, r.Number), PictureW, PictureH, c => Framed(c, () => Highlight(c, it)));
            }
        }
    }

    /// <summary>A whole room for review: background, every item in look <paramref name="look"/> (0 … 3) and the front layer.</summary>
    public static void Compose(SKCanvas c, RoomCatalog catalog, RoomCatalog.Room room, int look)
    {
        // Nothing is scaled here, so the caller's canvas must already map frame units. A look
        // above 0 needs that many entries in each item's Looks, and look 1 needs at least one
        // item, or the indexing throws.
        Background(c, room);
        foreach (var item in room.Items)
        {
            if (look == 0) Sketch(c, item);
            else DrawItem(c, item, catalog.Colours[item.Looks[look - 1]]);
        }
        if (look == 1)
        {
            // Highlight erases the item's silhouette from the canvas it draws on. The layer limits
            // that to the ring; without it the item and the wall behind it would be cut out of the
            // room.
            c.SaveLayer();
            Highlight(c, room.Items[^1]);
            c.Restore();
        }
        Front(c, room);
    }

    private static void Framed(SKCanvas c, Action draw)
    {
        c.Save();
        c.Scale(SCALE);
        draw();
        c.Restore();
    }

    /// <summary>One item in its colour, in frame coordinates.</summary>
    public static void DrawItem(SKCanvas c, RoomCatalog.Item item, SKColor colour)
    {
        // Throws before Save, so an unknown kind leaves the canvas state balanced.
        if (!Furniture.Kinds.TryGetValue(item.Kind, out var draw)) throw new InvalidDataException($"rooms.json: unknown kind '{item.Kind}'");
        c.Save();
        c.Translate(item.Rect.Left, item.Rect.Top);
        // Flips x about half the width, so in an item 200 wide, 30 lands on 170. The move to the
        // item's corner comes first, which keeps the flipped item inside its own rectangle.
        if (item.Name.EndsWith("Right", StringComparison.Ordinal)) c.Scale(-1, 1, item.Rect.Width / 2, 0);
        c.ClipRect(new SKRect(-4, -4, item.Rect.Width + 4, item.Rect.Height + 4));
        draw(c, item.Rect.Width, item.Rect.Height, colour);
        c.Restore();
    }

    /// <summary>The undecorated look: the item as a pale, see-through greyscale sketch.</summary>
    private static void Sketch(SKCanvas c, RoomCatalog.Item item)
    {
        using var paint = new SKPaint
        {
            ColorFilter = SKColorFilter.CreateColorMatrix([
                0.12f, 0.24f, 0.05f, 0, 150, 0.12f, 0.24f, 0.05f, 0, 148, 0.12f, 0.24f, 0.05f, 0, 155, 0, 0, 0, 0.62f, 0]),
        };
        // The filter acts on the finished layer, not on each shape, so overlapping parts do not
        // show through one another when alpha drops to 0.62 of its value. The bounds exceed the 4
        // units that DrawItem's clip allows around the item.
        c.SaveLayer(SKRect.Inflate(item.Rect, 12, 12), paint);
        DrawItem(c, item, Hex("#D9D4CE"));
        c.Restore();
    }

    /// <summary>A soft yellow ring around the item's outline, shown over the item while it is selected.</summary>
    private static void Highlight(SKCanvas c, RoomCatalog.Item item)
    {
        const float width = 16;
        // The margin of 24 must hold the 16 unit shift plus the 4 units DrawItem may paint outside
        // the rectangle.
        var bounds = SKRect.Inflate(item.Rect, width + 8, width + 8);
        // SrcIn keeps only the alpha of what was drawn and replaces its colour, so shading inside
        // the item cannot tint the ring.
        using var ring = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Hex("#FFE27A"), SKBlendMode.SrcIn) };
        c.SaveLayer(bounds, ring);
        // Sixteen copies, 22.5 degrees apart and each 16 units off centre, merge into one
        // silhouette that is fatter than the item.
        for (var k = 0; k < 16; k++)
        {
            var a = k * MathF.PI / 8;
            c.Save();
            c.Translate(width * MathF.Cos(a), width * MathF.Sin(a));
            DrawItem(c, item, SKColors.White);
            c.Restore();
        }
        c.Restore();
        // DstOut removes the unshifted silhouette from the fat one, leaving only the ring.
        using var cut = new SKPaint { BlendMode = SKBlendMode.DstOut };
        c.SaveLayer(bounds, cut);
        DrawItem(c, item, SKColors.White);
        c.Restore();
    }

    private static void Background(SKCanvas c, RoomCatalog.Room room)
    {
        if (room.Outdoor)
        {
            Outdoors(c, room);
            return;
        }
        using (var wall = Draw.VGradient(new SKRect(0, 0, FRAME_W, HORIZON), Lighten(room.Wall, 0.3f), room.Wall)) c.DrawRect(0, 0, FRAME_W, HORIZON, wall);
        // The remainder picks the pattern: rooms 1 and 4 get stripes, 2 and 5 dots, 3 and 6
        // diamonds.
        using (var pattern = Draw.Fill(Alpha(Darken(room.Wall, 0.1f), 0.25f)))
            switch (room.Number % 3)
            {
                case 1:
                    for (var x = 0; x < FRAME_W; x += 140) c.DrawRect(x, 0, 60, HORIZON, pattern);
                    break;
                case 2:
                    // Integer division gives the row's parity: 330 / 120 is 2, so no shift, while
                    // 450 / 120 is 3, so that row moves by 70, half the spacing.
                    for (var y = 330; y < HORIZON - 60; y += 120)
                        for (var x = (y / 120 % 2) * 70; x < FRAME_W; x += 140) c.DrawCircle(x, y, 14, pattern);
                    break;
                default:
                    for (var y = 330; y < HORIZON - 60; y += 160)
                        for (var x = (y / 160 % 2) * 90; x < FRAME_W; x += 180)
                        {
                            using var diamond = Draw.Polygon(x, y - 26, x + 18, y, x, y + 26, x - 18, y);
                            c.DrawPath(diamond, pattern);
                        }
                    break;
            }
        // Painted over the pattern at half strength, from y 1200 to 1460, where the skirting takes
        // over.
        using (var wainscot = Draw.Fill(Alpha(Darken(room.Wall, 0.06f), 0.5f))) c.DrawRect(0, HORIZON - 300, FRAME_W, 260, wainscot);
        using (var rail = Draw.Fill(Lighten(room.Wall, 0.5f))) c.DrawRect(0, HORIZON - 312, FRAME_W, 16, rail);
        using (var floor = Draw.VGradient(new SKRect(0, HORIZON, FRAME_W, FRAME_H), room.Floor, Darken(room.Floor, 0.12f))) c.DrawRect(0, HORIZON, FRAME_W, FRAME_H - HORIZON, floor);
        using (var boards = Draw.Stroke(Alpha(Darken(room.Floor, 0.25f), 0.35f), 5))
            for (var y = HORIZON + 90; y < FRAME_H; y += 110) c.DrawLine(0, y, FRAME_W, y, boards);
        // Reaches 4 units below the horizon, so it must follow the floor to cover the seam; the
        // dark line then goes over its lower edge.
        using (var skirting = Draw.Fill(Lighten(room.Floor, 0.5f))) c.DrawRect(0, HORIZON - 40, FRAME_W, 44, skirting);
        using (var line = Draw.Fill(Darken(room.Floor, 0.3f))) c.DrawRect(0, HORIZON, FRAME_W, 6, line);
        using (var trim = Draw.Fill(Lighten(room.Wall, 0.5f))) c.DrawRect(0, 240, FRAME_W, 30, trim);
    }

    /// <summary>An outdoor room: sky with clouds over a lawn with a path.</summary>
    private static void Outdoors(SKCanvas c, RoomCatalog.Room room)
    {
        using (var sky = Draw.VGradient(new SKRect(0, 0, FRAME_W, HORIZON), Darken(room.Wall, 0.08f), Lighten(room.Wall, 0.5f))) c.DrawRect(0, 0, FRAME_W, HORIZON, sky);
        using (var cloud = Draw.Fill(Alpha(SKColors.White, 0.8f)))
            foreach (var (x, y, r) in new[] { (260f, 420f, 70f), (340f, 400f, 90f), (430f, 430f, 60f), (980f, 620f, 60f), (1060f, 590f, 80f), (1140f, 630f, 55f) })
                c.DrawCircle(x, y, r, cloud);
        // The hill shape runs 10 units below the horizon and the lawn is painted over that strip,
        // so no sky shows between them.
        using (var hills = Draw.Fill(Lighten(room.Floor, 0.25f)))
        using (var hill = Draw.Svg($"M0 {HORIZON - 120} C400 {HORIZON - 260} 800 {HORIZON - 60} {FRAME_W} {HORIZON - 200} L{FRAME_W} {HORIZON + 10} L0 {HORIZON + 10} Z"))
            c.DrawPath(hill, hills);
        using (var lawn = Draw.VGradient(new SKRect(0, HORIZON, FRAME_W, FRAME_H), room.Floor, Darken(room.Floor, 0.12f))) c.DrawRect(0, HORIZON, FRAME_W, FRAME_H - HORIZON, lawn);
        // The path widens from 160 units at the horizon to 600 at the front edge, centred on x
        // 700, which gives the lawn its depth.
        using (var path = Draw.Fill(Hex("#E9D8B8")))
        using (var walk = Draw.Svg($"M620 {HORIZON} L780 {HORIZON} L1000 {FRAME_H} L400 {FRAME_H} Z"))
            c.DrawPath(walk, path);
    }

    /// <summary>The fixed front layer: a soft shade along the floor's front edge and the ceiling line.</summary>
    private static void Front(SKCanvas c, RoomCatalog.Room room)
    {
        using (var shade = Draw.VGradient(new SKRect(0, FRAME_H - 260, FRAME_W, FRAME_H), Alpha(Darken(room.Floor, 0.4f), 0), Alpha(Darken(room.Floor, 0.4f), 0.35f)))
            c.DrawRect(0, FRAME_H - 260, FRAME_W, 260, shade);
        // Fades to nothing at y 240, just where the ceiling trim of an indoor Background begins.
        using var ceiling = Draw.VGradient(new SKRect(0, 0, FRAME_W, 240), Alpha(Darken(room.Wall, 0.2f), 0.5f), Alpha(Darken(room.Wall, 0.2f), 0));
        c.DrawRect(0, 0, FRAME_W, 240, ceiling);
    }
}
