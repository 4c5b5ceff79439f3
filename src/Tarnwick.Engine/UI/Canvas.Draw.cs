/*
 * Draws a canvas by walking its object tree into a DrawList, parents before children. Draw settles
 * the layout and the starting opacity, then DrawObject recurses, passing the opacity down and
 * wrapping masked children in a clip. Nested canvases are left out of the walk and begin their own
 * through Draw.
 */
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

public sealed partial class Canvas
{
    /// <summary>Lays out (a root canvas, for the list's screen) and adds the tree's graphics in tree order.</summary>
    public void Draw(DrawList list)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        // Falls back to the known size unless both dimensions of the list's screen are positive.
        var screen = list.ScreenSize is { X: > 0, Y: > 0 } size ? size : KnownScreenSize();
        var root = RootCanvas;
        if (root == this)
        {
            RefreshLayout(screen);
        }
        else
        {
            EnsureLayout(screen);
        }

        DrawObject(list, Object, root.CanvasToScreenMatrix, InheritedAlpha(), top: true);
    }

    private void DrawObject(DrawList list, SceneObject obj, in Matrix3 canvasToScreen, float alpha, bool top)
    {
        // The top flag lets the walk begin at this canvas's own object, which the nested canvas
        // test would otherwise reject. An object without a UiRect ends its whole branch.
        if (!obj.ActiveInHierarchy || (!top && UiLayout.Find<Canvas>(obj) is not null) || obj.GetComponent<UiRect>() is not { } rect)
        {
            return;
        }

        if (UiLayout.Find<CanvasGroup>(obj) is { } group)
        {
            // Under an opacity of 0.5, a group of 0.4 gives 0.2, or 0.4 when it ignores its
            // parents.
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        }

        if (alpha <= 0)
        {
            return;
        }

        var transform = canvasToScreen * rect.LocalToCanvas;
        var mask = UiLayout.Find<UiMask>(obj);
        if (mask is null || mask.ShowGraphic)
        {
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is UiGraphic { Enabled: true, IsDestroyed: false } graphic)
                {
                    graphic.Draw(list, transform, alpha);
                }
            }
        }

        // Pushed after the object's own graphics, so the clip limits only the children; the pop
        // below must stay paired with it.
        if (mask is not null)
        {
            ref var clip = ref list.Add(DrawKind.PushClip, transform);
            clip.Dest = rect.Rect;
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawObject(list, children[i], canvasToScreen, alpha, top: false);
        }

        if (mask is not null)
        {
            list.PopClip();
        }
    }

    /// <summary>The opacity that groups above a nested canvas give it.</summary>
    private float InheritedAlpha()
    {
        var alpha = 1f;
        for (var o = Object.Parent; o is not null; o = o.Parent)
        {
            if (UiLayout.Find<CanvasGroup>(o) is { } group)
            {
                // Multiplied before the break, so an ignoring group still counts itself: 0.5 below
                // an ignoring 0.8 gives 0.4, whatever lies above.
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return alpha;
    }
}
