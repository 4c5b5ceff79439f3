using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.UI;

namespace Tarnwick.Engine.Physics;

/// <summary>
/// Finds the colliders under a screen point through the camera, for the pointer: register it with the event system,
/// or ask it directly for a world click. Pointer rays always pass through layer 2 (<see cref="PhysicsLayers.IgnoreRaycast"/>),
/// so an open door or a flat with its front lifted is clicked through.
/// </summary>
public sealed class PointerRaycaster : IPointerRaycaster
{
    private readonly PhysicsSystem m_Physics;
    private readonly List<Camera> m_Cameras = new();
    private readonly List<RaycastHit> m_Hits = new();
    private Camera? m_Found;

    public PointerRaycaster(PhysicsSystem physics, Camera? camera = null)
    {
        m_Physics = physics;
        Camera = camera;
    }

    /// <summary>
    /// The camera to look through. When none is set, the enabled camera drawn last (the highest order) is found, and
    /// kept until it is switched off, so that a steady frame does not search.
    /// </summary>
    public Camera? Camera { get; set; }

    /// <summary>The layers the pointer can hit; layer 2 is left out whatever this says.</summary>
    public LayerMask Mask { get; set; } = LayerMask.Everything;

    /// <summary>Whether trigger volumes catch the pointer. A flat's volume catches clicks, so they do by default.</summary>
    public TriggerQuery Triggers { get; set; } = TriggerQuery.Hit;

    public float MaxDistance { get; set; } = float.PositiveInfinity;

    /// <summary>The camera the pointer looks through now, if there is one.</summary>
    public Camera? ActiveCamera
    {
        get
        {
            if (Camera is not null)
            {
                return Camera.IsActiveAndEnabled ? Camera : null;
            }

            if (m_Found is { IsActiveAndEnabled: true })
            {
                return m_Found;
            }

            m_Cameras.Clear();
            m_Physics.World.FindObjectsOfType(m_Cameras);
            Camera? found = null;
            for (var i = 0; i < m_Cameras.Count; i++)
            {
                if (m_Cameras[i].IsActiveAndEnabled && (found is null || m_Cameras[i].Order >= found.Order))
                {
                    found = m_Cameras[i];
                }
            }

            m_Cameras.Clear();
            m_Found = found;
            return found;
        }
    }

    /// <summary>Adds the scene objects under a screen point (pixels, y up), nearest first.</summary>
    public void Raycast(Vector2 screenPosition, List<PointerHit> hits)
    {
        if (ActiveCamera is not { } camera)
        {
            return;
        }

        m_Physics.RaycastAll(camera.ScreenToRay(screenPosition), MaxDistance, PointerMask(Mask), Triggers, m_Hits);
        for (var i = 0; i < m_Hits.Count; i++)
        {
            hits.Add(new PointerHit(m_Hits[i].Object, m_Hits[i].Distance, m_Hits[i].Point));
        }

        m_Hits.Clear();
    }

    /// <summary>Every collider under a screen point, nearest first. Returns how many there are.</summary>
    public int Raycast(Vector2 screenPosition, List<RaycastHit> hits)
    {
        if (ActiveCamera is not { } camera)
        {
            hits.Clear();
            return 0;
        }

        return m_Physics.RaycastAll(camera.ScreenToRay(screenPosition), MaxDistance, PointerMask(Mask), Triggers, hits);
    }

    /// <summary>The nearest collider under a screen point on the given layers, as a world click wants it.</summary>
    public bool Raycast(Vector2 screenPosition, LayerMask mask, TriggerQuery triggers, out RaycastHit hit)
    {
        hit = default;
        return ActiveCamera is { } camera &&
            m_Physics.Raycast(camera.ScreenToRay(screenPosition), MaxDistance, PointerMask(mask), triggers, out hit);
    }

    private static LayerMask PointerMask(LayerMask mask) => mask.Without(PhysicsLayers.IgnoreRaycast);
}
