/*
 * Draws the world as one camera sees it into m_WorldList. DrawWorld turns the enabled renderers on
 * the camera's layers into items, sorts them far to near, and walks them twice: first those under
 * the darkness, then, once the darkness and lights are down, those over it. MakeItem settles each
 * item's sort keys, mask and projection from the components on its object and its parents. Values
 * shared by several items are worked out once per pass and stamped with m_Pass.
 */
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Rendering;

public sealed partial class RenderSystem
{
    private readonly List<Renderer> m_Renderers = new();
    private readonly List<Darkness> m_Darkness = new();
    private readonly List<LightShape> m_Lights = new();
    private readonly RenderItemSort m_Sort = new();
    /// <summary>
    /// Kept between passes and only ever grown, by doubling; just the first count entries belong to
    /// the current pass.
    /// </summary>
    private RenderItem[] m_Items = new RenderItem[256];
    /// <summary>
    /// Raised at the start of each DrawWorld, so stamps left on a SortGroup or VanishingPoint by an
    /// earlier camera no longer match and their values are computed anew.
    /// </summary>
    private int m_Pass;

    private void DrawWorld(Camera camera)
    {
        var projection = camera.Projection;
        var mask = camera.CullingMask;
        m_Pass++;
        m_Renderers.Clear();
        World.FindObjectsOfType(m_Renderers);
        var count = 0;
        for (var i = 0; i < m_Renderers.Count; i++)
        {
            var renderer = m_Renderers[i];
            if (!renderer.Enabled || !mask.Contains(renderer.Object.Layer))
            {
                continue;
            }

            if (count == m_Items.Length)
            {
                Array.Resize(ref m_Items, count * 2);
            }

            // The sequence is the index in m_Renderers, not in m_Items: if renderer 1 is skipped,
            // the items carry 0, 2, 3.
            m_Items[count] = MakeItem(renderer, projection, camera.Object.Position, i);
            count++;
        }

        // Taken only after the loop, since a resize replaces the array.
        var items = m_Items.AsSpan(0, count);
        m_Sort.Sort(items);
        DrawItems(items, projection, overDarkness: false);
        DrawDarkness(projection, mask);
        DrawItems(items, projection, overDarkness: true);
        foreach (ref var item in items)
        {
            // Items hold components only for this pass; letting go keeps destroyed ones collectable.
            item.Renderer = null!;
            item.Mask = null;
            item.Vanishing = null;
        }
    }

    private void DrawItems(Span<RenderItem> items, in Projection projection, bool overDarkness)
    {
        // The mask whose clip is now pushed. Neighbouring items with the same mask share one clip,
        // so a run of A, A, none, A pushes twice and pops twice.
        Mask2D? open = null;
        foreach (ref var item in items)
        {
            if (item.Renderer.OverDarkness != overDarkness)
            {
                continue;
            }

            if (item.Mask != open)
            {
                if (open is not null)
                {
                    m_WorldList.PopClip();
                }

                open = item.Mask;
                if (open is not null)
                {
                    open.Push(m_WorldList, item.Vanishing is { } seen ? seen.PassProjection : projection);
                }
            }

            // Catching here lets the loop go on to the PopClip that balances an open mask.
            try
            {
                if (item.Vanishing is { } vanishing)
                {
                    item.Renderer.Draw(m_WorldList, vanishing.PassProjection);
                }
                else
                {
                    item.Renderer.Draw(m_WorldList, projection);
                }
            }
            catch (Exception e)
            {
                World.Log.Error($"{item.Renderer}: drawing failed: {e.Message}", e);
            }
        }

        if (open is not null)
        {
            m_WorldList.PopClip();
        }
    }

