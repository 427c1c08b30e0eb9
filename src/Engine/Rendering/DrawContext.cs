using System.Numerics;
using Engine.Text;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// Handed to <see cref="Graphic"/>s while the frame's draw list is built: takes quads in the graphic's local
/// space and writes them onto the canvas through its world matrix, with the group alpha and material applied.
/// </summary>
public sealed class DrawContext
{
    private DrawList _list = null!;
    private Matrix3x2 _matrix;
    private float _alpha;
    private Material? _material;
    private Color _tint;

    internal DrawContext(ITextBackend text) => Text = text;

    /// <summary>The font backend, for labels.</summary>
    public ITextBackend Text { get; }

    /// <summary>The graphic's local-to-canvas matrix.</summary>
    public Matrix3x2 Matrix => _matrix;

    /// <summary>Combined alpha of the groups above.</summary>
    public float Alpha => _alpha;

    /// <summary>How many canvas units one local unit covers (the larger axis scale).</summary>
    public float Scale
    {
        get
        {
            float sx = MathF.Sqrt(_matrix.M11 * _matrix.M11 + _matrix.M12 * _matrix.M12);
            float sy = MathF.Sqrt(_matrix.M21 * _matrix.M21 + _matrix.M22 * _matrix.M22);
            return MathF.Max(sx, sy);
        }
    }

    internal void Begin(DrawList list, Matrix3x2 matrix, float alpha, Material? material, Color tint)
    {
        _tint = tint;
        _list = list;
        _matrix = matrix;
        _alpha = alpha;
        _material = material;
    }

    /// <summary>
    /// Adds an axis-aligned local rectangle; <paramref name="uvTopLeft"/> and <paramref name="uvBottomRight"/>
    /// are the uvs of its upper-left and lower-right corners (v from the top of the texture).
    /// </summary>
    public void AddRect(Rect local, Vector2 uvTopLeft, Vector2 uvBottomRight, Color color, int texture)
    {
        float x0 = local.X, y0 = local.Y, x1 = local.X + local.Width, y1 = local.Y + local.Height;
        AddQuad(new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1),
            new Vector2(uvTopLeft.X, uvBottomRight.Y), uvBottomRight, new Vector2(uvBottomRight.X, uvTopLeft.Y), uvTopLeft,
            color, texture);
    }

    /// <summary>Adds a quad given by four local corners (lower-left, lower-right, upper-right, upper-left) and their uvs.</summary>
    public void AddQuad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color color, int texture)
    {
        color *= _tint;
        float a = color.A * _alpha;
        if (a <= 0f) return;
        var quad = new DrawQuad
        {
            P0 = Vector2.Transform(p0, _matrix),
            P1 = Vector2.Transform(p1, _matrix),
            P2 = Vector2.Transform(p2, _matrix),
            P3 = Vector2.Transform(p3, _matrix),
            Uv0 = uv0, Uv1 = uv1, Uv2 = uv2, Uv3 = uv3,
            Color = color with { A = a },
        };
        _list.AddQuad(texture, _material, quad);
    }
}
