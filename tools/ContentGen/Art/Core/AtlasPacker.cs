namespace ContentGen.Art.Core;

/// <summary>Shelf packing of sprite rectangles into one sheet, tallest first, with a gap between sprites.</summary>
public static class AtlasPacker
{
    public const int GAP = 2;

    /// <summary>Places every sprite; returns the sheet size and each sprite's top-left corner, in input order.</summary>
    public static (int W, int H, (int X, int Y)[] Places) Pack(IReadOnlyList<Sprite> sprites)
    {
        long area = 0;
        var widest = 0;
        foreach (var s in sprites)
        {
            area += (long)(s.W + GAP) * (s.H + GAP);
            widest = Math.Max(widest, s.W + 2 * GAP);
        }
        var width = 256;
        while (width < widest || (long)width * width * 2 < area * 1.15) width *= 2;

        var order = Enumerable.Range(0, sprites.Count)
            .OrderByDescending(i => sprites[i].H).ThenByDescending(i => sprites[i].W).ThenBy(i => sprites[i].Name, StringComparer.Ordinal)
            .ToArray();
        var places = new (int X, int Y)[sprites.Count];
        int x = GAP, y = GAP, shelf = 0;
        foreach (var i in order)
        {
            var s = sprites[i];
            if (x + s.W + GAP > width)
            {
                x = GAP;
                y += shelf + GAP;
                shelf = 0;
            }
            places[i] = (x, y);
            x += s.W + GAP;
            shelf = Math.Max(shelf, s.H);
        }
        var height = (y + shelf + GAP + 3) / 4 * 4;
        return (width, height, places);
    }
}
