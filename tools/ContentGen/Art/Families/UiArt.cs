/*
 * Builds the sprite list for the interface atlas and hands it to the plan in one call. Simple
 * parts come from the shared shape and symbol builders, while parts with their own look carry a
 * drawing lambda or use the private helpers below. Two coordinate systems meet here: plain sprites
 * draw in their own pixels, whereas icons drawn through an IconPen use a box of about 100 units
 * whatever their pixel size. Sprites meant to stretch carry a Border that has to enclose their
 * rounded corners and fixed decoration, so artwork and border must change together.
 */
using ContentGen.Art.Core;
using SkiaSharp;
using static ContentGen.Art.Core.Colors;

namespace ContentGen.Art.Families;

/// <summary>
/// The screens' parts ("Atlas/UI"): buttons, panels and dialog frames (nine-sliced), backdrop, tab bar and page icons,
/// currency icons, red points, progress bars, calendar cells, lucky-prize cards, toggles and small glyphs.
/// </summary>
public sealed class UiArt : IArtFamily
{
    /// <summary>
    /// Shared by panels, tab bar, bubble and dialog frame, so one change recolours them together.
    /// Some parts use it through Alpha: the inner panel at 0, which hides the edge, and the tab
    /// separator at 0.6.
    /// </summary>
    private static readonly SKColor PanelEdge = Hex("#C9A98E");

