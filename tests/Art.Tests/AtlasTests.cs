/*
 * Reads every generated atlas manifest with its sheet and checks geometry, visible pixels, title
 * letters and how well the block icons can be told apart. AtlasFiles finds the sheets for the
 * checks that cover all atlases; the other two open one named atlas. The sweeping checks gather
 * their faults in a list and assert that it is empty at the end, so one run reports them together.
 * The generated folder is shared with other test classes and is only read here.
 */
using SkiaSharp;

namespace Art.Tests;

/// <summary>Atlas manifests agree with their sheets, and the sprites the game asks for by name are there.</summary>
[Collection(GeneratedCollection.NAME)]
public sealed class AtlasTests(GeneratedContent content)
{
    /// <summary>
    /// Starts from the manifests, so a picture without one is not visited. "x.atlas.json" becomes
    /// "x.png", the path AtlasManifest.Load is given.
    /// </summary>
    private IEnumerable<string> AtlasFiles() => Directory.GetFiles(content.Dir, "*.atlas.json", SearchOption.AllDirectories)
        .Select(f => f[..^".atlas.json".Length] + ".png");

    [Fact]
    public void ManifestsAreSound()
    {
        var faults = new List<string>();
        foreach (var png in AtlasFiles())
        {
            var m = AtlasManifest.Load(png);
            var name = Path.GetFileName(png);
            if (m.Sprites.Count == 0) faults.Add($"{name}: no sprites");
            foreach (var dup in m.Sprites.GroupBy(s => s.Name).Where(g => g.Count() > 1)) faults.Add($"{name}: '{dup.Key}' twice");
            foreach (var s in m.Sprites)
            {
                // Edges may touch the sheet's border: in a sheet 100 wide, X 60 with W 40 passes
                // and W 41 does not.
                if (s.W <= 0 || s.H <= 0 || s.X < 0 || s.Y < 0 || s.X + s.W > m.Width || s.Y + s.H > m.Height)
                    faults.Add($"{name}/{s.Name}: rect outside the {m.Width}x{m.Height} sheet");
                // Entries 0 and 2 share the width, 1 and 3 the height. The length test comes first
                // so that a short array is reported instead of throwing on an index.
                if (s.Border.Length != 4 || s.Border.Any(b => b < 0) || s.Border[0] + s.Border[2] > s.W || s.Border[1] + s.Border[3] > s.H)
                    faults.Add($"{name}/{s.Name}: border [{string.Join(',', s.Border)}] does not fit {s.W}x{s.H}");
                if (s.Pivot.Length != 2 || s.Pivot.Any(p => p is < 0 or > 1)) faults.Add($"{name}/{s.Name}: pivot outside 0..1");
            }
            for (var i = 0; i < m.Sprites.Count; i++)
                for (var j = i + 1; j < m.Sprites.Count; j++)
                {
                    var (a, b) = (m.Sprites[i], m.Sprites[j]);
                    // The comparisons are strict, so neighbours may touch: X 0 with W 10 beside X
                    // 10 is no overlap, beside X 9 it is if their rows also cross.
                    if (a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H)
                        faults.Add($"{name}: '{a.Name}' overlaps '{b.Name}'");
                }
        }
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("REMARKABLE")]
    [InlineData("MARVELLOUS")]
    [InlineData("SPECTACULAR")]
    [InlineData("STELLAR")]
    [InlineData("WONDERFUL")]
    [InlineData("LOVELY")]
    [InlineData("REWARD")]
    public void TitleWordsHaveEveryLetter(string word)
    {
        // Each letter is a sprite named by that single character, so a repeated letter needs only
        // one sprite.
        var letters = AtlasManifest.Load(content.File("Atlas/GameWinTitle", ".png")).Sprites.Select(s => s.Name).ToHashSet();
        Assert.All(word, ch => Assert.Contains(ch.ToString(), letters));
    }

    [Fact]
    public void SpritesHaveVisiblePixels()
    {
        var blank = new List<string>();
        foreach (var png in AtlasFiles())
        {
            using var sheet = SKBitmap.Decode(png);
            foreach (var s in AtlasManifest.Load(png).Sprites)
            {
                var seen = false;
                // Samples every second pixel both ways, about a quarter of the sprite, and stops
                // at the first with alpha above 16.
                for (var y = s.Y; y < s.Y + s.H && !seen; y += 2)
                    for (var x = s.X; x < s.X + s.W && !seen; x += 2)
                        seen = sheet.GetPixel(x, y).Alpha > 16;
                if (!seen) blank.Add($"{Path.GetFileName(png)}/{s.Name}");
            }
        }
        Assert.Empty(blank);
    }

    /// <summary>Icons must be told apart without colour: their grey silhouettes at tile size differ clearly.</summary>
    [Fact]
    public void IconsDifferInGrey()
    {
        const int n = 24;
        var png = content.File("Atlas/BlockIcon", ".png");
        using var sheet = SKBitmap.Decode(png);
        using var image = SKImage.FromBitmap(sheet);
        var icons = AtlasManifest.Load(png).Sprites.Select(s =>
        {
            using var small = new SKBitmap(n, n);
            using (var c = new SKCanvas(small))
            {
                // Transparent parts become white, so an icon's outline counts in the comparison as
                // well as its inner shades.
                c.Clear(SKColors.White);
                c.DrawImage(image, SKRect.Create(s.X, s.Y, s.W, s.H), SKRect.Create(0, 0, n, n), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
            }
            var grey = new float[n * n];
            for (var i = 0; i < grey.Length; i++)
            {
                // The index runs row by row: with n 24, i 50 is column 2, row 2.
                var p = small.GetPixel(i % n, i / n);
                // The weights add up to 1, so the grey runs from 0 for black to 1 for white.
                grey[i] = (0.3f * p.Red + 0.59f * p.Green + 0.11f * p.Blue) / 255f;
            }
            return (s.Name, grey);
        }).ToList();
        Assert.Equal(60, icons.Count);
        var alike = new List<string>();
        for (var i = 0; i < icons.Count; i++)
            for (var j = i + 1; j < icons.Count; j++)
            {
                // Mean difference over the 576 pixels. Black against white in 29 pixels gives
                // 0.0503 and passes; 28 give 0.0486 and count as alike.
                var diff = icons[i].grey.Zip(icons[j].grey, (a, b) => Math.Abs(a - b)).Average();
                if (diff < 0.05f) alike.Add($"{icons[i].Name}~{icons[j].Name} ({diff:0.000})");
            }
        Assert.Empty(alike);
    }
}
