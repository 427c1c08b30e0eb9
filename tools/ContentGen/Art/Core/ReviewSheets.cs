/*
 * Builds pictures for checking the art by eye. The contact sheet, the mock board and the grey
 * icons cut sprites out of atlas sheets that are already rendered, using rectangles that run
 * parallel to each job's sprite list, so the caller must not dispose those sheets until these
 * methods return. The rooms are composed afresh from the catalog instead. Each picture is drawn in
 * a Png.Render callback and saved through Png.Write.
 */
using SkiaSharp;

namespace ContentGen.Art.Core;

/// <summary>Review pictures: a contact sheet of every sprite and a greyscale icon sheet at tile size.</summary>
public static class ReviewSheets
{
    /// <summary>
    /// Cell side in pixels; the contact sheet keeps 4 of them free, so a sprite gets at most 34.
    /// </summary>
    private const int CELL = 38;
    private const int COLUMNS = 42;

    /// <summary>
    /// Scales the source to fit a square of the given size with its aspect kept; the caller owns
    /// the result. A 1080 x 1920 source at size 120 has scale 0.0625 and gives 67 x 120. The lower
    /// bound of 1 keeps a very thin picture from getting a zero-sized bitmap.
    /// </summary>
    public static SKBitmap Thumb(SKBitmap source, int size)
    {
        var scale = Math.Min((float)size / source.Width, (float)size / source.Height);
        return Png.Render(Math.Max(1, (int)(source.Width * scale)), Math.Max(1, (int)(source.Height * scale)), c =>
        {
            using var img = SKImage.FromBitmap(source);
            c.DrawImage(img, new SKRect(0, 0, source.Width * scale, source.Height * scale), new SKSamplingOptions(SKCubicResampler.Mitchell));
        });
    }

    public static void WriteContactSheet(string path,
        IDictionary<string, (SKBitmap Sheet, SKRectI[] Rects, ArtPlan.AtlasJob Job)> atlases, IDictionary<string, SKBitmap> thumbs)
    {
        var cells = new List<(SKBitmap Source, SKRectI Rect)>();
        // The caller fills its dictionaries from parallel jobs, so the keys are sorted to give the
        // same layout on each run.
        foreach (var key in atlases.Keys.Order(StringComparer.Ordinal))
        {
            var (sheet, rects, job) = atlases[key];
            for (var i = 0; i < rects.Length; i++) cells.Add((sheet, rects[i]));
        }
        foreach (var key in thumbs.Keys.Order(StringComparer.Ordinal))
            cells.Add((thumbs[key], new SKRectI(0, 0, thumbs[key].Width, thumbs[key].Height)));

        // Rounds up, so 43 cells need (43 + 41) / 42 = 2 rows.
        var rows = (cells.Count + COLUMNS - 1) / COLUMNS;
        using var bmp = Png.Render(COLUMNS * CELL, rows * CELL, c =>
        {
            c.Clear(Colors.Hex("#E9E4EE"));
            for (var i = 0; i < cells.Count; i++)
            {
                var (src, r) = cells[i];
                // Integer arithmetic from left to right: cell 43 is in column 1, row 1, at (38,
                // 38).
                float x = i % COLUMNS * CELL, y = i / COLUMNS * CELL;
                // The cap of 1 leaves small sprites at their own size; a 67 x 120 thumbnail
                // shrinks to about 19 x 34.
                var scale = Math.Min(1f, Math.Min((CELL - 4f) / r.Width, (CELL - 4f) / r.Height));
                float w = r.Width * scale, h = r.Height * scale;
                using var img = SKImage.FromBitmap(src);
                c.DrawImage(img, SKRect.Create(r.Left, r.Top, r.Width, r.Height),
                    SKRect.Create(x + (CELL - w) / 2, y + (CELL - h) / 2, w, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            }
        });
        Png.Write(path, Png.Encode(bmp));
    }

    /// <summary>Every room with all items in looks 0, 1, 2 and 3 (one row per look), the last item highlighted in look 1.</summary>
    public static void WriteRooms(string path)
    {
        var catalog = Families.RoomCatalog.Load();
        const float scale = 0.1f;
        int w = (int)(Families.RoomArt.FRAME_W * scale), h = (int)(Families.RoomArt.FRAME_H * scale);
        using var bmp = Png.Render(catalog.Rooms.Count * (w + 4), 4 * (h + 4), c =>
        {
            c.Clear(SKColors.White);
            for (var look = 0; look < 4; look++)
                for (var i = 0; i < catalog.Rooms.Count; i++)
                {
                    c.Save();
                    c.Translate(i * (w + 4), look * (h + 4));
                    // The clip is set before the scale, so it is in output pixels; it stops a room
                    // from spilling into its neighbours.
                    c.ClipRect(new SKRect(0, 0, w, h));
                    c.Scale(scale);
                    Families.RoomArt.Compose(c, catalog, catalog.Rooms[i], look);
                    c.Restore();
                }
        });
        Png.Write(path, Png.Encode(bmp));
    }

    /// <summary>A mock play board at half size: background, two floors of tiles (the covered floor greyed by tint), the bar and props.</summary>
    public static void WriteBoard(string path, IDictionary<string, (SKBitmap Sheet, SKRectI[] Rects, ArtPlan.AtlasJob Job)> atlases)
    {
        // Finds a sprite's rectangle by name. An unknown name gives index -1 and so an exception,
        // which means that renaming a sprite used here breaks this picture.
        SKRect Src(string atlas, string name)
        {
            var (_, rects, job) = atlases[atlas];
            var i = job.Sprites.ToList().FindIndex(sp => sp.Name == name);
            return rects[i];
        }
        using var bmp = Png.Render(540, 960, c =>
        {
            // The code below works in the background's 1080 x 1920 coordinates, halved to fill the
            // 540 x 960 bitmap.
            c.Scale(0.5f);
            Families.BackgroundArt.DrawBackground(c, 1);
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
            using var tiles = SKImage.FromBitmap(atlases["Atlas/Tile"].Sheet);
            using var icons = SKImage.FromBitmap(atlases["Atlas/BlockIcon"].Sheet);
            using var board = SKImage.FromBitmap(atlases["Atlas/Board"].Sheet);
            // Modulate multiplies each channel by 154/255, about 0.6, which darkens covered tiles
            // but keeps their hue.
            using var grey = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Colors.Hex("#9A9A9A"), SKBlendMode.Modulate) };
            void Tile(float x, float y, int icon, bool covered)
            {
                var paint = covered ? grey : null;
                // The shadow reaches past the 124 x 137 face. It is drawn first, and neighbouring
                // faces drawn later cover the part that falls on them.
                c.DrawImage(tiles, Src("Atlas/Tile", "BlockShadow"), SKRect.Create(x - 4, y, 136, 158), sampling);
                c.DrawImage(tiles, Src("Atlas/Tile", "BlockFace"), SKRect.Create(x, y, 124, 137), sampling, paint);
                c.DrawImage(icons, Src("Atlas/BlockIcon", icon.ToString()), SKRect.Create(x + 10, y + 8, 104, 104), sampling, paint);
            }
            // The lower floor goes first so the upper one covers it. Its 24 tiles use icons 1 to
            // 12 twice.
            for (var r = 0; r < 4; r++)
                for (var col = 0; col < 6; col++) Tile(130 + col * 124, 380 + r * 137, 1 + (r * 6 + col) % 12, true);
            // Shifted by 62 and 68, about half a tile each way, so an inner tile straddles four
            // below. Fifteen tiles take icons 13 to 24, then 13 to 15 again.
            for (var r = 0; r < 3; r++)
                for (var col = 0; col < 5; col++) Tile(192 + col * 124, 448 + r * 137, 13 + (r * 5 + col) % 12, false);
            c.DrawImage(board, Src("Atlas/Board", "CollectionBar"), SKRect.Create(40, 1380, 1000, 200), sampling);
            for (var i = 0; i < 3; i++) Tile(80 + i * 135, 1412, 5, false);
            foreach (var (x, icon) in new[] { (250f, "PropIcon_Separate"), (470f, "PropIcon_Revoke"), (690f, "PropIcon_Refresh") })
            {
                c.DrawImage(board, Src("Atlas/Board", "PropButton"), SKRect.Create(x, 1660, 168, 176), sampling);
                c.DrawImage(board, Src("Atlas/Board", icon), SKRect.Create(x + 24, 1684, 120, 120), sampling);
                // Last, because the badge overhangs the button's upper right corner.
                c.DrawImage(board, Src("Atlas/Board", "CountBadge"), SKRect.Create(x + 120, 1650, 56, 56), sampling);
            }
        });
        Png.Write(path, Png.Encode(bmp));
    }

