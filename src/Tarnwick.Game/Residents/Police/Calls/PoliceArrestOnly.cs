using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Police;

/// <summary>An officer leads a tenant out without beating it: children and animals, and the "arrestonly" command.</summary>
public sealed class PoliceArrestOnly : PoliceEscort
{
    private NPCAction? m_Arrest;

    /// <summary>A call to be read back from a save.</summary>
    public PoliceArrestOnly()
    {
    }

    public PoliceArrestOnly(Npc npc, NPCAction? arrest)
    {
        Init(npc, arrest);
    }

    public override bool IsRestored => Suspect is not null;

    protected override NPCAction? FirstAction => m_Arrest;

    /// <summary>Sets the call up for the tenant.</summary>
    public void Init(Npc? npc, NPCAction? arrest)
    {
        m_Arrest = arrest;
        Track(npc);
    }

    public override bool IsSavable() => true;

    public override bool Duplicates(PoliceCall other) => other is IArrestCall arrest && arrest.Suspect == Suspect;

    public override void OnSave(RecordQueue queue) => queue.Add(Suspect?.Data?.Name ?? "null");

    public override void OnLoad(RecordQueue queue)
    {
        var name = queue.TakeString();
        var arrest = (Service as Police)?.CopArrestOnlyAction ?? Police.instance?.CopArrestOnlyAction;
        Init(CallTargets.FindByRecord(name), arrest);
    }

    // The officer keeps to the pace of the tenant he leads.
    protected override void OnLed()
    {
        if (CopAgent is { } copAgent && NpcAgent is { } npcAgent)
        {
            copAgent.Speed = npcAgent.Speed;
        }
    }
}