    private RenderItem MakeItem(Renderer renderer, in Projection projection, Vector3 cameraAt, int sequence)
    {
        SortGroup? group = null;
        Mask2D? mask = null;
        VanishingPoint? vanishing = null;
        // Climbs from the renderer's object to the root, so the nearest enabled component of each
        // kind wins, and stops early once all three are found.
        for (var o = renderer.Object; o is not null && (group is null || mask is null || vanishing is null); o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case SortGroup g when group is null && g.Enabled:
                        group = g;
                        break;
                    case Mask2D m when mask is null && m.Enabled:
                        mask = m;
                        break;
                    case VanishingPoint v when vanishing is null && v.Enabled:
                        vanishing = v;
                        break;
                }
            }
        }

        // The first renderer under this vanishing point computes the projection; the others in the
        // pass reuse it.
        if (vanishing is not null && vanishing.PassStamp != m_Pass)
        {
            vanishing.PassStamp = m_Pass;
            vanishing.PassProjection = vanishing.Apply(projection, cameraAt);
        }

        var item = new RenderItem { Renderer = renderer, Mask = mask, Vanishing = vanishing, Sequence = sequence };
        // Without a group the sequence serves as a key of its own, and Piece stays 0.
        if (group is null)
        {
            item.Depth = renderer.SortDepth(projection);
            item.Order = renderer.Order;
            item.Group = sequence;
            return item;
        }

        if (group.PassStamp != m_Pass)
        {
            group.PassStamp = m_Pass;
            // Lies above every ungrouped key and cannot overflow, as sequence is below the count:
            // with 10 renderers, groups get int.MaxValue - 10 to int.MaxValue - 1, ungrouped items
            // 0 to 9.
            group.PassKey = int.MaxValue - m_Renderers.Count + sequence;
            group.PassDepth = projection.ToView(group.Object.Position).Z;
        }

        // Pieces share depth, order and key, so the sort keeps them adjacent; the renderer's own
        // order only ranks them within the group.
        item.Depth = group.PassDepth;
        item.Order = group.Order;
        item.Group = group.PassKey;
        item.Piece = renderer.Order;
        return item;
    }

    private void DrawDarkness(in Projection projection, LayerMask mask)
    {
        m_Darkness.Clear();
        World.FindObjectsOfType(m_Darkness);
        // With no Darkness found, the lights are passed over too, tint and scan lines included.
        if (m_Darkness.Count == 0)
        {
            return;
        }

        m_Lights.Clear();
        World.FindObjectsOfType(m_Lights);
        // Counts the clips left pushed. Three enabled lights, one without an outline, leave two to
        // pop after the darkness is drawn.
        var cuts = 0;
        foreach (var light in m_Lights)
        {
            if (!light.Enabled)
            {
                continue;
            }

            m_WorldList.Add(DrawKind.PushClipOut, Matrix3.Identity);
            if (light.AddOutline(m_WorldList, projection))
            {
                cuts++;
            }
            else
            {
                m_WorldList.RemoveLast();
            }
        }

        foreach (var darkness in m_Darkness)
        {
            if (darkness.Enabled && mask.Contains(darkness.Object.Layer))
            {
                darkness.Draw(m_WorldList, projection);
            }
        }

        for (var i = 0; i < cuts; i++)
        {
            m_WorldList.PopClip();
        }

        // Must follow the pops, or the cut-outs would still keep drawing out of the lit areas.
        foreach (var light in m_Lights)
        {
            if (light.Enabled && (light.Tint.A > 0 || light.ScanLines > 0))
            {
                DrawLightFinish(light, projection);
            }
        }
    }

    private void DrawLightFinish(LightShape light, in Projection projection)
    {
        // The outline becomes this clip's vertices, so the screen-sized fills below show only
        // inside the light.
        m_WorldList.Add(DrawKind.PushClip, Matrix3.Identity);
        if (!light.AddOutline(m_WorldList, projection))
        {
            m_WorldList.RemoveLast();
            return;
        }

        var screen = new Rect(0, 0, m_WorldList.ScreenSize.X, m_WorldList.ScreenSize.Y);
        if (light.Tint.A > 0)
        {
            m_WorldList.Rectangle(screen, Matrix3.Identity, light.Tint);
        }

        if (light.ScanLines > 0)
        {
            ref var c = ref m_WorldList.Add(DrawKind.Effect, Matrix3.Identity);
            c.Effect = EffectKind.ScanLines;
            c.Params = new Vector4(light.ScanLines, light.ScanLineSpacing, 0, 0);
            c.Dest = screen;
        }

        m_WorldList.PopClip();
    }
}
