using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Util;

namespace Game.Foundation.Widgets.Focus;

/// <summary>
/// Direction-pad navigation: keeps the focusable items and moves the focus to the nearest item in a
/// direction, among the items of the topmost drawing layer (so a dialog keeps the focus to itself).
/// </summary>
public sealed class FocusManager : Singleton<FocusManager>
{
    private static readonly List<FocusItem> Items = [];

    /// <summary>The focused item, or null.</summary>
    public FocusItem? Current { get; private set; }

    internal static void Register(FocusItem item)
    {
        if (!Items.Contains(item)) Items.Add(item);
    }

    internal static void Unregister(FocusItem item) => Items.Remove(item);

    /// <summary>Focuses an item (null clears the focus).</summary>
    public void Focus(FocusItem? item) => Current = item;

    /// <summary>Moves the focus to the nearest item of the top layer in <paramref name="direction"/>; false when there is none.</summary>
    public bool Move(Vector2 direction)
    {
        if (!EnsureCurrent()) return false;
        var top = TopOrder();
        var from = Current!.Transform.Position;
        FocusItem? best = null;
        var bestScore = float.MaxValue;
        foreach (var item in Items)
        {
            if (ReferenceEquals(item, Current) || !item.IsActiveAndEnabled || OrderOf(item) != top) continue;
            var d = item.Transform.Position - from;
            var along = Vector2.Dot(d, direction);
            if (along <= 0) continue;
            var across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            var score = along + 2 * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = item;
            }
        }
        if (best is null) return false;
        Current = best;
        return true;
    }

    /// <summary>Submits the focused item.</summary>
    public void Submit()
    {
        if (EnsureCurrent()) Current!.Submit();
    }

    /// <summary>Keeps a live item of the top layer focused: the current one, else a default, else the first.</summary>
    private bool EnsureCurrent()
    {
        var top = TopOrder();
        if (Current is { IsActiveAndEnabled: true } && OrderOf(Current) == top) return true;
        Current = null;
        foreach (var item in Items)
        {
            if (!item.IsActiveAndEnabled || OrderOf(item) != top) continue;
            if (Current is null || item.IsDefault && !Current.IsDefault) Current = item;
        }
        return Current is not null;
    }

    private static int TopOrder()
    {
        var top = int.MinValue;
        foreach (var item in Items)
        {
            if (item.IsActiveAndEnabled) top = Math.Max(top, OrderOf(item));
        }
        return top;
    }

    /// <summary>The sort order of the sorted drawing layer an item draws in.</summary>
    private static int OrderOf(FocusItem item)
    {
        for (var go = item.GameObject; go is not null; go = go.Parent)
        {
            if (go.GetComponent<DrawLayer>() is { IsSorted: true } layer) return layer.SortingLayer * 100000 + layer.SortOrder;
        }
        return 0;
    }
}
