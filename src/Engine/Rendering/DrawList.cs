using System.Runtime.InteropServices;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// What the backend draws in a frame, in order: runs of textured quads and clip pushes and pops. Built by the
/// <see cref="UiRenderer"/> from the drawing layers in sort order (higher on top), each layer's objects in
/// sibling order, developer windows last. Consecutive quads with the same texture and material and no clip
/// change between them share one <see cref="DrawCommandKind.Quads"/> command. Coordinates are design-canvas
/// space (<see cref="CanvasSize"/>, origin lower-left, y up); the backend maps them to the window (letterbox)
/// and flips y. Buffers are kept between frames, so rebuilding a list of the same size allocates nothing.
/// Text arrives as ordinary quads whose texture is a glyph page of the text backend.
/// </summary>
public sealed class DrawList
{
    private DrawQuad[] _quads = new DrawQuad[1024];
    private int _quadCount;
    private readonly List<DrawCommand> _commands = new(256);
    private readonly List<Rect> _clipStack = new(16);

    /// <summary>An empty list over a design canvas.</summary>
    public DrawList(System.Numerics.Vector2 canvasSize) => CanvasSize = canvasSize;

    /// <summary>The design canvas the coordinates refer to.</summary>
    public System.Numerics.Vector2 CanvasSize { get; }

    /// <summary>Number of commands.</summary>
    public int Count => _commands.Count;

    /// <summary>Number of quads.</summary>
    public int QuadCount => _quadCount;

    /// <summary>The commands in drawing order.</summary>
    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    /// <summary>All quads; commands refer to ranges of this.</summary>
    public ReadOnlySpan<DrawQuad> Quads => _quads.AsSpan(0, _quadCount);

    /// <summary>The quads of one <see cref="DrawCommandKind.Quads"/> command.</summary>
    public ReadOnlySpan<DrawQuad> QuadsOf(in DrawCommand command) => _quads.AsSpan(command.FirstQuad, command.QuadCount);

    /// <summary>The clip rectangle that applies now, if any.</summary>
    public bool TryGetClip(out Rect clip)
    {
        clip = _clipStack.Count > 0 ? _clipStack[^1] : default;
        return _clipStack.Count > 0;
    }

    /// <summary>Empties the list, keeping its buffers.</summary>
    public void Clear()
    {
        _quadCount = 0;
        _commands.Clear();
        _clipStack.Clear();
    }

    /// <summary>Adds a quad drawn with a texture (0: none) and a material (null: default).</summary>
    public void AddQuad(int texture, Material? material, in DrawQuad quad)
    {
        if (_quadCount == _quads.Length) Array.Resize(ref _quads, _quads.Length * 2);
        _quads[_quadCount] = quad;
        int last = _commands.Count - 1;
        if (last >= 0)
        {
            var c = _commands[last];
            if (c.Kind == DrawCommandKind.Quads && c.Texture == texture && ReferenceEquals(c.Material, material))
            {
                _commands[last] = c with { QuadCount = c.QuadCount + 1 };
                _quadCount++;
                return;
            }
        }
        TryGetClip(out Rect clip);
        _commands.Add(new DrawCommand(DrawCommandKind.Quads, texture, material, _quadCount, 1, clip, _clipStack.Count > 0));
        _quadCount++;
    }

    /// <summary>Starts clipping to <paramref name="rect"/> (intersected with the current clip).</summary>
    public void PushClip(Rect rect)
    {
        if (TryGetClip(out Rect outer)) rect = Intersect(outer, rect);
        _clipStack.Add(rect);
        _commands.Add(new DrawCommand(DrawCommandKind.PushClip, 0, null, _quadCount, 0, rect, true));
    }

    /// <summary>Ends the innermost clip.</summary>
    /// <exception cref="InvalidOperationException">No clip is pushed.</exception>
    public void PopClip()
    {
        if (_clipStack.Count == 0) throw new InvalidOperationException("PopClip without a matching PushClip");
        _clipStack.RemoveAt(_clipStack.Count - 1);
        bool has = TryGetClip(out Rect clip);
        _commands.Add(new DrawCommand(DrawCommandKind.PopClip, 0, null, _quadCount, 0, clip, has));
    }

    /// <summary>The overlap of two rectangles (empty, zero-sized, when they do not overlap).</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
