/*
 * Reads an atlas description for the tests: Load takes the sheet size from the PNG's own header
 * and the sprite rectangles from the JSON beside it, so the two can be checked against each other.
 * A missing property or a bad header throws.
 */
using System.Text.Json;

namespace Art.Tests;

/// <summary>A parsed "&lt;atlas&gt;.atlas.json" manifest and the size of its PNG.</summary>
public sealed record AtlasManifest(int Width, int Height, IReadOnlyList<AtlasManifest.Entry> Sprites)
{
    public sealed record Entry(string Name, int X, int Y, int W, int H, int[] Border, float[] Pivot);

    public static AtlasManifest Load(string pngPath)
    {
        var (w, h) = PngSize(File.ReadAllBytes(pngPath));
        // The extension is removed before the suffix is added: "Theme.png" leads to
        // "Theme.atlas.json".
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.ChangeExtension(pngPath, null) + ".atlas.json"));
        var sprites = doc.RootElement.GetProperty("sprites").EnumerateArray().Select(e => new Entry(
            e.GetProperty("name").GetString()!,
            e.GetProperty("x").GetInt32(), e.GetProperty("y").GetInt32(), e.GetProperty("w").GetInt32(), e.GetProperty("h").GetInt32(),
            e.GetProperty("border").EnumerateArray().Select(v => v.GetInt32()).ToArray(),
            e.GetProperty("pivot").EnumerateArray().Select(v => v.GetSingle()).ToArray())).ToList();
        return new AtlasManifest(w, h, sprites);
    }

    /// <summary>Width and height from a PNG's header; throws when the bytes are not a PNG.</summary>
    public static (int W, int H) PngSize(byte[] png)
    {
        byte[] signature = [137, 80, 78, 71, 13, 10, 26, 10];
        // 24 bytes cover the signature (8), chunk length (4), chunk type (4), width (4) and height
        // (4).
        if (png.Length < 24 || !png.AsSpan(0, 8).SequenceEqual(signature) || System.Text.Encoding.ASCII.GetString(png, 12, 4) != "IHDR")
            throw new InvalidDataException("not a PNG");
        // PNG stores numbers high byte first: 0, 0, 2, 0 gives 512.
        static int Be(byte[] b, int o) => b[o] << 24 | b[o + 1] << 16 | b[o + 2] << 8 | b[o + 3];
        return (Be(png, 16), Be(png, 20));
    }
}
