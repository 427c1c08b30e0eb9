using System.Collections.Concurrent;
using System.Globalization;
using ContentGen.Art.Core;
using ContentGen.Art.Families;
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>
/// Draws every picture of the game as flat vector art: atlases with manifests and textures under the assets folder.
/// With CONTENTGEN_REVIEW set to a folder it also writes a contact sheet and a greyscale icon sheet there.
/// </summary>
public sealed class ArtGenerator : IGenerator
{
    public string Name => "art";

    /// <summary>Every family of pictures, in the order their jobs are planned.</summary>
    public static IArtFamily[] Families() =>
    [
        new TileArt(), new IconArt(), new BoardArt(), new UiArt(), new BoxArt(), new EffectArt(),
        new TitleArt(), new ThemeArt(), new BackgroundArt(), new ScreenArt(), new RoomArt(), new PlantArt(),
    ];

    public void Generate(string assetsDir)
    {
        // Path data is built from interpolated numbers, which must read "1.5" on every machine.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var plan = new ArtPlan();
        foreach (var family in Families()) family.Plan(plan);

        var sheets = new ConcurrentDictionary<string, (SKBitmap Sheet, SKRectI[] Rects, ArtPlan.AtlasJob Job)>();
        var thumbs = new ConcurrentDictionary<string, SKBitmap>();
        var work = plan.Atlases.Select(a => (Action)(() =>
        {
            var (sheet, rects) = AtlasWriter.Render(a.Sprites);
            Png.Write(Path.Combine(assetsDir, a.Path + ".png"), Png.Encode(sheet));
            File.WriteAllText(Path.Combine(assetsDir, a.Path + ".atlas.json"), AtlasWriter.Manifest(a.Sprites, rects));
            sheets[a.Path] = (sheet, rects, a);
        })).Concat(plan.Textures.Select(t => (Action)(() =>
        {
            using var bmp = Png.Render(t.W, t.H, t.Draw);
            Png.Write(Path.Combine(assetsDir, t.Path + ".png"), Png.Encode(bmp));
            if (t.Review) thumbs[t.Path] = ReviewSheets.Thumb(bmp, 120);
        }))).ToList();
        Parallel.ForEach(work, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, job => job());

        var reviewDir = Environment.GetEnvironmentVariable("CONTENTGEN_REVIEW");
        if (!string.IsNullOrEmpty(reviewDir))
        {
            Directory.CreateDirectory(reviewDir);
            ReviewSheets.WriteContactSheet(Path.Combine(reviewDir, "contact-sheet.png"), sheets, thumbs);
            ReviewSheets.WriteBoard(Path.Combine(reviewDir, "board.png"), sheets);
            ReviewSheets.WriteRooms(Path.Combine(reviewDir, "rooms.png"));
            ReviewSheets.WriteGreyIcons(Path.Combine(reviewDir, "icons-grey.png"), sheets["Atlas/BlockIcon"]);
        }
        foreach (var s in sheets.Values) s.Sheet.Dispose();
        foreach (var t in thumbs.Values) t.Dispose();
    }
}
