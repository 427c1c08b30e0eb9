using System.Numerics;

namespace Engine.Scene;

/// <summary>
/// The transform of every object: a rectangle laid out in its parent's rectangle by anchors, pivot,
/// size delta and anchored position, then scaled and rotated about its pivot. Space is y-up; a root's
/// parent rectangle is the design canvas with the origin at its lower-left corner.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;
    private Vector2 _localScale = Vector2.One;
    private float _localRotation;
    private Matrix3x2 _world;
    private Matrix3x2 _worldInverse;
    private Rect _rect;
    private bool _worldDirty = true;
    private bool _inverseDirty = true;
    private bool _rectDirty = true;

    /// <summary>Lower-left anchor in the parent's rectangle (0..1).</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    /// <summary>Upper-right anchor in the parent's rectangle (0..1).</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The point of the rectangle (0..1) it is positioned, scaled and rotated by.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>Size beyond the anchors' span (the full size when both anchors are equal).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>Scale about the pivot.</summary>
    public Vector2 LocalScale
    {
        get => _localScale;
        set => Set(ref _localScale, value);
    }

    /// <summary>Rotation about the pivot in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation == value) return;
            _localRotation = value;
            MarkDirty();
        }
    }

    /// <summary>The pivot's position in the parent's space, relative to the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorReference() + _anchoredPosition;
        set => AnchoredPosition = value - AnchorReference();
    }

    /// <summary>The size of the rectangle.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - ParentRect().Size * (_anchorMax - _anchorMin);
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            if (_rectDirty)
            {
                Vector2 size = ParentRect().Size * (_anchorMax - _anchorMin) + _sizeDelta;
                _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
                _rectDirty = false;
            }
            return _rect;
        }
    }

    /// <summary>The pivot's position on the design canvas.</summary>
    public Vector2 Position
    {
        get => Matrix.Translation;
        set
        {
            GameObject? parent = GameObject.Parent;
            LocalPosition = parent is null ? value : parent.Transform.WorldToLocal(value);
        }
    }

    /// <summary>Local to canvas transform (row vectors: world = local * Matrix).</summary>
    public Matrix3x2 Matrix
    {
        get
        {
            if (_worldDirty) RebuildWorld();
            return _world;
        }
    }

    /// <summary>Rotation on the canvas in degrees.</summary>
    public float WorldRotation
    {
        get
        {
            Matrix3x2 m = Matrix;
            return MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        }
    }

    /// <summary>Scale on the canvas (a mirrored y axis shows as a negative y).</summary>
    public Vector2 WorldScale
    {
        get
        {
            Matrix3x2 m = Matrix;
            float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
            float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
            if (m.GetDeterminant() < 0) sy = -sy;
            return new Vector2(sx, sy);
        }
    }

    /// <summary>The parent's transform, or null for a root.</summary>
    public RectTransform? Parent => GameObject.Parent?.Transform;

    /// <summary>Number of children.</summary>
    public int ChildCount => GameObject.ChildCount;

    /// <summary>The transform of the child at an index.</summary>
    public RectTransform GetChild(int index) => GameObject.GetChild(index).Transform;

    /// <summary>A local point on the canvas.</summary>
    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, Matrix);

    /// <summary>A canvas point in local space (relative to the pivot).</summary>
    public Vector2 WorldToLocal(Vector2 world)
    {
        if (_worldDirty) RebuildWorld();
        if (_inverseDirty)
        {
            if (!Matrix3x2.Invert(_world, out _worldInverse)) _worldInverse = new Matrix3x2(float.NaN, 0, 0, float.NaN, 0, 0);
            _inverseDirty = false;
        }
        return Vector2.Transform(world, _worldInverse);
    }

    /// <summary>Writes the four canvas corners: lower-left, upper-left, upper-right, lower-right.</summary>
    public void WorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("needs room for 4 corners", nameof(corners));
        Rect r = Rect;
        Matrix3x2 m = Matrix;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.Y + r.Height), m);
        corners[2] = Vector2.Transform(new Vector2(r.X + r.Width, r.Y + r.Height), m);
        corners[3] = Vector2.Transform(new Vector2(r.X + r.Width, r.Y), m);
    }

    /// <summary>Sets the anchors and offsets to fill the parent's rectangle.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Re-parents; with keepWorldPosition the canvas position, rotation and scale stay as they were.</summary>
    /// <exception cref="ArgumentException">The parent is the object itself, one of its descendants, or destroyed.</exception>
    public void SetParent(GameObject? parent, bool keepWorldPosition = false)
    {
        GameObject self = GameObject;
        if (parent == self.Parent) return;
        if (parent is not null)
        {
            if (parent.IsDestroyed) throw new ArgumentException("parent \"" + parent.Name + "\" is destroyed", nameof(parent));
            for (GameObject? p = parent; p is not null; p = p.Parent)
                if (p == self) throw new ArgumentException("\"" + self.Name + "\" cannot be parented under itself or its descendant", nameof(parent));
        }

        Vector2 position = default, scale = default;
        float rotation = 0;
        if (keepWorldPosition)
        {
            position = Position;
            scale = WorldScale;
            rotation = WorldRotation;
        }

        self.SetParentRaw(parent);
        MarkDirty();

        if (keepWorldPosition)
        {
            RectTransform? p = parent?.Transform;
            float parentRotation = p?.WorldRotation ?? 0;
            Vector2 parentScale = p?.WorldScale ?? Vector2.One;
            LocalRotation = rotation - parentRotation;
            LocalScale = new Vector2(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y));
            Position = position;
        }
    }

    /// <summary>The transform's index among its siblings (roots count as siblings of each other).</summary>
    public int GetSiblingIndex()
    {
        GameObject? parent = GameObject.Parent;
        return parent is null ? GameObject.Runtime.Scenes.RootIndex(GameObject) : parent.ChildList.IndexOf(GameObject);
    }

    /// <summary>Moves the transform to a sibling index (clamped); later siblings draw on top.</summary>
    public void SetSiblingIndex(int index)
    {
        GameObject? parent = GameObject.Parent;
        List<GameObject> siblings = parent is null ? GameObject.Runtime.Scenes.RootList : parent.ChildList;
        int current = siblings.IndexOf(GameObject);
        if (current < 0) return;
        siblings.RemoveAt(current);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), GameObject);
    }

    /// <summary>Moves the transform after all its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves the transform before all its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A descendant by a "/"-separated path of child names, or null.</summary>
    public RectTransform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        GameObject current = GameObject;
        foreach (Range part in path.AsSpan().Split('/'))
        {
            ReadOnlySpan<char> name = path.AsSpan()[part];
            if (name.Length == 0) continue;
            GameObject? next = null;
            for (int i = 0; i < current.ChildCount; i++)
            {
                GameObject child = current.GetChild(i);
                if (name.SequenceEqual(child.Name)) { next = child; break; }
            }
            if (next is null) return null;
            current = next;
        }
        return current.Transform;
    }

    internal void CopyLayoutFrom(RectTransform other)
    {
        _anchorMin = other._anchorMin;
        _anchorMax = other._anchorMax;
        _pivot = other._pivot;
        _sizeDelta = other._sizeDelta;
        _anchoredPosition = other._anchoredPosition;
        _localScale = other._localScale;
        _localRotation = other._localRotation;
        _worldDirty = false;
        _rectDirty = false;
        MarkDirty();
    }

    /// <summary>Marks this transform's world matrix and its subtree's as out of date.</summary>
    internal void MarkDirty()
    {
        // A clean child always has a clean parent, so below a dirty node everything is dirty already.
        if (_worldDirty && _rectDirty) return;
        _worldDirty = true;
        _inverseDirty = true;
        _rectDirty = true;
        List<GameObject> children = GameObject.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].Transform.MarkDirty();
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        MarkDirty();
    }

    private Rect ParentRect()
    {
        GameObject? parent = GameObject.Parent;
        if (parent is not null) return parent.Transform.Rect;
        Vector2 canvas = GameObject.Runtime.Scenes.CanvasSize;
        return new Rect(0, 0, canvas.X, canvas.Y);
    }

    private Vector2 AnchorReference()
    {
        Rect parent = ParentRect();
        Vector2 anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return parent.Min + parent.Size * anchor;
    }

    private void RebuildWorld()
    {
        Matrix3x2 local = Matrix3x2.CreateScale(_localScale)
            * Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(LocalPosition);
        GameObject? parent = GameObject.Parent;
        _world = parent is null ? local : local * parent.Transform.Matrix;
        _worldDirty = false;
        _inverseDirty = true;
    }

    private static float Divide(float a, float b) => b == 0 ? a : a / b;
}
