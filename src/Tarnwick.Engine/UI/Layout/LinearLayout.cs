/*
 * Stacks children along the axis given to the constructor (0 for a row, 1 for a column) and aligns
 * or stretches them across it. GetLayoutSize adds up what the children ask for, and LayOut divides
 * the rectangle's actual room among them, one axis per call. Both read the children through
 * ChildSize, so the control and expand switches affect the request and the placement alike.
 */
namespace Tarnwick.Engine.UI;

/// <summary>Lays its children out in one row or one column, with spacing between them.</summary>
public abstract class LinearLayout : LayoutGroup
{
    private readonly int m_Axis;

    private protected LinearLayout(int axis) => m_Axis = axis;

    /// <summary>Room between neighbouring children.</summary>
    public float Spacing { get; set; }

    /// <summary>Whether the group sets its children's widths from their layout sizes, or leaves them their own.</summary>
    public bool ControlChildWidth { get; set; } = true;

    public bool ControlChildHeight { get; set; } = true;

    /// <summary>Whether children share the spare width even when none of them asks for it.</summary>
    public bool ExpandChildWidth { get; set; }

    public bool ExpandChildHeight { get; set; }

    public override LayoutSize GetLayoutSize(int axis, UiRect rect)
    {
        var children = Children();
        float min = 0, preferred = 0, flexible = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var s = ChildSize(children[i], axis);
            if (axis == m_Axis)
            {
                min += s.Min;
                preferred += s.Preferred;
                flexible += s.Flexible;
            }
            else
            {
                // Across the stacking axis the children lie side by side, so the largest one
                // decides.
                min = MathF.Max(min, s.Min);
                preferred = MathF.Max(preferred, s.Preferred);
                flexible = MathF.Max(flexible, s.Flexible);
            }
        }

        var extra = PaddingTotal(axis) + (axis == m_Axis && children.Count > 0 ? Spacing * (children.Count - 1) : 0);
        // The preferred size is raised to the minimum, so the group never asks to prefer less than
        // it needs.
        return new LayoutSize(min + extra, MathF.Max(min, preferred) + extra, flexible);
    }

    internal override void LayOut(int axis, UiRect rect)
    {
        var children = Children();
        var inner = rect.AxisSize(axis) - PaddingTotal(axis);
        var control = axis == 0 ? ControlChildWidth : ControlChildHeight;
        if (axis != m_Axis)
        {
            for (var i = 0; i < children.Count; i++)
            {
                var s = ChildSize(children[i], axis);
                // A controlled child fills the inner room if it is flexible, otherwise takes its
                // preferred size up to that room, but never goes below its minimum even if it then
                // sticks out.
                var size = control ? MathF.Max(s.Min, MathF.Min(inner, s.Flexible > 0 ? inner : s.Preferred)) : s.Preferred;
                SetChild(rect, children[i], axis, (inner - size) * LeadingShare(axis), size);
            }

            return;
        }

        float totalMin = 0, totalPreferred = 0, totalFlexible = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var s = ChildSize(children[i], axis);
            totalMin += s.Min;
            totalPreferred += s.Preferred;
            totalFlexible += s.Flexible;
        }

        var available = inner - (children.Count > 0 ? Spacing * (children.Count - 1) : 0);
        var surplus = available - totalPreferred;

        // Short of room, every child gives up the same share of what lies between its minimum and its preference.
        var toPreferred = totalPreferred > totalMin ? Math.Clamp((available - totalMin) / (totalPreferred - totalMin), 0, 1) : 1;
        // A surplus of 60 over weights 1 and 2 gives 20 per unit, so those children grow by 20 and
        // 40.
        var perFlexible = surplus > 0 && totalFlexible > 0 ? surplus / totalFlexible : 0;
        // Only when no child is flexible does the surplus stay empty, and the alignment then
        // decides how much of it precedes the first child.
        var distance = surplus > 0 && totalFlexible == 0 ? surplus * LeadingShare(axis) : 0;
        for (var i = 0; i < children.Count; i++)
        {
            var s = ChildSize(children[i], axis);
            // With minimums 50 and 50, preferences 100 and 200 and 200 available, toPreferred is
            // 0.5 and the slots are 75 and 125. Below the total minimum it is 0, so children keep
            // their minimums and run past the edge.
            var slot = s.Min + ((s.Preferred - s.Min) * toPreferred) + (s.Flexible * perFlexible);
            // An uncontrolled child keeps its own size and is aligned within its slot, which is
            // larger than the child when expansion adds room.
            var size = control ? slot : children[i].SizeDelta.Get(axis);
            SetChild(rect, children[i], axis, distance + ((slot - size) * LeadingShare(axis)), size);
            distance += slot + Spacing;
        }
    }

    /// <summary>
    /// An uncontrolled child reports its own size as both minimum and preferred, so it cannot be
    /// squeezed. Expanding raises the flexible weight to at least 1, leaving larger weights as they
    /// are.
    /// </summary>
    private LayoutSize ChildSize(UiRect child, int axis)
    {
        var control = axis == 0 ? ControlChildWidth : ControlChildHeight;
        var expand = axis == 0 ? ExpandChildWidth : ExpandChildHeight;
        var s = control
            ? new LayoutSize(child.MinSize.Get(axis), child.PreferredSize.Get(axis), child.FlexibleSize.Get(axis))
            : new LayoutSize(child.SizeDelta.Get(axis), child.SizeDelta.Get(axis), 0);
        return expand ? s with { Flexible = MathF.Max(s.Flexible, 1) } : s;
    }
}