    public void Plan(ArtPlan plan)
    {
        // Sprites for two states of one part are declared with equal sizes, such as Tab_Home and
        // Tab_Home_On at 110 or Toggle_On and Toggle_Off at 120 by 64. Keep them equal, or the
        // picture changes size when one replaces the other. The tab icons also share their drawing
        // method and differ only in the colour passed, with the same muted tone for each
        // unselected one.
        var s = new List<Sprite>
        {
            Shapes.Button("Btn_Green", Palette.Green),
            Shapes.Button("Btn_Yellow", Palette.Yellow),
            Shapes.Button("Btn_Grey", Palette.Grey),
            Shapes.Button("Btn_Blue", Palette.Blue),
            Shapes.Button("Btn_Red", Hex("#F4807A")),
            Shapes.Round("Btn_Round", Palette.Green, 120),
            Shapes.Round("Btn_Round_Yellow", Palette.Yellow, 120),
            Shapes.Round("Btn_Close", Hex("#F4807A"), 88, Symbols.Cross),
            Shapes.Round("Btn_Confirm", Palette.Green, 88, Symbols.Check),
            Shapes.Round("Btn_Back", Palette.Blue, 96, Symbols.Arrow),
            Shapes.Round("Btn_Settings", Hex("#F7B267"), 104, Symbols.Gear),
            Shapes.Round("Btn_Add", Palette.Green, 60, Symbols.Plus),
            Shapes.Panel("Panel", Hex("#FFF7EC"), PanelEdge, 128, 40, 6, 10),
            Shapes.Panel("Panel_Inner", Hex("#F6E6D2"), Alpha(PanelEdge, 0), 96, 26, 0),
            Shapes.Panel("Panel_White", SKColors.White, Hex("#E6D9CB"), 96, 26, 3),
            Shapes.Panel("Panel_Dark", Alpha(Hex("#3A2A3A"), 0.55f), Alpha(SKColors.White, 0.35f), 96, 30, 3),
            DialogFrame(),
            TitleRibbon(),
            Shapes.White("Pixel"),
            new Sprite("Backdrop", 16, 16, c => c.Clear(Alpha(Hex("#1E1420"), 0.62f))) { Border = [4, 4, 4, 4] },
            new Sprite("TabBar", 120, 150, c =>
            {
                using var f = Draw.VGradient(new SKRect(0, 0, 120, 150), Hex("#FFF7EC"), Hex("#F3E3CC"));
                // The rectangle is 170 high in a sprite of 150, so its bottom edge falls outside
                // and the bar has no closed lower end. The top corners have a radius of 40, which
                // the border entries of 44 enclose.
                c.DrawRoundRect(new SKRect(0, 0, 120, 170), 40, 40, f);
                using var edge = Draw.Stroke(PanelEdge, 4);
                // Centred on y = 2, the 4-pixel line fills the top rows from 0 to 4 without being
                // cut.
                c.DrawLine(0, 2, 120, 2, edge);
            }) { Border = [44, 0, 44, 44] },
            Shapes.Panel("Tab_Selected", Hex("#FFE3A6"), Hex("#F2B84B"), 96, 34, 4),
            new Sprite("Tab_Separator", 6, 80, c => { using var f = Draw.Fill(Alpha(PanelEdge, 0.6f)); c.DrawRoundRect(new SKRect(1, 0, 5, 80), 2, 2, f); }),
            Shapes.Pill("CurrencyBar", Alpha(Hex("#5A3E36"), 0.45f), Alpha(SKColors.White, 0.85f), 200, 64),
            Symbols.Make("Icon_Coin", 96, Symbols.Coin),
            Symbols.Make("Icon_Crystal", 96, Symbols.Crystal),
            Symbols.Make("Icon_Heart", 96, Symbols.Heart),
            Symbols.Make("Icon_HeartBroken", 220, Symbols.BrokenHeart),
            Symbols.Make("Icon_Infinity", 96, Symbols.Infinity),
            Symbols.Make("Icon_Separate", 96, Symbols.Separate),
            Symbols.Make("Icon_Revoke", 96, Symbols.Revoke),
            Symbols.Make("Icon_Refresh", 96, Symbols.Refresh),
            Symbols.Make("Icon_GoldenTile", 96, p => { p.Canvas.Save(); p.Canvas.Translate(6, 4); p.Canvas.Scale(0.88f); GoldTile(p); p.Canvas.Restore(); }),
            Symbols.Make("Icon_Lock", 80, Symbols.Lock),
            Symbols.Make("Icon_Check", 64, p => { p.Circle(50, 50, 44, Palette.Green); Symbols.Check(p); }),
            Symbols.Make("Icon_Star", 80, p => p.Body(Draw.Star(50, 54, 44, 19), Palette.Yellow)),
            Symbols.Make("Icon_Star_Empty", 80, p => p.Body(Draw.Star(50, 54, 44, 19), Hex("#D9D2CC"))),
            Symbols.Make("Icon_Sound_On", 80, p => Symbols.Speaker(p, true)),
            Symbols.Make("Icon_Sound_Off", 80, p => Symbols.Speaker(p, false)),
            Symbols.Make("Icon_Music", 80, Symbols.Note),
            Symbols.Make("Icon_Vibrate", 80, Symbols.Vibrate),
            Symbols.Make("Icon_Play", 80, Symbols.Play),
            Symbols.Make("Icon_Video", 80, Symbols.Video),
            Symbols.Make("Icon_Cloud", 80, Symbols.Cloud),
            Symbols.Make("Icon_Device", 80, Symbols.Device),
            Symbols.Make("Icon_Shop", 80, Symbols.Shop),
            Symbols.Make("Icon_Gift", 96, Symbols.Gift),
            Symbols.Make("Icon_Trophy", 96, Symbols.Trophy),
            Symbols.Make("Icon_RoadRiches", 96, Symbols.Road),
            Symbols.Make("Icon_Lucky", 96, p => { p.Body(Draw.RoundRect(new SKRect(12, 12, 88, 88), 16), Palette.Purple); Symbols.Question(p); }),
            Symbols.Make("Icon_Clock", 72, Symbols.Clock),
            Symbols.Make("GoldBox1", 160, p => Symbols.Pot(p, 0)),
            Symbols.Make("GoldBox2", 160, p => Symbols.Pot(p, 1)),
            Symbols.Make("GoldBox3", 160, p => Symbols.Pot(p, 2)),
            Symbols.Make("Shop_Coins_S", 160, p => Symbols.Pile(p, 3, Symbols.Coin)),
            Symbols.Make("Shop_Coins_M", 160, p => Symbols.Pile(p, 6, Symbols.Coin)),
            Symbols.Make("Shop_Coins_L", 160, p => Symbols.Pile(p, 9, Symbols.Coin)),
            Symbols.Make("Shop_Crystals_S", 160, p => Symbols.Pile(p, 3, Symbols.Crystal)),
            Symbols.Make("Shop_Crystals_M", 160, p => Symbols.Pile(p, 6, Symbols.Crystal)),
            Symbols.Make("Shop_Crystals_L", 160, p => Symbols.Pile(p, 9, Symbols.Crystal)),
            Symbols.Make("Shop_Bundle", 160, p =>
            {
                // The gift goes first because the coin and crystal are painted over its lower
                // part.
                Symbols.Gift(p);
                // The 100-unit coin shrinks to 46 and lands between 52 and 98 both ways, in the
                // lower right. Without the Restore the crystal would inherit this transform and be
                // drawn at 0.46 * 0.42, about 0.19 of its size.
                p.Canvas.Save(); p.Canvas.Translate(52, 52); p.Canvas.Scale(0.46f); Symbols.Coin(p); p.Canvas.Restore();
                // The crystal takes the lower left: x from 2 to 44 and y from 54 to 96, so it
                // stays clear of the coin's box.
                p.Canvas.Save(); p.Canvas.Translate(2, 54); p.Canvas.Scale(0.42f); Symbols.Crystal(p); p.Canvas.Restore();
            }),
            Shapes.Dot("RedPoint", Palette.Red, 40),
            Shapes.Pill("Bubble", SKColors.White, PanelEdge, 120, 64),
            Shapes.Pill("Progress_BG", Alpha(Hex("#5A3E36"), 0.25f), Alpha(SKColors.White, 0.8f), 64, 40, 3),
            Shapes.Pill("Progress_Fill", Palette.Green, Alpha(SKColors.White, 0), 48, 32, 0),
            Shapes.Pill("Progress_Fill_Yellow", Palette.Yellow, Alpha(SKColors.White, 0), 48, 32, 0),
            Shapes.Pill("Progress_Fill_Blue", Palette.Blue, Alpha(SKColors.White, 0), 48, 32, 0),
            Shapes.Pill("Progress_Fill_Pink", Palette.Pink, Alpha(SKColors.White, 0), 48, 32, 0),
            Shapes.Dot("Pip_On", Palette.Green, 32),
            Shapes.Dot("Pip_Off", Hex("#D9D2CC"), 32),
            Shapes.Dot("PhaseMark", Palette.Yellow, 40),
            Shapes.Pill("Toggle_On", Palette.Green, Darken(Palette.Green, 0.4f), 120, 64),
            Shapes.Pill("Toggle_Off", Palette.Grey, Darken(Palette.Grey, 0.4f), 120, 64),
            Shapes.Dot("Toggle_Knob", SKColors.White, 56, 2),
            Symbols.Make("Love_On", 72, Symbols.Heart),
            Symbols.Make("Love_Off", 72, p => p.Body("M50 88 C20 68 8 52 8 34 C8 20 20 11 32 11 C40 11 46 15 50 23 C54 15 60 11 68 11 C80 11 92 20 92 34 C92 52 80 68 50 88 Z", Hex("#D9D2CC"))),
            new Sprite("RoomPoint", 72, 72, c =>
            {
                // A radius of 34 around the centre at 36 leaves 2 pixels free on each side of the
                // 72-pixel sprite.
                using var halo = Draw.Fill(Alpha(SKColors.White, 0.5f)); c.DrawCircle(36, 36, 34, halo);
                using var dot = Draw.Circle(36, 36, 22); Draw.Outlined(c, dot, Palette.Yellow, 4, SKColors.White);
                // Drawn last so that it lies on the dot: both arms run from 26 to 46, 20 pixels
                // long, inside the dot's diameter of 44.
                using var plus = Draw.Stroke(SKColors.White, 6); c.DrawLine(36, 26, 36, 46, plus); c.DrawLine(26, 36, 46, 36, plus);
            }),
            new Sprite("Swatch", 96, 96, c => { using var p = Draw.Circle(48, 48, 42); Draw.Outlined(c, p, SKColors.White, 0); }),
            new Sprite("Swatch_Ring", 96, 96, c => { using var s = Draw.Stroke(SKColors.White, 6); c.DrawCircle(48, 48, 44, s); }),
            new Sprite("Cal_Cell", 112, 112, c => Cell(c, Hex("#FFFDF8"), Hex("#EADCC6"))) { Border = [30, 30, 30, 30] },
            new Sprite("Cal_Cell_Today", 112, 112, c => Cell(c, Hex("#FFE9B0"), Hex("#F2B84B"))) { Border = [30, 30, 30, 30] },
            new Sprite("Cal_Cell_Selected", 112, 112, c => Cell(c, Hex("#CFEFCB"), Palette.Green)) { Border = [30, 30, 30, 30] },
            new Sprite("Cal_Cell_Locked", 112, 112, c => Cell(c, Hex("#EEE8E2"), Hex("#DDD4CB"))) { Border = [30, 30, 30, 30] },
            Symbols.Make("Cal_Done", 96, p => { p.Circle(50, 50, 40, Palette.Green); Symbols.Check(p); }),
            Shapes.Round("Cal_Arrow_Left", Palette.Blue, 80, Symbols.Arrow),
            Shapes.Round("Cal_Arrow_Right", Palette.Blue, 80, p => { p.Canvas.Scale(-1, 1, 50, 50); Symbols.Arrow(p); }),
            new Sprite("Lucky_Card_Back", 150, 170, c =>
            {
                // Rectangle, radius and the last two numbers are the same as for Lucky_Card_Front,
                // so both sides share one outline; change them together.
                Draw.Candy(c, new SKRect(0, 0, 150, 170), 24, Palette.Purple, 12, 4);
                // The symbol needs an IconPen, and this plain sprite supplies only a canvas, so
                // one is wrapped around it. At scale 0.8 the 100-unit box covers 35 to 115 both
                // ways, centred across the 150-pixel card and a little above its middle.
                c.Save(); c.Translate(35, 35); c.Scale(0.8f); Symbols.Question(new IconPen(c)); c.Restore();
            }),
            new Sprite("Lucky_Card_Front", 150, 170, c => Draw.Candy(c, new SKRect(0, 0, 150, 170), 24, Hex("#FFFDF7"), 12, 4)),
            Symbols.Make("Lucky_QuestionMark", 80, Symbols.Question),
            new Sprite("Lucky_Slot", 150, 170, c =>
            {
                // The slot has the cards' sprite size but is inset by 4, so a card laid exactly
                // over it reaches past it on every side.
                using var f = Draw.Fill(Alpha(Hex("#5A3E36"), 0.2f)); c.DrawRoundRect(new SKRect(4, 4, 146, 166), 24, 24, f);
            }),
            Symbols.Make("Tab_Room", 110, p => Symbols.Sofa(p, Hex("#C3B4A8"))),
            Symbols.Make("Tab_Room_On", 110, p => Symbols.Sofa(p, Palette.Pink)),
            Symbols.Make("Tab_Home", 110, p => Symbols.Home(p, Hex("#C3B4A8"))),
            Symbols.Make("Tab_Home_On", 110, p => Symbols.Home(p, Palette.Orange)),
            Symbols.Make("Tab_Daily", 110, p => Symbols.Calendar(p, Hex("#C3B4A8"))),
            Symbols.Make("Tab_Daily_On", 110, p => Symbols.Calendar(p, Palette.Blue)),
            Symbols.Make("Tab_Collect", 110, p => Symbols.Book(p, Hex("#C3B4A8"))),
            Symbols.Make("Tab_Collect_On", 110, p => Symbols.Book(p, Palette.Purple)),
        };
        // The list must be complete here, since this single call passes on the whole atlas.
        plan.Atlas("Atlas/UI", s);
    }

