/*
 * Shares a group's room among its children and reports how much room they need. Arrange totals the
 * children's sizes along the main axis, turns them into slots that shrink toward the minimum or
 * grow with the leftover, and places each child in its slot. The minimum and preferred size
 * properties go through Total instead. Both paths refill the one child list through Collect and
 * measure through Sizes, so they agree on which children count and how big they are.
 */
using System.Numerics;
using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.UI;

/// <summary>
/// Places its active children one after another along its axis (left to right, or top to bottom) inside its padding,
/// with spacing between them. A controlled size gives each child its preferred size (growing with flexible or forced
/// expansion); an uncontrolled one keeps the child's own size. Children are anchored at the group's top left.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    private readonly List<RectTransform> _children = new();

    public RectOffset Padding { get; set; }

    public float Spacing { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int Axis { get; }

    public float MinWidth => Total(0, min: true);

    public float MinHeight => Total(1, min: true);

    public float PreferredWidth => Total(0, min: false);

    public float PreferredHeight => Total(1, min: false);

    public float FlexibleWidth => -1f;

    public float FlexibleHeight => -1f;

    /// <summary>
    /// Below the default 1 of LayoutElement, so sizes set by hand on the same object win.
    /// </summary>
    public int LayoutPriority => 0;

    internal void Arrange(RectTransform rect)
    {
        Collect();
        if (_children.Count == 0) return;
        var size = rect.Size;
        var main = Axis;
        var cross = 1 - main;
        var inner = size - new Vector2(Padding.Horizontal, Padding.Vertical);
        // Splits the anchor into factors of 0, 0.5 or 1: value 5 gives 5 % 3 = 2, so 1 across, and
        // 5 / 3 = 1, so 0.5 down.
        var alignment = new Vector2((int)ChildAlignment % 3 * 0.5f, (int)ChildAlignment / 3 * 0.5f);

        float totalMin = 0f, totalPreferred = 0f, totalFlexible = 0f;
        for (var i = 0; i < _children.Count; i++)
        {
            var (min, preferred, flexible) = Sizes(_children[i], main);
            totalMin += min;
            totalPreferred += preferred;
            totalFlexible += flexible;
        }
        var spacing = Spacing * (_children.Count - 1);
        var available = inner[main] - spacing;
        // How far slots get from minimum to preferred when room is short: minimums of 40,
        // preferred 120 and 80 available give 0.5. With less room than the minimums it stays 0 and
        // the children overflow; equal totals would divide by zero, hence the test.
        var squeeze = totalPreferred > totalMin ? Math.Clamp((available - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 1f;
        var extra = MathF.Max(0f, available - totalPreferred);
        // Without anything to grow, leftover room goes before or after the run by the alignment.
        var pen = (main == 0 ? Padding.Left : Padding.Top) + (totalFlexible > 0f ? 0f : extra * alignment[main]);

        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            var (min, preferred, flexible) = Sizes(child, main);
            // Leftover is split by flexible weight: 30 extra over weights 1 and 2 adds 10 and 20.
            var slot = available >= totalPreferred
                ? preferred + (totalFlexible > 0f ? extra * flexible / totalFlexible : 0f)
                : min + (preferred - min) * squeeze;
            // An uncontrolled child keeps its size even when its slot grew, and is aligned inside
            // the slot.
            var mainSize = Controls(main) ? slot : child.Size[main];
            var mainOffset = pen + (slot - mainSize) * alignment[main];

            var room = inner[cross];
            var crossSize = child.Size[cross];
            if (Controls(cross))
            {
                var (crossMin, crossPreferred, crossFlexible) = Sizes(child, cross);
                // A flexible child fills the room, others stop at it. The upper bound is raised to
                // the minimum because Math.Clamp throws when its bounds cross.
                crossSize = crossFlexible > 0f ? MathF.Max(room, crossMin) : Math.Clamp(crossPreferred, crossMin, MathF.Max(room, crossMin));
            }
            var crossOffset = (cross == 0 ? Padding.Left : Padding.Top) + (room - crossSize) * alignment[cross];

            var childSize = main == 0 ? new Vector2(mainSize, crossSize) : new Vector2(crossSize, mainSize);
            var fromTopLeft = main == 0 ? new Vector2(mainOffset, crossOffset) : new Vector2(crossOffset, mainOffset);
            Place(child, fromTopLeft, childSize);
            pen += slot + Spacing;
        }
    }

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private (float Min, float Preferred, float Flexible) Sizes(RectTransform child, int axis)
    {
        float min, preferred;
        if (Controls(axis))
        {
            min = UiLayout.Min(child, axis);
            preferred = MathF.Max(min, UiLayout.Preferred(child, axis));
        }
        else
        {
            // Equal minimum and preferred leave nothing to squeeze.
            min = preferred = child.Size[axis];
        }
        var flexible = UiLayout.Flexible(child, axis);
        if (Expands(axis)) flexible = MathF.Max(flexible, 1f);
        return (min, preferred, flexible);
    }

    private float Total(int axis, bool min)
    {
        Collect();
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var total = 0f;
        for (var i = 0; i < _children.Count; i++)
        {
            var (childMin, childPreferred, _) = Sizes(_children[i], axis);
            var value = min ? childMin : childPreferred;
            // Sizes add up along the group's axis; across it the largest decides. A column of 30
            // and 50 with spacing 10 and vertical padding 10 needs 100.
            total = axis == Axis ? total + value : MathF.Max(total, value);
        }
        if (axis == Axis && _children.Count > 1) total += Spacing * (_children.Count - 1);
        return total + padding;
    }

    private static void Place(RectTransform child, Vector2 fromTopLeft, Vector2 size)
    {
        var corner = new Vector2(0f, 1f);
        child.AnchorMin = corner;
        child.AnchorMax = corner;
        child.SizeDelta = size;
        // Offsets run down from the top but y points up, hence the minus; the position is that of
        // the pivot. Offset (10, 20), size (100, 40) and a centred pivot give (60, -40).
        child.AnchoredPosition = new Vector2(fromTopLeft.X + size.X * child.Pivot.X, -(fromTopLeft.Y + size.Y * (1f - child.Pivot.Y)));
    }

    private void Collect()
    {
        _children.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf) continue;
            var rect = child.GetComponent<RectTransform>();
            if (rect is null || child.GetComponent<LayoutElement>() is { IgnoreLayout: true }) continue;
            _children.Add(rect);
        }
    }
}
