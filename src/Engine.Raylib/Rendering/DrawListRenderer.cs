using System.Numerics;
using Engine.Raylib.Shaders;
using Engine.Rendering;
using Raylib_cs;
using Material = Engine.UI.Material;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws a <see cref="DrawList"/> through Raylib's batched immediate mode: each command's quads with
/// their per-corner uvs and colour, clip rectangles as scissor (always inside the canvas, so nothing
/// spills onto the bars), materials through the shader library. Glyph quads that stay axis-aligned are
/// moved to whole pixels so text is crisp. Uvs of a texture cut down to part of its picture are moved onto its pixels.
/// </summary>
public sealed class DrawListRenderer
{
    private readonly TextureTable _textures;
    private readonly ShaderLibrary _shaders;
    private Material? _material;
    private UvWindow _materialWindow = UvWindow.Whole;
    private bool _shaderActive;

    /// <summary>A renderer over the texture table and the shader library.</summary>
    public DrawListRenderer(TextureTable textures, ShaderLibrary shaders)
    {
        _textures = textures;
        _shaders = shaders;
    }

    /// <summary>Quads drawn in the last frame.</summary>
    public int LastQuadCount { get; private set; }

    /// <summary>
    /// Draws the list with the canvas fitted into the window. <paramref name="pixelScale"/> is frame-buffer
    /// pixels per window unit (above 1 on high-DPI screens).
    /// </summary>
    public void Draw(DrawList list, in ScreenFit fit, float pixelScale)
    {
        Rlgl.DisableBackfaceCulling();
        Rect canvas = new(0, 0, fit.Canvas.X, fit.Canvas.Y);
        SetScissor(fit, canvas);
        _material = null;
        _materialWindow = UvWindow.Whole;
        _shaderActive = false;
        int quads = 0;
        ReadOnlySpan<DrawCommand> commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly DrawCommand c = ref commands[i];
            if (c.Kind == DrawCommandKind.Quads)
            {
                UseMaterial(c.Material, c.Texture);
                DrawQuads(list.QuadsOf(c), c.Texture, fit, pixelScale);
                quads += c.QuadCount;
            }
            else SetScissor(fit, c.HasClip ? DrawList.Intersect(canvas, c.Clip) : canvas);
        }
        UseMaterial(null, 0);
        RL.EndScissorMode();
        Rlgl.EnableBackfaceCulling();
        LastQuadCount = quads;
    }

    // A material is applied again when the texture drawn with it holds another part of its picture, as the window
    // the shader reads is set with the material's inputs.
    private void UseMaterial(Material? material, int texture)
    {
        UvWindow window = UvWindow.Whole;
        if (material is not null) _textures.TryGetUvWindow(texture, out window);
        if (ReferenceEquals(material, _material) && window == _materialWindow) return;
        Rlgl.DrawRenderBatchActive();
        if (_shaderActive)
        {
            RL.EndShaderMode();
            _shaderActive = false;
        }
        _material = material;
        _materialWindow = window;
        if (material is not null) _shaderActive = _shaders.Apply(material, window);
    }

    private void DrawQuads(ReadOnlySpan<DrawQuad> quads, int texture, in ScreenFit fit, float pixelScale)
    {
        bool snap = _textures.IsGlyphPage(texture);
        // A shader moves picture uvs onto a cut texture's pixels itself (its rectangles are in picture uvs).
        bool cut = _textures.TryGetUvWindow(texture, out UvWindow window) && !_shaderActive;
        Rlgl.SetTexture(_textures.GlId(texture));
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < quads.Length; i++)
        {
            ref readonly DrawQuad q = ref quads[i];
            Rlgl.CheckRenderBatchLimit(4);
            Vector2 p0 = fit.ToScreen(q.P0), p1 = fit.ToScreen(q.P1), p2 = fit.ToScreen(q.P2), p3 = fit.ToScreen(q.P3);
            if (snap && p0.Y == p1.Y && p0.X == p3.X)
            {
                Vector2 shift = Snap(p3, pixelScale) - p3;
                p0 += shift; p1 += shift; p2 += shift; p3 += shift;
            }
            Color c = q.Color;
            Rlgl.Color4ub(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
            Vector2 uv0 = q.Uv0, uv1 = q.Uv1, uv2 = q.Uv2, uv3 = q.Uv3;
            if (cut)
            {
                uv0 = window.Remap(uv0); uv1 = window.Remap(uv1); uv2 = window.Remap(uv2); uv3 = window.Remap(uv3);
            }
            Rlgl.TexCoord2f(uv0.X, uv0.Y); Rlgl.Vertex2f(p0.X, p0.Y);
            Rlgl.TexCoord2f(uv1.X, uv1.Y); Rlgl.Vertex2f(p1.X, p1.Y);
            Rlgl.TexCoord2f(uv2.X, uv2.Y); Rlgl.Vertex2f(p2.X, p2.Y);
            Rlgl.TexCoord2f(uv3.X, uv3.Y); Rlgl.Vertex2f(p3.X, p3.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Vector2 Snap(Vector2 p, float pixelScale) =>
        new(MathF.Round(p.X * pixelScale) / pixelScale, MathF.Round(p.Y * pixelScale) / pixelScale);

    private static void SetScissor(in ScreenFit fit, Rect design)
    {
        var (x, y, w, h) = fit.ToScreenPixels(design);
        RL.BeginScissorMode(x, y, w, h);
    }

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
