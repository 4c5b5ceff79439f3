/*
 * Draws the screen layers in ascending SortOrder, sending those below CoveredBelow to m_Covered
 * and the rest to List. Extra layers join after the disabled components are dropped, so that
 * filter does not touch them, and at equal order they follow the found ones.
 */
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Rendering;

public sealed partial class RenderSystem
{
    private void DrawScreenLayers()
    {
        m_Layers.Clear();
        World.FindObjectsOfType(m_Layers);
        // Runs backwards because RemoveAt shifts only later entries, which are already checked.
        for (var i = m_Layers.Count - 1; i >= 0; i--)
        {
            if (m_Layers[i] is Component { Enabled: false })
            {
                m_Layers.RemoveAt(i);
            }
        }

        m_Layers.AddRange(m_ExtraLayers);

        // An insertion sort is stable: layers of one order draw in the order they were found.
        for (var i = 1; i < m_Layers.Count; i++)
        {
            var layer = m_Layers[i];
            var order = layer.SortOrder;
            var j = i - 1;
            for (; j >= 0 && m_Layers[j].SortOrder > order; j--)
            {
                m_Layers[j + 1] = m_Layers[j];
            }

            m_Layers[j + 1] = layer;
        }

        foreach (var layer in m_Layers)
        {
            // A layer that throws is logged and the remaining ones still draw.
            try
            {
                layer.Draw(layer.SortOrder < CoveredBelow ? m_Covered : List);
            }
            catch (Exception e)
            {
                World.Log.Error($"{layer}: drawing failed: {e.Message}", e);
            }
        }
    }
}