    /// <summary>A golden tile with a star, as the golden-tile progress shows it.</summary>
    public static void GoldTile(IconPen p)
    {
        // Draws in icon units and sets no transform, so the caller decides place and size.
        // Icon_GoldenTile scales by 0.88 after a shift of 6 and 4, which puts the tile between
        // 14.8 and 85.2 across.
        p.Body(Draw.RoundRect(new SKRect(10, 14, 90, 94), 16), Hex("#E9A23A"));
        // Painted over the darker body, which reaches down to 94 while this one stops at 84; the
        // 10 units left showing form the tile's thick lower edge.
        p.Body(Draw.RoundRect(new SKRect(10, 8, 90, 84), 16), Hex("#FFD35A"));
        using var star = Draw.Star(50, 47, 22, 10);
        p.Body(star, Hex("#FFF2B8"));
    }

    /// <summary>
    /// Gives the calendar cells one shape, so that their states differ in colour only. The numbers
    /// assume a 112-pixel sprite, and the corners end at 3 + 22 = 25, inside the border of 30
    /// declared with each cell; a larger radius needs a larger border.
    /// </summary>
    private static void Cell(SKCanvas c, SKColor fill, SKColor edge)
    {
        using var f = Draw.Fill(fill);
        c.DrawRoundRect(new SKRect(3, 3, 109, 109), 22, 22, f);
        using var s = Draw.Stroke(edge, 4);
        // The stroke follows the same rectangle as the fill and covers its rim. It reaches 2
        // pixels outwards, to 1 and 111, and so stays within the sprite.
        c.DrawRoundRect(new SKRect(3, 3, 109, 109), 22, 22, s);
    }

