/*
 * Lines up children along a main axis, which IsHorizontal selects, and aligns or stretches them on
 * the cross axis. During a rebuild the base class hashes the settings, and when something changed
 * or the rebuild is forced, Arrange sizes the children, measures them through PreferredSize and
 * then walks a cursor along the main axis. The Children getter clears and refills the same list
 * that Arrange receives, so it must not be read inside a loop over that list.
 */
using System.Numerics;
using Engine.Scene;

namespace Engine.Widgets;

/// <summary>Places children in a row or a column with spacing; the block is aligned by <see cref="LayoutGroup.ChildAlignment"/>.</summary>
public abstract class LinearLayout : LayoutGroup
{
    /// <summary>Space between neighbouring children.</summary>
    public float Spacing { get; set; }

    /// <summary>Whether children are stretched across the layout (the other axis).</summary>
    public bool ControlChildCrossSize { get; set; }

    /// <summary>Whether children get their preferred size along the layout's axis (labels: their text).</summary>
    public bool ControlChildMainSize { get; set; }

    /// <summary>Whether the last child comes first.</summary>
    public bool ReverseArrangement { get; set; }

    private protected abstract bool IsHorizontal { get; }

    private protected override void HashSettings(ref HashCode hash)
    {
        hash.Add(Spacing);
        hash.Add(ControlChildCrossSize);
        hash.Add(ControlChildMainSize);
        hash.Add(ReverseArrangement);
        // A label's text can change its preferred size while its current size stays the same, so
        // preferred sizes join the hash when they decide the main size.
        if (!ControlChildMainSize) return;
        var children = Children;
        for (int i = 0; i < children.Count; i++) hash.Add(PreferredOf(children[i]));
    }

    /// <inheritdoc />
    public override Vector2 PreferredSize
    {
        get
        {
            var children = Children;
            float main = 0, cross = 0;
            for (int i = 0; i < children.Count; i++)
            {
                Vector2 s = ControlChildMainSize ? PreferredOf(children[i]) : SizeOf(children[i]);
                main += IsHorizontal ? s.X : s.Y;
                cross = MathF.Max(cross, IsHorizontal ? s.Y : s.X);
            }
            // Gaps lie only between children: three of width 50 with spacing 10 need 150 + 20 =
            // 170, plus padding.
            if (children.Count > 1) main += Spacing * (children.Count - 1);
            return IsHorizontal
                ? new Vector2(main + Padding.Left + Padding.Right, cross + Padding.Top + Padding.Bottom)
                : new Vector2(cross + Padding.Left + Padding.Right, main + Padding.Top + Padding.Bottom);
        }
    }

    /// <inheritdoc />
    protected override void Arrange(List<RectTransform> children)
    {
        Rect rect = Transform.Rect;
        float innerW = rect.Width - Padding.Left - Padding.Right;
        float innerH = rect.Height - Padding.Top - Padding.Bottom;
        // Sizing comes before measuring, because PreferredSize and the placement below read the
        // sizes set here.
        for (int i = 0; i < children.Count; i++) SizeChild(children[i], innerW, innerH);
        Vector2 need = PreferredSize;
        float freeMain = IsHorizontal ? rect.Width - need.X : rect.Height - need.Y;
        float cursor = IsHorizontal
            ? rect.X + Padding.Left + MathF.Max(0, freeMain) * AlignX
            : rect.Y + rect.Height - Padding.Top - MathF.Max(0, freeMain) * AlignY;
        for (int n = 0; n < children.Count; n++)
        {
            RectTransform child = children[ReverseArrangement ? children.Count - 1 - n : n];
            Vector2 s = SizeOf(child);
            if (IsHorizontal)
            {
                // AlignY counts from the top while y grows upwards, so it is inverted: 0 puts all
                // the free height below the child. The cross axis is not clamped, so a centred
                // child that is too tall sticks out at both ends.
                float y = rect.Y + Padding.Bottom + (innerH - s.Y) * (1f - AlignY);
                Place(child, cursor, y);
                cursor += s.X + Spacing;
            }
            else
            {
                // The cursor holds the child's upper edge and Place needs the lower one, so the
                // height comes off first. From 200, heights 30 and 50 with spacing 10 give lower
                // edges 170 and 110.
                cursor -= s.Y;
                float x = rect.X + Padding.Left + (innerW - s.X) * AlignX;
                Place(child, x, cursor);
                cursor -= Spacing;
            }
        }
    }

    /// <summary>
    /// Changes only the axes the two flags control; the other keeps the child's own size.
    /// </summary>
    private void SizeChild(RectTransform child, float innerW, float innerH)
    {
        if (!ControlChildCrossSize && !ControlChildMainSize) return;
        Vector2 size = child.Size;
        Vector2 preferred = ControlChildMainSize ? PreferredOf(child) : size;
        if (IsHorizontal)
        {
            if (ControlChildMainSize) size.X = preferred.X;
            if (ControlChildCrossSize) size.Y = innerH;
        }
        else
        {
            if (ControlChildCrossSize) size.X = innerW;
            if (ControlChildMainSize)
            {
                // A label wraps at its new width before its height is read.
                child.Size = size;
                size.Y = PreferredOf(child).Y;
            }
        }
        child.Size = size;
    }
}
