/*
 * Places the tree of UiRects below a canvas's root and gives each its transform to canvas pixels.
 * Run fixes the root's extent, then calls Measure and Arrange for x and again for y, and calls
 * UpdateTransforms once both axes are settled. Measure leaves its results in each rect's MinSize,
 * PreferredSize and FlexibleSize, so it must precede Arrange on the same axis. Inactive children
 * are skipped with their whole subtree and keep the values of their last layout.
 */
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>
/// Lays out a canvas's tree: for each axis, across first, sizes are gathered from the leaves up, then rectangles are
/// placed from the root down. Text can only say how tall it is once it knows its width, hence that order.
/// Objects without a <see cref="UiRect"/> are left out, with everything below them.
/// </summary>
internal static class UiLayout
{
    public static void Run(Canvas canvas, UiRect root, Vector2 size)
    {
        root.SetAxis(0, 0, size.X);
        root.SetAxis(1, 0, size.Y);
        for (var axis = 0; axis < 2; axis++)
        {
            Measure(root, axis);
            // The root counts as driven because SetAxis has already placed it. Placing it from its
            // anchors in a parent of size 0 would lose that: the default anchors, pivot and
            // SizeDelta of 100 would give -50 to 50.
            Arrange(root, axis, 0, 0, driven: true);
        }

        UpdateTransforms(root, canvas, Matrix3.Identity);
    }

    public static bool IsIgnored(SceneObject obj) => Find<LayoutElement>(obj) is { IgnoreLayout: true };

    /// <summary>The first enabled component of a kind on an object.</summary>
    public static T? Find<T>(SceneObject obj)
        where T : class
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T found && components[i].Enabled && !components[i].IsDestroyed)
            {
                return found;
            }
        }

        return null;
    }

    private static void Measure(UiRect rect, int axis)
    {
        // Children are measured first, so that a source on this object can build on their finished
        // sizes.
        var children = rect.Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveInHierarchy && children[i].GetComponent<UiRect>() is { } child)
            {
                Measure(child, axis);
            }
        }

        float min = 0, preferred = 0, flexible = 0;
        var components = rect.Object.Components;
        LayoutElement? element = null;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled || component.IsDestroyed)
            {
                continue;
            }

            if (component is ILayoutSource source)
            {
                var s = source.GetLayoutSize(axis, rect);
                // Sources on one object share its rectangle, so the largest wins rather than the
                // sum: preferred 40 and 60 give 60.
                min = MathF.Max(min, s.Min);
                preferred = MathF.Max(preferred, s.Preferred);
                flexible = MathF.Max(flexible, s.Flexible);
            }
            else if (component is LayoutElement e)
            {
                // Held back until the loop ends, so that Apply works on the combined sizes
                // whatever the component order.
                element = e;
            }
        }

        var size = new LayoutSize(min, preferred, flexible);
        if (element is not null)
        {
            size = element.Apply(axis, size);
        }

        rect.MinSize = rect.MinSize.With(axis, size.Min);
        // Preferred is never stored below the minimum: 80 and 50 are kept as 80.
        rect.PreferredSize = rect.PreferredSize.With(axis, MathF.Max(size.Min, size.Preferred));
        rect.FlexibleSize = rect.FlexibleSize.With(axis, size.Flexible);
    }

    private static void Arrange(UiRect rect, int axis, float parentMin, float parentSize, bool driven)
    {
        var obj = rect.Object;
        // A driven rect keeps the extent it was given, so neither its anchors nor its own fitter
        // may change it.
        if (!driven)
        {
            rect.PlaceAxis(axis, parentMin, parentSize);
            var fit = Find<ContentSizeFitter>(obj)?.Fit(axis) ?? FitMode.Unconstrained;
            if (fit != FitMode.Unconstrained)
            {
                rect.ResizeAxis(axis, fit == FitMode.MinSize ? rect.MinSize.Get(axis) : rect.PreferredSize.Get(axis));
            }
        }

        var group = Find<LayoutGroup>(obj);
        // Runs once this rect's size is final and before the descent, which does not place driven
        // children again.
        group?.LayOut(axis, rect);
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var childObject = children[i];
            if (childObject.ActiveInHierarchy && childObject.GetComponent<UiRect>() is { } child)
            {
                Arrange(child, axis, rect.AxisMin(axis), rect.AxisSize(axis), group is not null && !IsIgnored(childObject));
            }
        }
    }

    private static void UpdateTransforms(UiRect rect, Canvas canvas, in Matrix3 parentToCanvas)
    {
        rect.Canvas = canvas;
        rect.UpdateTransform(parentToCanvas);
        var children = rect.Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveInHierarchy && children[i].GetComponent<UiRect>() is { } child)
            {
                // Children compose onto this rect's LocalToCanvas, so it has to be updated before
                // they are visited.
                UpdateTransforms(child, canvas, rect.LocalToCanvas);
            }
        }
    }
}