    /// <summary>The dialog frame: a cream body under a coloured header band, nine-sliced (header stays at the top).</summary>
    private static Sprite DialogFrame() => new Sprite("Dialog_Frame", 200, 260, c =>
    {
        // Inset by 3, half of the edge stroke's 6, so that the stroke drawn at the end touches the
        // sprite's border without being cut.
        var r = new SKRect(3, 3, 197, 257);
        using (var lip = Draw.Fill(Hex("#E3CDB2"))) c.DrawRoundRect(r, 48, 48, lip);
        // The body stops at 245 and the lip at 257, which leaves a 12-pixel darker strip along the
        // bottom.
        var body = new SKRect(3, 3, 197, 245);
        using (var f = Draw.Fill(Hex("#FFF7EC"))) c.DrawRoundRect(body, 48, 48, f);
        c.Save();
        // The header below is a plain rectangle, and this clip is what gives it the body's round
        // top corners. The canvas keeps the clip until Restore, even though the path is disposed
        // at once.
        using (var clip = Draw.RoundRect(body, 48)) c.ClipPath(clip, antialias: true);
        using (var head = Draw.VGradient(new SKRect(0, 0, 200, 100), Hex("#FFC98A"), Hex("#F7A867"))) c.DrawRect(0, 0, 200, 100, head);
        // The highlight runs from 40 to 160 and the side borders are 60 wide, so its rounded ends
        // lie in the fixed parts and only its straight middle stretches.
        using (var shine = Draw.Fill(Alpha(SKColors.White, 0.25f))) c.DrawRoundRect(new SKRect(40, 14, 160, 34), 10, 10, shine);
        // The clip has to end before the edge is drawn, or the stroke's outer half and the part
        // around the lip would be lost.
        c.Restore();
        using var s = Draw.Stroke(PanelEdge, 6);
        // The border below leaves a stretching centre of 80 by 80. Its entry of 110 exceeds the
        // header's height of 100, so the header keeps its height, and the corners, which end at 3
        // + 48 = 51, fit within 60 and 70.
        c.DrawRoundRect(r, 48, 48, s);
    }) { Border = [60, 70, 60, 110] };

