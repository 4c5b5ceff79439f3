using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Directives;
using Tarnwick.Game.Story.Dossiers;
using Tarnwick.Game.Story.Reports;
using Tarnwick.Game.Tests.Residents.Police;

namespace Tarnwick.Game.Tests.Story.Papers;

/// <summary>
/// The police's street (its flat is number 1) with the papers' keepers: the funds, the dossiers, the judge and one
/// directive out at once that forbids eels and eel feeding. The money values are round: a report pays 100 or costs 40,
/// a characteristic costs 30 and pays 10 a finding plus 5 for each step up, a finding is worth 3 state points.
/// </summary>
internal sealed class PaperStreet : IDisposable
{
    public PaperStreet()
    {
        var settings = GameSettings.instance!;
        settings._InfoReward = [3];
        settings._ReportAward = [100];
        settings._ReportPenalty = [40];
        settings._CharacteristicAward = [10];
        settings._CharacteristicAwardCoefficient = [5];
        settings._CharacteristicPenalty = [30];
        Eel = Street.Item("eel");
        Boots = Street.Item("boots");
        Feeding = new NPCAction { Name = "feed_eels" };
        Whistling = new NPCAction { Name = "whistle" };
        Funds = (Funds)Street.Game.Object("funds").AddComponent(new Funds());
        Dossier = (Dossier)Street.Game.Object("dossier").AddComponent(new Dossier());
        Checker = (ReportChecker)Street.Game.Object("reports").AddComponent(new ReportChecker());
        Directives = DirectiveBoard.Build(Street.World, DirectiveBoard.Paper("directive_01", items: [Eel], actions: [Feeding]));
        Root = new Badge.Controller(null, false);
        Dossier.unread = new Badge.Controller(Root, false);
        Checker.unread = new Badge.Controller(Root, false);
        Directives.unread = new Badge.Controller(Root, false);
        Street.Frames(2);
    }

    public Precinct Street { get; } = new(withParamedic: false);

    public InventoryItem Eel { get; }

    public InventoryItem Boots { get; }

    /// <summary>Forbidden by the directive.</summary>
    public NPCAction Feeding { get; }

    /// <summary>Forbidden by nothing.</summary>
    public NPCAction Whistling { get; }

    public Funds Funds { get; }

    public Dossier Dossier { get; }

    public ReportChecker Checker { get; }

    public Directives Directives { get; }

    /// <summary>The notebook's root marker.</summary>
    public Badge.Controller Root { get; }

    public Directive First => Directives.directives[0];

    /// <summary>A tenant of flat 1 with an interest in whistling, a job and a sex.</summary>
    public Npc Tenant(string name, NPCData.NPCGender gender = NPCData.NPCGender.Man, Job? job = null)
    {
        var npc = Street.Tenant(name);
        npc.Object.AddComponent(new UniqueId { UID = "person-" + name });
        npc.Data!.Gender = gender;
        npc.Data.Job = job;
        npc.Data.Interests = [new NPCInterest { Name = name + "_whistles", Actions = [Whistling], InventoryItems = [Boots] }];
        return npc;
    }

    /// <summary>A report on the tenant that passes every test, with the given evidence.</summary>
    public Raport TrueReport(Npc npc, params DossierItem[] items) =>
        new(npc, LC.T(Raport.DepartmentText), 1, First.number, Misc.ToString(First.Date, false), items);

    public void Dispose() => Street.Dispose();
}
