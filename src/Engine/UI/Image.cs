/*
 * Writes an image's quads in local space, with Draw choosing one of four routes. A sliced sprite
 * with a border goes to DrawSliced; otherwise the rectangle may first be shrunk by FitAspect, then
 * it is drawn whole, as a strip by DrawLinearFill or as a fan of triangles by DrawRadial.
 * Positions grow upwards while texture v grows downwards, so each route flips the vertical
 * coordinate when it pairs corners with the picture.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Draws a sprite (or, without one, a plain colour rectangle) over its object's rectangle: stretched, as a
/// nine-slice, or partly filled (horizontal, vertical, radial).
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The picture; null draws the colour alone.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How the sprite is drawn.</summary>
    public ImageType Type { get; set; }

    /// <summary>How a filled image grows.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>How much of a filled image is drawn, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        // The finite check comes first because Math.Clamp passes NaN through. 1.5 is stored as 1,
        // while infinity throws.
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : throw new ArgumentException("fill amount must be a finite number, got " + value);
    }

    /// <summary>Where the fill starts: 0 left/bottom, 1 right/top; radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Whether a radial fill sweeps clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's aspect ratio inside the rectangle (simple and filled).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null) Transform.Size = Sprite.Size;
    }

    /// <inheritdoc />
    protected internal override bool DrawsInsideRect => true;

    /// <inheritdoc />
    protected internal override void Draw(DrawContext context)
    {
        Rect rect = Transform.Rect;
        // Also protects the helpers below, which divide by the rectangle's width and height.
        if (rect.Width <= 0 || rect.Height <= 0) return;
        Vector2 uvMin = Sprite?.UvMin ?? Vector2.Zero;
        Vector2 uvMax = Sprite?.UvMax ?? Vector2.One;
        int texture = Sprite?.Texture.Handle ?? 0;
        // A sliced image whose sprite has no border falls through and is stretched as a plain
        // rectangle. This branch returns before PreserveAspect is looked at.
        if (Type == ImageType.Sliced && Sprite is { HasBorder: true })
        {
            DrawSliced(context, rect, Sprite, texture);
            return;
        }
        // Done before filling, so the fill amount is a share of the fitted picture and not of the
        // whole rectangle.
        if (PreserveAspect && Sprite is not null) rect = FitAspect(rect, Sprite.Size);
        // A full fill takes the plain route too, needing one rectangle whatever the fill method.
        if (Type != ImageType.Filled || _fillAmount >= 1f)
        {
            context.AddRect(rect, uvMin, uvMax, Color, texture);
            return;
        }
        if (_fillAmount <= 0f) return;
        if (FillMethod == FillMethod.Radial360) DrawRadial(context, rect, uvMin, uvMax, texture);
        else DrawLinearFill(context, rect, uvMin, uvMax, texture);
    }

    /// <summary>
    /// Cuts the rectangle and its texture range by the same fraction, so the picture is uncovered
    /// and not squeezed. At width 200 and fill 0.25 the strip is 50 wide, starting at the left edge
    /// for origin 0 and 150 further right otherwise.
    /// </summary>
    private void DrawLinearFill(DrawContext context, Rect rect, Vector2 uvMin, Vector2 uvMax, int texture)
    {
        float a = _fillAmount;
        if (FillMethod == FillMethod.Horizontal)
        {
            float w = rect.Width * a, du = (uvMax.X - uvMin.X) * a;
            if (FillOrigin == 0) context.AddRect(rect with { Width = w }, uvMin, new Vector2(uvMin.X + du, uvMax.Y), Color, texture);
            else context.AddRect(new Rect(rect.X + rect.Width - w, rect.Y, w, rect.Height), new Vector2(uvMax.X - du, uvMin.Y), uvMax, Color, texture);
            return;
        }
        float h = rect.Height * a, dv = (uvMax.Y - uvMin.Y) * a;
        // v runs from the top, so the bottom strip ends at uvMax.Y.
        if (FillOrigin == 0) context.AddRect(rect with { Height = h }, new Vector2(uvMin.X, uvMax.Y - dv), uvMax, Color, texture);
        else context.AddRect(new Rect(rect.X, rect.Y + rect.Height - h, rect.Width, h), uvMin, new Vector2(uvMax.X, uvMin.Y + dv), Color, texture);
    }

    private void DrawRadial(DrawContext context, Rect rect, Vector2 uvMin, Vector2 uvMax, int texture)
    {
        Vector2 center = rect.Center;
        float hw = rect.Width / 2f, hh = rect.Height / 2f;
        // Angles run counter-clockwise from the right, in radians. The mask brings other origins
        // into 0..3, so 5 acts as 1.
        float start = (FillOrigin & 3) switch { 0 => -MathF.PI / 2f, 1 => 0f, 2 => MathF.PI / 2f, _ => MathF.PI };
        float sweep = _fillAmount * MathF.Tau;
        float dir = FillClockwise ? -1f : 1f;
        // Cut the sweep where it passes a corner, so each piece is one triangle against one edge.
        Span<float> cuts = stackalloc float[6];
        int n = 0;
        cuts[n++] = 0f;
        float corner = MathF.Atan2(hh, hw);
        // Corner angles follow the rectangle's proportions (45 degrees for a square), in the order
        // upper right, upper left, lower left, lower right.
        Span<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        foreach (float k in corners)
        {
            // Distance from the start to the corner along the sweep, so both directions share one
            // test. For a square filled 0.25 clockwise from the top, the upper right corner is at
            // 45 of 90 degrees and is kept; the upper left wraps to 315 and is not. The result is
            // two triangles.
            float s = Wrap((k - start) * dir);
            if (s > 0f && s < sweep) cuts[n++] = s;
        }
        cuts[n++] = sweep;
        // Corners were collected in a fixed order, but the loop below needs neighbouring cuts in
        // sweep order.
        cuts[..n].Sort();
        Vector2 uvCenter = MapUv(center, rect, uvMin, uvMax);
        for (int i = 0; i + 1 < n; i++)
        {
            Vector2 a = Edge(center, hw, hh, start + dir * cuts[i]);
            Vector2 b = Edge(center, hw, hh, start + dir * cuts[i + 1]);
            Vector2 ua = MapUv(a, rect, uvMin, uvMax), ub = MapUv(b, rect, uvMin, uvMax);
            // Repeating b collapses the quad into a triangle.
            context.AddQuad(center, a, b, b, uvCenter, ua, ub, ub, Color, texture);
        }
    }

    /// <summary>
    /// Splits the rectangle into a 3 by 3 grid: corners keep their border size, edges stretch along
    /// one axis and the centre along both.
    /// </summary>
    private void DrawSliced(DrawContext context, Rect rect, Sprite sprite, int texture)
    {
        Vector4 border = sprite.Border;
        float l = border.X, b = border.Y, r = border.Z, t = border.W;
        // Borders too large for the rectangle shrink in proportion until they meet: 20 + 20 in a
        // width of 30 gives a scale of 0.75 and 15 each, leaving no middle column.
        float sx = l + r > rect.Width ? rect.Width / (l + r) : 1f;
        float sy = b + t > rect.Height ? rect.Height / (b + t) : 1f;
        Span<float> xs = [rect.X, rect.X + l * sx, rect.X + rect.Width - r * sx, rect.X + rect.Width];
        Span<float> ys = [rect.Y, rect.Y + b * sy, rect.Y + rect.Height - t * sy, rect.Y + rect.Height];
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        Vector2 uvMin = sprite.UvMin, uvMax = sprite.UvMax;
        // Texture cuts use the unscaled border, so a shrunken corner still shows its whole
        // picture.
        Span<float> us = [uvMin.X, uvMin.X + l / tw, uvMax.X - r / tw, uvMax.X];
        // Rows go bottom to top; v is measured from the top.
        Span<float> vs = [uvMax.Y, uvMax.Y - b / th, uvMin.Y + t / th, uvMin.Y];
        for (int y = 0; y < 3; y++)
        {
            // Skips rows without height, as from a zero border or a squeezed-out middle; columns
            // are treated likewise below.
            if (ys[y + 1] <= ys[y]) continue;
            for (int x = 0; x < 3; x++)
            {
                if (xs[x + 1] <= xs[x]) continue;
                context.AddRect(new Rect(xs[x], ys[y], xs[x + 1] - xs[x], ys[y + 1] - ys[y]),
                    new Vector2(us[x], vs[y + 1]), new Vector2(us[x + 1], vs[y]), Color, texture);
            }
        }
    }

    /// <summary>
    /// Largest centred rectangle of the sprite's proportions: a square sprite in 200 by 100 becomes
    /// 100 by 100, moved in by 50. A sprite size without area leaves the rectangle unchanged.
    /// </summary>
    private static Rect FitAspect(Rect rect, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0) return rect;
        float aspect = size.X / size.Y;
        if (rect.Width / rect.Height > aspect)
        {
            float w = rect.Height * aspect;
            return new Rect(rect.X + (rect.Width - w) / 2f, rect.Y, w, rect.Height);
        }
        float h = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + (rect.Height - h) / 2f, rect.Width, h);
    }

    /// <summary>
    /// Follows a ray from the centre to the nearer of the vertical and horizontal sides. A
    /// direction almost parallel to a side gets infinity for it, avoiding a division by zero; sine
    /// and cosine cannot both be that small.
    /// </summary>
    private static Vector2 Edge(Vector2 center, float hw, float hh, float angle)
    {
        float dx = MathF.Cos(angle), dy = MathF.Sin(angle);
        float tx = MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.PositiveInfinity;
        float ty = MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.PositiveInfinity;
        float t = MathF.Min(tx, ty);
        return new Vector2(center.X + dx * t, center.Y + dy * t);
    }

    private static Vector2 MapUv(Vector2 p, Rect rect, Vector2 uvMin, Vector2 uvMax)
    {
        float fx = (p.X - rect.X) / rect.Width, fy = (p.Y - rect.Y) / rect.Height;
        // The bottom edge (fy 0) maps to uvMax.Y and the top edge to uvMin.Y.
        return new Vector2(uvMin.X + (uvMax.X - uvMin.X) * fx, uvMax.Y - (uvMax.Y - uvMin.Y) * fy);
    }

    private static float Wrap(float angle)
    {
        angle %= MathF.Tau;
        // The remainder keeps the sign of its input, so a negative angle needs a full turn added:
        // -45 degrees becomes 315.
        return angle < 0 ? angle + MathF.Tau : angle;
    }
}
