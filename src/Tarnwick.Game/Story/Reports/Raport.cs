using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dossiers;

namespace Tarnwick.Game.Story.Reports;

/// <summary>A report that a tenant broke a directive, as the landlord wrote it.</summary>
public sealed partial class Raport
{
    public Raport(Npc? npc, string department, int apartment, int directive, string date, DossierItem[] items)
    {
        this.npc = npc;
        this.department = department;
        this.apartment = apartment;
        this.directive = directive;
        this.date = date;
        this.items = items;
    }

    public Npc? npc { get; }

    public string department { get; }

    /// <summary>The apartment number written.</summary>
    public int apartment { get; }

    /// <summary>The directive number written.</summary>
    public int directive { get; }

    /// <summary>The directive's date as written, in the short date text.</summary>
    public string date { get; }

    /// <summary>The evidence in the order it was ticked.</summary>
    public DossierItem[] items { get; }
}
