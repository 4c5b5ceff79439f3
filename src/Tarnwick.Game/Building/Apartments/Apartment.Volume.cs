using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Block.Checks;
using Tarnwick.Game.Core.Tweens;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Building.Apartments;

// The volume knows the avatar by its tag.
[SceneLookup(SceneLookupKind.Tag, PlayerTag)]
public sealed partial class Apartment
{
    public const string PlayerTag = "Player";
    public const string NpcTag = "NPC";
    public const string CopTag = "Cop";

    private readonly List<SceneObject> m_BoundedNpcs = new();
    private readonly List<SceneObject> m_Cops = new();

    /// <summary>The persons tagged "NPC" now inside the volume, each once per entry; those gone are dropped first.</summary>
    public List<SceneObject> GetBoundedNpcs()
    {
        m_BoundedNpcs.RemoveAll(static o => !o.IsAlive || !o.ActiveInHierarchy);
        return m_BoundedNpcs;
    }

    public void OnTriggerEnter(Collider other)
    {
        var who = other.Object;
        switch (KindOf(who))
        {
            case PlayerTag:
                m_PlayerInside = true;
                Access = true;
                // Known from the first step inside, so that a tenant judged before him in that step already meets him.
                Target = who;
                FadeMarkers(1, 0);
                break;
            case NpcTag:
                m_BoundedNpcs.Add(who);
                if (!CheckAccess() && who.GetComponent<Npc>() is { } npc)
                {
                    CheckLost(npc);
                }

                break;
            case CopTag:
                m_Cops.Add(who);
                m_PoliceHere = true;
                break;
        }
    }

    public void OnTriggerStay(Collider other)
    {
        switch (KindOf(other.Object))
        {
            case PlayerTag:
                Target = other.Object;
                break;
            case NpcTag:
                CheckAccess();
                break;
        }
    }

    public void OnTriggerExit(Collider other)
    {
        var who = other.Object;
        switch (KindOf(who))
        {
            case PlayerTag:
                m_PlayerInside = false;
                Access = false;
                FadeMarkers(0, 1);
                Target = null;
                ForgetPlayer();
                UpdateState();
                break;
            case NpcTag:
                m_BoundedNpcs.Remove(who);
                break;
            case CopTag:
                m_Cops.Remove(who);
                m_PoliceHere = false;
                break;
        }
    }

    // The avatar is known by its tag, or by being the avatar when the scene left it untagged.
    private static string KindOf(SceneObject who) =>
        who.Tag.Length == 0 && who.GetComponentInParent<Player>() is not null ? PlayerTag : who.Tag;

    private void FadeMarkers(float from, float to)
    {
        if (!Object.ActiveInHierarchy)
        {
            return;
        }

        Fade(m_RentStripe?.Object, from, to);
        Fade(m_RepairStripe?.Object, from, to);
        Fade(m_Timer?.Object, from, to);
        Fade(m_TimerText?.Object, from, to);
    }

    private void Fade(SceneObject? marker, float from, float to)
    {
        if (marker is not null)
        {
            StartRoutine(Core.Tweens.Actions.SetAlpha(marker, from, to, m_FadeTime));
        }
    }
}
