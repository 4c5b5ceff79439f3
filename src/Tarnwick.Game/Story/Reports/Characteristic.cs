using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dossiers;

namespace Tarnwick.Game.Story.Reports;

/// <summary>A characteristic of a tenant for the state: who it is, where and with whom it lives, its work and interests.</summary>
public sealed partial class Characteristic
{
    /// <summary>The desk's form: every field as the landlord chose it.</summary>
    public Characteristic(Npc? npc, string department, int apartment, NPCData.NPCGender gender, Npc? spouse, Job? job, DossierInterest[] interests)
    {
        this.npc = npc;
        this.department = department;
        this.apartment = apartment;
        this.gender = gender;
        this.spouse = spouse;
        this.job = job;
        this.interests = interests;
        date = TimeManager.instance?.DateTime ?? default;
    }

    /// <summary>The dossier's form: the rest is taken from the tenant itself.</summary>
    public Characteristic(Npc npc, string department, DossierInterest[] interests)
        : this(npc, department, npc.apartment?.number ?? 0, npc.Data?.Gender ?? NPCData.NPCGender.Man, FirstFlatmate(npc), npc.Job, interests)
    {
    }

    public Npc? npc { get; }

    public string department { get; }

    public int apartment { get; }

    public NPCData.NPCGender gender { get; }

    /// <summary>The tenant named as living with this one; none for alone.</summary>
    public Npc? spouse { get; }

    public Job? job { get; }

    /// <summary>The interests in the order they were chosen.</summary>
    public DossierInterest[] interests { get; }

    /// <summary>The game clock's moment when the paper was written.</summary>
    public DateTime date { get; }

    private static Npc? FirstFlatmate(Npc npc)
    {
        if (npc.apartment is not { } home)
        {
            return null;
        }

        foreach (var roomer in home.roomers)
        {
            if (roomer != npc)
            {
                return roomer;
            }
        }

        return null;
    }
}
