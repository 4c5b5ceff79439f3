namespace Tarnwick.Engine.UI;

public sealed partial class EventSystem
{
    private readonly List<PointerHit> m_Hits = new();
    private readonly List<PointerHit> m_SceneHits = new();
    private readonly List<Canvas> m_SortedCanvases = new();

    /// <summary>
    /// Everything under a screen point, front first: interface graphics by canvas order and tree order, then scene
    /// objects of every raycaster by distance. Objects on layers outside <see cref="RaycastMask"/> are left out.
    /// </summary>
    public void RaycastAll(Vector2 screenPosition, List<PointerHit> results)
    {
        results.Clear();
        SortCanvases();
        for (var i = 0; i < m_SortedCanvases.Count; i++)
        {
            m_SortedCanvases[i].Raycast(screenPosition, RaycastMask, results);
        }

        var uiCount = results.Count;
        for (var i = 0; i < m_Raycasters.Count; i++)
        {
            m_SceneHits.Clear();
            m_Raycasters[i].Raycast(screenPosition, m_SceneHits);
            for (var j = 0; j < m_SceneHits.Count; j++)
            {
                var hit = m_SceneHits[j];
                if (hit.Object.IsAlive && RaycastMask.Contains(hit.Object.Layer))
                {
                    InsertByDistance(results, uiCount, hit);
                }
            }
        }
    }

    /// <summary>Whether the first thing under a screen point is an interface graphic.</summary>
    public bool IsOverUi(Vector2 screenPosition) => RaycastFirst(screenPosition) is { IsUi: true };

    private PointerHit? RaycastFirst(Vector2 screenPosition)
    {
        RaycastAll(screenPosition, m_Hits);
        return m_Hits.Count > 0 ? m_Hits[0] : null;
    }

    // Stable: of two hits at one distance the one found first stays first.
    private static void InsertByDistance(List<PointerHit> results, int from, PointerHit hit)
    {
        var at = results.Count;
        while (at > from && results[at - 1].Distance > hit.Distance)
        {
            at--;
        }

        results.Insert(at, hit);
    }

    // Higher orders are in front; of equal orders the one drawn later, registered later, is in front.
    private void SortCanvases()
    {
        m_SortedCanvases.Clear();
        var canvases = UiRegistry.Of(World).Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            var at = m_SortedCanvases.Count;
            while (at > 0 && m_SortedCanvases[at - 1].SortOrder < canvas.SortOrder)
            {
                at--;
            }

            m_SortedCanvases.Insert(at, canvas);
        }
    }
}
