/*
 * Finds the graphics of one canvas that lie under a pointer. Raycast turns the screen point into
 * canvas pixels and RaycastObject walks down the tree from the canvas's object, carrying the point
 * unchanged and converting it to each object's local space. Each object adds at most one hit. The
 * scale is that of the last layout, so layout must come first.
 */
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

public sealed partial class Canvas
{
    /// <summary>
    /// Adds the graphics under a screen point, front first: later siblings and children before what they cover.
    /// Masks cut off what lies outside them, and groups that do not block raycasts let the point through.
    /// </summary>
    public void Raycast(Vector2 screen, LayerMask layers, List<PointerHit> hits)
    {
        if (!IsActiveAndEnabled || !AncestorsBlockRaycasts())
        {
            return;
        }

        // RefreshLayout sets Scale on the root canvas alone, so a nested canvas must convert
        // through its root.
        RaycastObject(Object, RootCanvas.ScreenToCanvas(screen), layers, hits, top: true);
    }

    private void RaycastObject(SceneObject obj, Vector2 point, LayerMask layers, List<PointerHit> hits, bool top)
    {
        // A nested canvas is skipped with its whole subtree, as it is hit on its own; top exempts
        // the canvas where the walk began.
        if (!obj.ActiveInHierarchy || (!top && UiLayout.Find<Canvas>(obj) is not null) || obj.GetComponent<UiRect>() is not { } rect)
        {
            return;
        }

        if (UiLayout.Find<CanvasGroup>(obj) is { BlocksRaycasts: false })
        {
            return;
        }

        var local = UiMath.InvertAffine(rect.LocalToCanvas).Transform(point);
        if (UiLayout.Find<UiMask>(obj) is not null && !rect.Rect.Contains(local))
        {
            return;
        }

        var children = obj.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            RaycastObject(children[i], point, layers, hits, top: false);
        }

        // Tested after the children, so a child on a wanted layer is hit even when its parent's
        // layer is left out.
        if (!layers.Contains(obj.Layer))
        {
            return;
        }

        var components = obj.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is UiGraphic { Enabled: true, IsDestroyed: false, RaycastTarget: true } graphic && graphic.Hits(local))
            {
                hits.Add(new PointerHit(obj, 0, new Vector3(point, 0)) { Canvas = this });
                return;
            }
        }
    }

    private bool AncestorsBlockRaycasts()
    {
        for (var o = Object.Parent; o is not null; o = o.Parent)
        {
            if (UiLayout.Find<CanvasGroup>(o) is { } group)
            {
                if (!group.BlocksRaycasts)
                {
                    return false;
                }

                // This group's own flag has been checked by now; groups further up have no say.
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return true;
    }
}
