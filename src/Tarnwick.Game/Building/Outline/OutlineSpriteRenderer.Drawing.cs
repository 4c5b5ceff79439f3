/*
 * Turns the renderers collected by Refresh into screen-space rings, projecting each one's four
 * corners anew on every draw and adding three bands around them.
 */
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;

namespace Tarnwick.Game.Building.Outline;

public sealed partial class OutlineSpriteRenderer
{
    public void Draw(DrawList list)
    {
        // The selection or registrations can change after the last Step, and the lists would then
        // still hold the earlier renderers.
        if (m_NeedRefresh)
        {
            Refresh();
        }

        if ((m_Selected.Count == 0 && m_Steady.Count == 0) || Camera is not { IsActiveAndEnabled: true } camera)
        {
            return;
        }

        var projection = camera.Projection;
        foreach (var renderer in m_Steady)
        {
            DrawOutline(list, projection, renderer, Color);
        }

        foreach (var renderer in m_Selected)
        {
            DrawOutline(list, projection, renderer, SelectionColor);
        }
    }

    private void DrawOutline(DrawList list, in Projection projection, Renderer renderer, Color color)
    {
        // The lists are rebuilt only on a refresh, so a renderer may have been destroyed or
        // disabled since it was collected.
        if (!renderer.IsAlive || !renderer.IsActiveAndEnabled || color.A <= 0)
        {
            return;
        }

        Span<Vector2> shape = stackalloc Vector2[4];
        if (!OutlineShapes.ScreenQuad(renderer, projection, shape))
        {
            return;
        }

        // A bright line along the edge and a glow fading outwards, all outside the thing itself so it stays unveiled.
        OutlineShapes.AddRing(list, shape, 0, LineWidth, color);
        // With the default widths 2 and 5, the line covers 0 to 2 pixels, this band 2 to 7 and the
        // last 7 to 12.
        OutlineShapes.AddRing(list, shape, LineWidth, LineWidth + BlurSize, color with { A = color.A * 0.4f });
        OutlineShapes.AddRing(list, shape, LineWidth + BlurSize, LineWidth + (2 * BlurSize), color with { A = color.A * 0.15f });
    }
}
