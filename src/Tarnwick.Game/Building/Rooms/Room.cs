using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Apartments;

namespace Tarnwick.Game.Building.Rooms;

/// <summary>A trigger volume inside a flat that knows whether a person or the avatar is in it.</summary>
public sealed class Room : Component, ITriggerHandler
{
    private Apartment? m_Apartment;
    private bool m_PlayerWithin;
    private bool m_NpcWithin;
    private bool m_PlayerSpy;

    /// <summary>The flat the room belongs to, found when the room starts.</summary>
    public Apartment? apartment => m_Apartment;

    protected override void Start() => m_Apartment = Object.GetComponentInParent<Apartment>();

    public bool IsPlayerWithin() => m_PlayerWithin;

    /// <summary>Whether a person is in the room; the first one out clears it, even with another still inside.</summary>
    public bool IsNpcWithin() => m_NpcWithin;

    /// <summary>While the player spies into the room, his own comings and goings do not count.</summary>
    public void PlayerSpy(bool spy) => m_PlayerSpy = spy;

    /// <summary>Whether the point lies within the room's box.</summary>
    public bool Contains(Vector3 p) => Object.GetComponent<BoxCollider>() is { } box && box.Bounds.Contains(p);

    /// <summary>Told nothing: the volume itself sees the avatar come and go.</summary>
    public void PlayerEnter(bool enter)
    {
    }

    public void OnTriggerEnter(Collider other) => Set(other.Object.Tag, true);

    public void OnTriggerExit(Collider other) => Set(other.Object.Tag, false);

    private void Set(string tag, bool within)
    {
        switch (tag)
        {
            case Apartment.NpcTag:
                m_NpcWithin = within;
                break;
            case Apartment.PlayerTag when !m_PlayerSpy:
                m_PlayerWithin = within;
                break;
        }
    }
}
