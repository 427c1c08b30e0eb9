namespace Game.App.Showcase;

/// <summary>
/// Draws the showcase's picture, two squares side by side: a tile face (rounded cream square with a dark
/// rim and an orange flower in the middle) and a plain rounded panel whose flat border suits nine-slicing.
/// </summary>
public static class ShowcaseArt
{
    /// <summary>Side of the tile picture in pixels.</summary>
    public const int TILE_SIZE = 128;

    /// <summary>The nine-slice border of the panel in pixels.</summary>
    public const float PANEL_BORDER = 28;

    /// <summary>Width of the picture: the tile, then the panel.</summary>
    public const int WIDTH = 2 * TILE_SIZE;

    /// <summary>The picture's RGBA pixels, top row first.</summary>
    public static byte[] Picture()
    {
        const int n = TILE_SIZE;
        var px = new byte[WIDTH * n * 4];
        const float radius = 24, half = n / 2f;
        for (int y = 0; y < n; y++)
        {
            for (int x = 0; x < n; x++)
            {
                float fx = x + 0.5f, fy = y + 0.5f;
                float edge = RoundedBoxDistance(fx - half, fy - half, half - 2, radius);
                float alpha = Math.Clamp(0.5f - edge, 0, 1);
                (float r, float g, float b) = edge > -7 ? (0.36f, 0.25f, 0.16f) : (0.99f, 0.95f, 0.86f);
                float dx = fx - half, dy = fy - half;
                float angle = MathF.Atan2(dy, dx);
                float dist = MathF.Sqrt(dx * dx + dy * dy);
                float petal = 22 + 9 * MathF.Cos(5 * angle);
                if (dist < petal) (r, g, b) = (1f, 0.55f, 0.05f);
                if (dist < 9) (r, g, b) = (0.95f, 0.25f, 0.1f);
                Put(px, x, y, r, g, b, alpha);
                float shade = edge > -6 ? 0.55f : 1f;
                Put(px, n + x, y, shade, shade, shade, alpha);
            }
        }
        return px;
    }

    private static void Put(byte[] px, int x, int y, float r, float g, float b, float a)
    {
        int i = (y * WIDTH + x) * 4;
        px[i] = (byte)(r * 255);
        px[i + 1] = (byte)(g * 255);
        px[i + 2] = (byte)(b * 255);
        px[i + 3] = (byte)(a * 255);
    }

    private static float RoundedBoxDistance(float x, float y, float halfSide, float radius)
    {
        float qx = MathF.Abs(x) - halfSide + radius, qy = MathF.Abs(y) - halfSide + radius;
        float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    }
}
