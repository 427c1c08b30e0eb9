using System.Numerics;
using Engine;
using Engine.Scene;

namespace Game.Foundation.Widgets;

/// <summary>Shortcuts that replace one component of a transform's position, scale or rotation.</summary>
public static class TransformExtensionMethods
{
    public static void SetPositionX(this RectTransform t, float x) => t.Position = t.Position with { X = x };

    public static void SetPositionY(this RectTransform t, float y) => t.Position = t.Position with { Y = y };

    public static void SetLocalPositionX(this RectTransform t, float x) => t.LocalPosition = t.LocalPosition with { X = x };

    public static void SetLocalPositionY(this RectTransform t, float y) => t.LocalPosition = t.LocalPosition with { Y = y };

    public static void SetLocalScaleX(this RectTransform t, float x) => t.LocalScale = t.LocalScale with { X = x };

    public static void SetLocalScaleY(this RectTransform t, float y) => t.LocalScale = t.LocalScale with { Y = y };

    public static void SetUniformLocalScale(this RectTransform t, float scale) => t.LocalScale = new Vector2(scale, scale);

    public static void SetLocalEulerAngleZ(this RectTransform t, float z) => t.LocalRotation = z;

    /// <summary>Sets the world rotation about z (degrees).</summary>
    public static void SetEulerAngleZ(this RectTransform t, float z) => t.LocalRotation = z - (t.Parent?.WorldRotation ?? 0f);

    /// <summary>Local position and rotation 0, local scale 1.</summary>
    public static void ResetLocal(this RectTransform t)
    {
        t.LocalPosition = Vector2.Zero;
        t.LocalRotation = 0f;
        t.LocalScale = Vector2.One;
    }

    /// <summary>Sets the local scale so that the world scale becomes 1 despite the parents' scale.</summary>
    public static void CounteractLocalScale(this RectTransform t)
    {
        var parent = t.Parent?.WorldScale ?? Vector2.One;
        t.LocalScale = new Vector2(parent.X == 0 ? 1 : 1 / parent.X, parent.Y == 0 ? 1 : 1 / parent.Y);
    }

    /// <summary><see cref="CounteractLocalScale"/> on the transform and every descendant, parents first.</summary>
    public static void CounteractLocalScaleRecursion(this RectTransform t)
    {
        t.CounteractLocalScale();
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).CounteractLocalScaleRecursion();
    }

    /// <summary>The first descendant (depth first) with exactly that name, or null.</summary>
    public static RectTransform? FindInAllChild(this RectTransform t, string name) => Search(t, c => c.GameObject.Name == name);

    /// <summary>The first descendant (depth first) whose name contains <paramref name="part"/>, or null.</summary>
    public static RectTransform? FindInAllChildFuzzy(this RectTransform t, string part) =>
        Search(t, c => c.GameObject.Name.Contains(part, StringComparison.Ordinal));

    /// <summary>The child at a "/"-separated path, creating the missing objects on the way.</summary>
    public static RectTransform FindOrCreate(this RectTransform t, string path)
    {
        var current = t;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.Find(name) ?? new GameObject(name, current.GameObject).Transform;
        }
        return current;
    }

    /// <summary>Destroys the object of every direct child.</summary>
    public static void DestroyAllChildren(this RectTransform t)
    {
        for (var i = t.ChildCount - 1; i >= 0; i--) GameObject.Destroy(t.GetChild(i).GameObject);
    }

    /// <summary>The world position on the design canvas (the screen of this engine, y up).</summary>
    public static Vector2 ScreenPos(this RectTransform t) => t.Position;

    /// <summary>The canvas position as a fraction of the canvas size.</summary>
    public static Vector2 ScreenPosRate(this RectTransform t)
    {
        var size = Runtime.Current?.Platform.CanvasSize ?? GameIdentity.CanvasSize;
        return t.Position / size;
    }

    private static RectTransform? Search(RectTransform t, Func<RectTransform, bool> match)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (match(child)) return child;
            var deeper = Search(child, match);
            if (deeper is not null) return deeper;
        }
        return null;
    }
}
