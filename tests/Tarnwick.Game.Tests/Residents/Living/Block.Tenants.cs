using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Tests.Flats;

// People of the block: tenants with a body, an anchor for their bubbles and a unique id for their record.
internal sealed partial class Block
{
    /// <summary>A person tagged "NPC" standing at a place, set up on the next frame; under a parent when given.</summary>
    public Npc Tenant(string name, Vector3 at, string? record = null, SceneObject? parent = null)
    {
        var person = Core.Game.Object(name);
        if (parent is not null)
        {
            person.SetParent(parent);
        }

        person.Tag = Apartment.NpcTag;
        person.Position = at;
        person.AddComponent(new UniqueId { UID = name });
        person.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 1.8f, 0.3f), Center = new Vector3(0, 0.9f, 0) });
        person.AddComponent(new NavAgent { Speed = 2, Enabled = false });
        var anchor = Child(person, "anchor");
        anchor.LocalPosition = new Vector3(0, 2.2f, 0);
        var npc = new Npc
        {
            Anchor = anchor,
            Data = record is null ? null : Content.Asset<NPCData>(record) ?? throw new ArgumentException(record),
        };
        person.AddComponent(npc);

        // After the person, so that its voice outlives it when the scene is torn down.
        person.AddComponent(new AudioSource());
        return npc;
    }

    /// <summary>An action of the test's content by name.</summary>
    public NPCAction Action(string name) => Content.Asset<NPCAction>(name) ?? throw new ArgumentException(name);
}
