using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Core.Saving;

/// <summary>
/// Saves whether a piece of furniture and a person that the story switches on and off together are on, each with its
/// box collider: four flags, or nothing while no person is set.
/// </summary>
public sealed class SaveLoadAgitMachine : Component, SaveLoadHandler
{
    private const int FlagCount = 4;

    public SearchableProps? Props { get; set; }

    public BoxCollider? PropsCollider { get; set; }

    public Npc? Npc { get; set; }

    public BoxCollider? NpcCollider { get; set; }

    public void OnSave(RecordQueue queue)
    {
        if (Npc is not { IsAlive: true } npc)
        {
            return;
        }

        queue.Add(Props?.Enabled ?? false);
        queue.Add(PropsCollider?.Enabled ?? false);
        queue.Add(npc.Enabled);
        queue.Add(NpcCollider?.Enabled ?? false);
    }

    public void OnLoad(RecordQueue queue)
    {
        if (Npc is not { IsAlive: true } npc || queue.Count < FlagCount)
        {
            return;
        }

        Switch(Props, queue.TakeBool());
        Switch(PropsCollider, queue.TakeBool());
        Switch(npc, queue.TakeBool());
        Switch(NpcCollider, queue.TakeBool());
    }

    public string HandlerID() => SaveLoadManager.GetUID(Object);

    protected override void Awake() => SaveLoadManager.Handle(this);

    private static void Switch(Component? component, bool enabled)
    {
        if (component is not null)
        {
            component.Enabled = enabled;
        }
    }
}
