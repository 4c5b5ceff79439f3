using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Physics;

/// <summary>
/// Finds the colliders under a screen point through a camera, for the pointer. Pointer rays always pass through
/// layer 2 (<see cref="PhysicsLayers.IgnoreRaycast"/>): an open door or a flat's lifted front is clicked through.
/// </summary>
public sealed class PointerRaycaster
{
    private readonly PhysicsSystem m_Physics;
    private readonly Func<Vector2, Ray> m_ScreenToRay;

    /// <param name="physics">The colliders to hit.</param>
    /// <param name="screenToRay">The active camera's ray through a screen pixel (y up).</param>
    public PointerRaycaster(PhysicsSystem physics, Func<Vector2, Ray> screenToRay)
    {
        m_Physics = physics;
        m_ScreenToRay = screenToRay;
    }

    /// <summary>The layers the pointer can hit; layer 2 is left out whatever this says.</summary>
    public LayerMask Mask { get; set; } = LayerMask.Everything;

    /// <summary>Whether trigger volumes catch the pointer. A flat's volume catches clicks, so they do by default.</summary>
    public TriggerQuery Triggers { get; set; } = TriggerQuery.Hit;

    public float MaxDistance { get; set; } = float.PositiveInfinity;

    /// <summary>The ray from the camera through a screen point.</summary>
    public Ray ScreenToRay(Vector2 screenPosition) => m_ScreenToRay(screenPosition);

    /// <summary>Every collider under a screen point, nearest first.</summary>
    public int Raycast(Vector2 screenPosition, List<RaycastHit> hits) =>
        m_Physics.RaycastAll(m_ScreenToRay(screenPosition), MaxDistance, PointerMask(Mask), Triggers, hits);

    /// <summary>The nearest collider under a screen point on the given layers.</summary>
    public bool Raycast(Vector2 screenPosition, LayerMask mask, TriggerQuery triggers, out RaycastHit hit) =>
        m_Physics.Raycast(m_ScreenToRay(screenPosition), MaxDistance, PointerMask(mask), triggers, out hit);

    private static LayerMask PointerMask(LayerMask mask) => mask.Without(PhysicsLayers.IgnoreRaycast);
}
