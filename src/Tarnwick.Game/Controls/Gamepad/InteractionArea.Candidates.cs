using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Outline;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Controls.Gamepad;

public sealed partial class InteractionArea
{
    /// <summary>How far above the avatar the search box is centred.</summary>
    private const float BoxLift = 2;

    /// <summary>The search box's half sizes: wide, low and deep into the block.</summary>
    private static readonly Vector3 s_HalfExtents = new(3, 2, 5);

    /// <summary>The layer that sight lines pass through.</summary>
    private const int SeeThroughLayer = 2;

    /// <summary>
    /// Fills the candidates: every tagged object of the searched layers in the box around the avatar that may be
    /// acted on and that the avatar can see, nothing standing between them.
    /// </summary>
    public void FindVisibleObjects()
    {
        m_Colliders.Clear();
        if (Player.instance is not { } player || World.GetSystem<PhysicsSystem>() is not { } physics)
        {
            return;
        }

        var from = player.Object.Position;
        physics.OverlapBox(from + new Vector3(0, BoxLift, 0), s_HalfExtents, Quaternion.Identity, InteractionMask, TriggerQuery.Hit, m_Found);
        var sight = new LayerMask(~(1u << SeeThroughLayer));
        for (var i = 0; i < m_Found.Count; i++)
        {
            var collider = m_Found[i];
            if (!HasViewTag(collider) || !IsValid(collider))
            {
                continue;
            }

            var to = collider.Object.Position + new Vector3(0, 0.5f, 0);
            if (!physics.Linecast(from, to, sight, TriggerQuery.Hit, out var hit) || hit.Collider == collider)
            {
                m_Colliders.Add(collider);
            }
        }

        m_Found.Clear();
    }

    /// <summary>The candidate nearest the avatar's anchor, or none.</summary>
    public Collider? GetNearest()
    {
        if (Player.instance is not { } player)
        {
            return null;
        }

        var anchor = (player.Anchor ?? player.Object).Position;
        Collider? nearest = null;
        var best = float.MaxValue;
        for (var i = 0; i < m_Colliders.Count; i++)
        {
            var distance = Vector3.Distance(anchor, m_Colliders[i].Object.Position);
            if (distance < best)
            {
                best = distance;
                nearest = m_Colliders[i];
            }
        }

        return nearest;
    }

    /// <summary>
    /// The candidates a move may reach: a sideways move stays among the cameras or among the other things, an up or
    /// down move crosses between them.
    /// </summary>
    public void GetColliders(bool horizontalDirection, List<Collider> into)
    {
        var fromCamera = m_Current is { } current && IsCamera(current);
        for (var i = 0; i < m_Colliders.Count; i++)
        {
            var toCamera = IsCamera(m_Colliders[i]);
            var holds = (fromCamera ? 1 : 0) + (toCamera ? 1 : 0) + (horizontalDirection ? 1 : 0);
            if (holds is 1 or 3)
            {
                into.Add(m_Colliders[i]);
            }
        }
    }

    /// <summary>Adds a candidate by hand, as the area's own search does.</summary>
    public void AddCandidate(Collider collider)
    {
        if (!m_Colliders.Contains(collider))
        {
            m_Colliders.Add(collider);
        }
    }

    /// <summary>Glows the object under the pick.</summary>
    public void Select(Collider collider) => collider.Object.GetComponent<SelectableBehaviour>()?.Select();

    /// <summary>Stops the glow and takes the name label away.</summary>
    public void Deselect(Collider collider)
    {
        collider.Object.GetComponent<SelectableBehaviour>()?.Deselect();
        Interface.Icons.IconsLayer.instance?.HideNpcName();
    }

    private static bool IsCamera(Collider collider) => collider.Object.Tag == "Camera";

    private static bool HasViewTag(Collider collider)
    {
        var tag = collider.Object.Tag;
        for (var i = 0; i < ViewTags.Count; i++)
        {
            if (ViewTags[i] == tag)
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsValid(Collider collider) =>
        collider.Object.Tag != "NPC" || collider.Object.GetComponent<Npc>() is { } npc && npc.IsAvailable() && npc.IsVisible();
}
