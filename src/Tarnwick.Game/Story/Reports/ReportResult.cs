using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Story.Reports;

/// <summary>
/// The verdict on one paper (a report, a characteristic or a blackmail), shown on the notebook's results page. It is
/// pending until the police call or the tenant's visit it waits for has ended and the money is settled.
/// </summary>
public sealed partial class ReportResult
{
    /// <summary>The kind of paper.</summary>
    [SavedType]
    public enum RaportType
    {
        Raport = 0,
        Characteristic = 1,
        Blackmail = 2,
    }

    /// <summary>What befell the tenant.</summary>
    [SavedType]
    public enum NpcPunishment
    {
        None = 0,
        Arrest = 1,
        Penalty = 2,
    }

    private Npc? m_Npc;

    /// <summary>A new result, pending, with the tenant's identifier and the moment as its short date.</summary>
    public ReportResult(RaportType type, int number, bool success, Npc? npc, string department, string message, DateTime date, int apartmentNum, string[] evidences, NpcPunishment punishment, bool hasActions)
        : this(type, number, success, npc, department, message, Misc.ToString(date, false), apartmentNum, evidences, punishment, hasActions)
    {
    }

    private ReportResult(RaportType type, int number, bool success, Npc? npc, string department, string message, string date, int apartmentNum, string[] evidences, NpcPunishment punishment, bool hasActions)
    {
        Type = type;
        Number = number;
        Success = success;
        m_Npc = npc;
        NpcId = npc is null ? "" : SaveLoadManager.GetUID(npc.Object);
        Department = department;
        m_Message = message;
        Date = date;
        ApartmentNum = apartmentNum;
        Evidences = evidences;
        Punishment = punishment;
        HasActions = hasActions;
        Pending = true;
    }

    public RaportType Type { get; }

    /// <summary>The paper's number; reports and characteristics are counted apart, blackmail is 0.</summary>
    public int Number { get; }

    /// <summary>The verdict; replaced by the outcome of the police call or of the tenant's visit.</summary>
    public bool Success { get; set; }

    /// <summary>Until the result is completed.</summary>
    public bool Pending { get; set; }

    /// <summary>The checker has acted on the result; not saved, so a load acts again on what was not complete.</summary>
    public bool Processed { get; set; }

    /// <summary>The money is settled and the marker made.</summary>
    public bool Complete { get; set; }

    /// <summary>The tenant's identifier.</summary>
    public string NpcId { get; private init; }

    public bool HasActions { get; }

    /// <summary>The department written on the paper; empty for blackmail.</summary>
    public string Department { get; }

    /// <summary>The paper's date as the short date text.</summary>
    public string Date { get; }

    /// <summary>The apartment number written on the paper (blackmail: the tenant's home).</summary>
    public int ApartmentNum { get; }

    /// <summary>The asset names of the findings the paper names.</summary>
    public string[] Evidences { get; }

    public string[] evidences => Evidences;

    public NpcPunishment Punishment { get; set; }

    /// <summary>The verdict as string-table keys, each followed by a blank.</summary>
    public string m_Message { get; }

    /// <summary>The items the paper named, as filed; none after a load, when they are found again by their names.</summary>
    internal InventoryItemBase[]? FiledItems { get; init; }

    /// <summary>The tenant; none when a loaded result's tenant is not in the scene.</summary>
    public Npc? npc => m_Npc;

    /// <summary>The result's unread marker node, made at completion.</summary>
    public Badge.Controller? unread { get; set; }

    /// <summary>The tenant's display name; empty without a tenant.</summary>
    public string NpcName => m_Npc?.GetName() ?? "";

    /// <summary>The apartment whose number the paper names; none when no apartment has that number.</summary>
    public Apartment? apartment
    {
        get
        {
            foreach (var flat in Apartment.GetAllApartments())
            {
                if (flat.number == ApartmentNum)
                {
                    return flat;
                }
            }

            return null;
        }
    }
}
