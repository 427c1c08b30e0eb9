using System.Numerics;
using Engine;
using Engine.Scene;
using Engine.Widgets;
using Game.Foundation.UiStack;
using Game.Puzzle.Board;
using Game.Screens.Boot;
using Game.Screens.Main;

namespace Game.App.Automation;

/// <summary>
/// What the automatic player sees: which screen is on top of the main stack, which tiles can be tapped, and
/// where on the canvas a target really takes a tap (the topmost graphic there belongs to it).
/// </summary>
public sealed class ScreenProbe
{
    // The middle first, then points towards the corners, for targets partly under something else.
    private static readonly Vector2[] Spots =
        [new(0.5f, 0.5f), new(0.3f, 0.3f), new(0.7f, 0.3f), new(0.3f, 0.7f), new(0.7f, 0.7f), new(0.5f, 0.2f), new(0.5f, 0.8f)];

    private readonly Runtime _runtime;

    /// <summary>Reads the screens of <paramref name="runtime"/>.</summary>
    public ScreenProbe(Runtime runtime) => _runtime = runtime;

    /// <summary>The group on top of the main stack, if any.</summary>
    public static UIGroup? TopGroup => ModMenu.Ins?.TopGroup;

    /// <summary>The main board when it is the top screen (no dialog, doors or loading screen over it).</summary>
    public static MainBoard? MainOnTop =>
        MainBoard.Ins is { } main && MainBoard.Group is { } group && ReferenceEquals(group, TopGroup) && main.GameObject.ActiveInHierarchy ? main : null;

    /// <summary>The play board when it is the top screen.</summary>
    public static GameBoard? BoardOnTop =>
        GameBoard.Ins is { } board && GameBoard.Group is { } group && ReferenceEquals(group, TopGroup) && board.GameObject.ActiveInHierarchy ? board : null;

    /// <summary>A live, shown screen of type T in the top group of the main stack.</summary>
    public static T? OnTop<T>() where T : class
    {
        if (TopGroup is not { } group) return null;
        foreach (UIItem item in group)
            if (item.IsLive && item.Instance.ActiveInHierarchy && item.Instance.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>The tiles that take a tap now: uncovered on a floor, on top of a pile, or in a separate area.</summary>
    public static void TappableTiles(GameBoard board, List<BlockItem> into)
    {
        into.Clear();
        foreach (BlockItem tile in board.BlockList) AddIfTappable(tile, into);
        foreach (List<BlockItem> pile in board.BottomAreaBlockList)
            foreach (BlockItem tile in pile) AddIfTappable(tile, into);
        foreach (BlockItem tile in board.SeparateBlockList) AddIfTappable(tile, into);
    }

    private static void AddIfTappable(BlockItem tile, List<BlockItem> into)
    {
        if (!tile.IsDestroyed && tile.GameObject.ActiveInHierarchy && tile.IsCanClick && !tile.IsDuringDestroy && !tile.IsSeparateFlying)
            into.Add(tile);
    }

    /// <summary>A point of a button that is shown, interactable and not covered there, or null.</summary>
    public Vector2? ButtonPoint(Button? button)
    {
        if (button is null || button.IsDestroyed || !button.GameObject.ActiveInHierarchy || !button.IsInteractable()) return null;
        return HitPoint(button.Transform);
    }

    /// <summary>A canvas point where a tap lands on <paramref name="target"/> or one of its children, or null.</summary>
    public Vector2? HitPoint(RectTransform target)
    {
        Rect r = target.Rect;
        foreach (Vector2 spot in Spots)
        {
            Vector2 at = target.LocalToWorld(new Vector2(r.X + r.Width * spot.X, r.Y + r.Height * spot.Y));
            if (_runtime.Pointer.Raycast(at) is { } hit && IsWithin(hit.GameObject, target.GameObject)) return at;
        }
        return null;
    }

    private static bool IsWithin(GameObject? go, GameObject target)
    {
        for (; go is not null; go = go.Parent)
            if (ReferenceEquals(go, target)) return true;
        return false;
    }
}