    /// <summary>The sixty icons on tile faces, in grey, at about the size a board shows them.</summary>
    public static void WriteGreyIcons(string path, (SKBitmap Sheet, SKRectI[] Rects, ArtPlan.AtlasJob Job) icons)
    {
        const int tile = 56, cols = 10;
        // Sixty icons fill 6 rows, giving a picture of 626 x 378 with 6 pixels around each tile.
        var rows = (icons.Rects.Length + cols - 1) / cols;
        using var bmp = Png.Render(cols * (tile + 6) + 6, rows * (tile + 6) + 6, c =>
        {
            c.Clear(SKColors.White);
            // The three colour rows hold the same luminance weights, which add up to 1, and the
            // last row keeps alpha. Pure red becomes a grey of about 77, so icons that differ only
            // in hue look alike here.
            using var grey = new SKPaint
            {
                ColorFilter = SKColorFilter.CreateColorMatrix([
                    0.3f, 0.59f, 0.11f, 0, 0, 0.3f, 0.59f, 0.11f, 0, 0, 0.3f, 0.59f, 0.11f, 0, 0, 0, 0, 0, 1, 0]),
            };
            using var face = Draw.Fill(Colors.Hex("#F2F2F2"));
            using var edge = Draw.Stroke(Colors.Hex("#9A9A9A"), 1.5f);
            using var img = SKImage.FromBitmap(icons.Sheet);
            for (var i = 0; i < icons.Rects.Length; i++)
            {
                var r = icons.Rects[i];
                var cell = SKRect.Create(6 + i % cols * (tile + 6), 6 + i / cols * (tile + 6), tile, tile);
                c.DrawRoundRect(cell, 8, 8, face);
                c.DrawRoundRect(cell, 8, 8, edge);
                // Leaves a 46 x 46 square, which the icon fills whatever its own proportions.
                var inner = SKRect.Inflate(cell, -5, -5);
                c.DrawImage(img, SKRect.Create(r.Left, r.Top, r.Width, r.Height), inner, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), grey);
            }
        });
        Png.Write(path, Png.Encode(bmp));
    }
}
