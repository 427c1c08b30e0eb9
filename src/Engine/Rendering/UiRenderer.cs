using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Scene;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// Builds the frame's <see cref="DrawList"/> just before drawing: the enabled drawing layers in sort order
/// (lowest first), each layer's objects depth first in sibling order, a <see cref="RectMask"/> clipping
/// everything below it, nested sorted layers skipped and drawn in their own turn, the developer GUI last. It
/// also records every graphic in drawing order for the pointer raycast (hidden ones too: an invisible image
/// or a faded group still catches taps). Pictures wholly outside the canvas or their clip are not drawn, so a page
/// scrolled out of view keeps no texture loaded. All buffers are reused: a frame allocates nothing.
/// </summary>
public sealed class UiRenderer : IFrameSystem
{
    private readonly List<DrawLayer> _layers = new();
    private readonly List<DrawLayer> _sorted = new();
    private readonly List<PickEntry> _picks = new(512);
    private readonly DrawContext _context;
    private long _serial;
    private DrawLayer _currentLayer = null!;
    private DrawList _list = null!;

    internal UiRenderer(IPlatform platform) => _context = new DrawContext(platform.Text);

    /// <summary>Graphics of the last frame in drawing order (the last one is on top).</summary>
    public ReadOnlySpan<PickEntry> Picks => CollectionsMarshal.AsSpan(_picks);

    /// <summary>Called at the end of the build, to draw on top of everything (the developer GUI).</summary>
    public event Action<DrawList>? Overlay;

    internal void Register(DrawLayer layer)
    {
        layer.EnableSerial = ++_serial;
        if (!_layers.Contains(layer)) _layers.Add(layer);
    }

    internal void Unregister(DrawLayer layer) => _layers.Remove(layer);

    /// <inheritdoc />
    public void Tick(Runtime runtime) => Build(runtime.DrawList);

    /// <summary>Rebuilds <paramref name="list"/> from the scene.</summary>
    public void Build(DrawList list)
    {
        _list = list;
        list.Clear();
        _picks.Clear();
        SortLayers();
        for (int i = 0; i < _sorted.Count; i++)
        {
            DrawLayer layer = _sorted[i];
            _currentLayer = layer;
            GameObject go = layer.GameObject;
            int clips = PushInheritedClips(go.Parent);
            float alpha = go.Parent is null ? 1f : Group.AlphaAt(go.Parent);
            Visit(go, alpha);
            for (int c = 0; c < clips; c++) list.PopClip();
        }
        Overlay?.Invoke(list);
    }

    private void SortLayers()
    {
        _sorted.Clear();
        for (int i = 0; i < _layers.Count; i++)
        {
            DrawLayer layer = _layers[i];
            if (!layer.IsActiveAndEnabled || !layer.IsSorted) continue;
            int at = _sorted.Count;
            while (at > 0 && Before(layer, _sorted[at - 1])) at--;
            _sorted.Insert(at, layer);
        }
    }

    private static bool Before(DrawLayer a, DrawLayer b)
    {
        if (a.SortingLayer != b.SortingLayer) return a.SortingLayer < b.SortingLayer;
        if (a.SortOrder != b.SortOrder) return a.SortOrder < b.SortOrder;
        return a.EnableSerial < b.EnableSerial;
    }

    private Rect Canvas => new(0, 0, _list.CanvasSize.X, _list.CanvasSize.Y);

    /// <summary>Whether the bounds of an object's rectangle on the canvas meet the part of the canvas in view.</summary>
    private static bool InView(RectTransform transform, Rect view)
    {
        Rect r = transform.Rect;
        Matrix3x2 m = transform.Matrix;
        Vector2 a = Vector2.Transform(r.Min, m), b = Vector2.Transform(r.Max, m);
        Vector2 c = Vector2.Transform(new Vector2(r.X, r.Y + r.Height), m), d = Vector2.Transform(new Vector2(r.X + r.Width, r.Y), m);
        Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return max.X > view.X && max.Y > view.Y && min.X < view.X + view.Width && min.Y < view.Y + view.Height;
    }

    private int PushInheritedClips(GameObject? start)
    {
        // One combined clip for all masks above a nested layer.
        bool any = false;
        Rect clip = default;
        for (GameObject? go = start; go is not null; go = go.Parent)
        {
            for (int i = 0; i < go.ComponentCount; i++)
            {
                if (go.GetComponentAt(i) is not RectMask { Enabled: true } mask) continue;
                clip = any ? DrawList.Intersect(clip, mask.CanvasRect) : mask.CanvasRect;
                any = true;
            }
        }
        if (!any) return 0;
        _list.PushClip(clip);
        return 1;
    }

    private void Visit(GameObject go, float alpha)
    {
        if (!go.ActiveSelf) return;
        RectMask? mask = null;
        int count = go.ComponentCount;
        for (int i = 0; i < count; i++)
        {
            switch (go.GetComponentAt(i))
            {
                case Group { Enabled: true } group:
                    alpha = (group.IgnoreParentGroups ? 1f : alpha) * group.Alpha;
                    break;
                case DrawLayer { Enabled: true } layer when !ReferenceEquals(layer, _currentLayer) && layer.OverrideSorting:
                    return;
                case RectMask { Enabled: true } m:
                    mask = m;
                    break;
            }
        }
        bool hasClip = _list.TryGetClip(out Rect clip);
        for (int i = 0; i < count; i++)
        {
            if (go.GetComponentAt(i) is not Graphic { Enabled: true } graphic) continue;
            _picks.Add(new PickEntry(graphic, clip, hasClip, _currentLayer));
            if (alpha <= 0f || (hasClip && (clip.Width <= 0 || clip.Height <= 0))) continue;
            if (graphic.DrawsInsideRect && !InView(go.Transform, hasClip ? DrawList.Intersect(clip, Canvas) : Canvas)) continue;
            _context.Begin(_list, go.Transform.Matrix, alpha, graphic.Material, graphic.Tint);
            try
            {
                graphic.Draw(_context);
            }
            catch (Exception e)
            {
                Log.Error("drawing " + go.Name + " failed", e);
            }
        }
        if (mask is not null) _list.PushClip(mask.CanvasRect);
        for (int i = 0; i < go.ChildCount; i++) Visit(go.GetChild(i), alpha);
        if (mask is not null) _list.PopClip();
    }
}
