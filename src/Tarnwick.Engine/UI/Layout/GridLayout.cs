/*
 * Arranges children in equal cells, filling each row before the next, and reports the room such a
 * grid needs. Each call handles one axis, and heights follow from the column count that Columns
 * gives. Under the Flexible constraint that count depends on the rectangle's width, so the width
 * must be settled before heights are asked for or laid out.
 */
namespace Tarnwick.Engine.UI;

/// <summary>Lays its children out in cells of one size, left to right and then downwards, like slots of an inventory.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; }

    /// <summary>The number of columns or rows that the constraint fixes.</summary>
    public int ConstraintCount { get; set; } = 2;

    public override LayoutSize GetLayoutSize(int axis, UiRect rect)
    {
        var count = Children().Count;
        if (axis == 0)
        {
            // A flexible grid prefers a near-square shape, so 10 children ask for 4 columns,
            // though its minimum is one column.
            var columns = Constraint switch
            {
                GridConstraint.FixedColumnCount => Math.Max(1, ConstraintCount),
                GridConstraint.FixedRowCount => (count + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount),
                _ => (int)MathF.Ceiling(MathF.Sqrt(count)),
            };
            var minColumns = Constraint == GridConstraint.Flexible ? 1 : columns;
            return new LayoutSize(Extent(0, minColumns), Extent(0, Math.Max(minColumns, columns)), 0);
        }

        var rows = (count + Columns(rect, count) - 1) / Columns(rect, count);
        return new LayoutSize(Extent(1, rows), Extent(1, rows), 0);
    }

    internal override void LayOut(int axis, UiRect rect)
    {
        var children = Children();
        var columns = Columns(rect, children.Count);
        var lines = axis == 0 ? Math.Min(columns, children.Count) : (children.Count + columns - 1) / columns;
        var used = Extent(axis, lines) - PaddingTotal(axis);
        // The free room shifts the whole block, so a short last row still starts at the first
        // column.
        var lead = (rect.AxisSize(axis) - PaddingTotal(axis) - used) * LeadingShare(axis);
        var cell = CellSize.Get(axis);
        var step = cell + Spacing.Get(axis);
        for (var i = 0; i < children.Count; i++)
        {
            var line = axis == 0 ? i % columns : i / columns;
            SetChild(rect, children[i], axis, lead + (line * step), cell);
        }
    }

    /// <summary>
    /// At least 1, since callers divide by the result. The last column has no spacing after it, so
    /// one spacing is added to the width, and 0.001 absorbs rounding: an inner width of 320 with
    /// cells of 100 and spacing 10 gives 330 / 110, so 3 columns.
    /// </summary>
    private int Columns(UiRect rect, int count)
    {
        var constraint = Math.Max(1, ConstraintCount);
        return Constraint switch
        {
            GridConstraint.FixedColumnCount => constraint,
            GridConstraint.FixedRowCount => Math.Max(1, (count + constraint - 1) / constraint),
            _ => Math.Max(1, (int)MathF.Floor((rect.AxisSize(0) - PaddingTotal(0) + Spacing.X + 0.001f) / (CellSize.X + Spacing.X))),
        };
    }

    private float Extent(int axis, int lines) =>
        PaddingTotal(axis) + (lines * CellSize.Get(axis)) + (Math.Max(0, lines - 1) * Spacing.Get(axis));
}