    /// <summary>
    /// Paints two notched tails and then the band over them. The side borders of 80 enclose the
    /// tails, which reach 60 inwards, so a wider title stretches only the middle 140 pixels and the
    /// notches keep their shape.
    /// </summary>
    private static Sprite TitleRibbon() => new Sprite("Dialog_Title", 300, 120, c =>
    {
        using (var tail = Draw.Fill(Hex("#E0707A")))
        {
            using var l = Draw.Polygon(0, 36, 60, 36, 60, 110, 0, 110, 22, 73);
            // Mirror image of the left tail, each x being 300 minus its counterpart: 22 becomes
            // 278. The notch sits at y = 73, halfway between 36 and 110, so a change to one tail
            // must be repeated in the other.
            using var r = Draw.Polygon(300, 36, 240, 36, 240, 110, 300, 110, 278, 73);
            c.DrawPath(l, tail); c.DrawPath(r, tail);
        }
        // Drawn after the tails to hide their inner ends: the band starts at 30 and the tail runs
        // on to 60, so they overlap by 30 pixels. The tails reach 110 and the band's rectangle 98,
        // so they hang 12 pixels lower.
        Draw.Candy(c, new SKRect(30, 6, 270, 98), 20, Hex("#F58A8E"), 10, 4);
    }) { Border = [80, 40, 80, 40] };
}
