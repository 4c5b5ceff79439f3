/*
 * Sets up the world that the paper tests share, from the police street and its flat to the money
 * settings, one directive, the blackmail box and two languages. The constructor wires these in
 * order, since later steps use earlier ones: the directive needs its item and action, and the
 * markers need their root. A test adds people with Tenant, files papers through Checker, moves
 * time with Street and reads the outcome from Funds and the results. The tests write the names and
 * amounts set here out as literals, so a change here must be followed there.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Platform;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Core.Time;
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
using Tarnwick.Game.Tests.Localization;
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
        AddStrings();
        var settings = GameSettings.instance!;
        // The tests state the resulting amounts outright (100, -40, 15, -30 and the award table),
        // so changing a figure here breaks them.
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
        // Must come after the eel and the feeding are made. The boots and the whistling are left
        // out on purpose, which gives the tests an item and an action that no directive forbids.
        Directives = DirectiveBoard.Build(Street.World, DirectiveBoard.Paper("directive_01", items: [Eel], actions: [Feeding]));
        Envelope = Street.Item("envelope");
        settings._BlackmailPaidItem = [Envelope];
        // The action named "x" is made only for its way points. They refer to "blackmail_box", the
        // object that BlackmailBox makes, so the two names must stay the same.
        settings.CheckBlackmailAction = new NPCCheckBlackmailAction
        {
            Name = "blackmail_visit",
            Duration = new RealTime { seconds = 0.2f },
            CountDown = new RealTime { seconds = 0 },
            Priority = 3,
            WayPoints = Street.Action("x", 0, "blackmail_box").WayPoints,
            PaidAction = Street.Action("blackmail_pay", 0.2f, "blackmail_box"),
        };
        Box = BlackmailBox();
        // The root comes first because the three markers below are built on it. Tests read
        // Checker.unread directly, so it must be set before a paper is settled.
        Root = new Badge.Controller(null, false);
        Dossier.unread = new Badge.Controller(Root, false);
        Checker.unread = new Badge.Controller(Root, false);
        Directives.unread = new Badge.Controller(Root, false);
        // Lets the new components run before a test gets the street, so that a test's own
        // Frames(1) is not their first frame.
        Street.Frames(2);
    }

    /// <summary>
    /// Made by its initializer and so ahead of the constructor's body, which uses it from the first
    /// step. It holds the world that everything else is added to, which is why Dispose only passes
    /// the call on to it.
    /// </summary>
    public Precinct Street { get; } = new(withParamedic: false);

    public InventoryItem Eel { get; }

    /// <summary>
    /// Not forbidden, but part of each tenant's interest.
    /// </summary>
    public InventoryItem Boots { get; }

    /// <summary>Forbidden by the directive.</summary>
    public NPCAction Feeding { get; }

    /// <summary>Forbidden by nothing.</summary>
    public NPCAction Whistling { get; }

    /// <summary>
    /// Set as the item a blackmailed tenant pays with; tests count it in the box by the name
    /// "envelope".
    /// </summary>
    public InventoryItem Envelope { get; }

    /// <summary>The flat's blackmail box, where a paying tenant leaves the envelope.</summary>
    public SearchableProps Box { get; }

    public Funds Funds { get; }

    public Dossier Dossier { get; }

    public ReportChecker Checker { get; }

    public Directives Directives { get; }

    /// <summary>The notebook's root marker.</summary>
    public Badge.Controller Root { get; }

    /// <summary>
    /// Looked up on each read and dependent on the one directive the constructor puts out; with an
    /// empty board it would throw.
    /// </summary>
    public Directive First => Directives.directives[0];

    /// <summary>A tenant of flat 1 with an interest in whistling, a job and a sex.</summary>
    public Npc Tenant(string name, NPCData.NPCGender gender = NPCData.NPCGender.Man, Job? job = null)
    {
        var npc = Street.Tenant(name);
        // The id follows from the name alone, so "tuttle" is "person-tuttle" in each street.
        // ReportRecordTests needs this when it loads one street's record into another.
        npc.Object.AddComponent(new UniqueId { UID = "person-" + name });
        npc.Data!.Gender = gender;
        npc.Data.Job = job;
        // Noting the whistling for a tenant gives a finding only because it is listed here. The
        // interest's name carries the tenant's, so two tenants do not share one.
        npc.Data.Interests = [new NPCInterest { Name = name + "_whistles", Actions = [Whistling], InventoryItems = [Boots] }];
        return npc;
    }

    /// <summary>A report on the tenant that passes every test, with the given evidence.</summary>
    public Raport TrueReport(Npc npc, params DossierItem[] items) =>
        new(npc, LC.T(Raport.DepartmentText), 1, First.number, Misc.ToString(First.Date, false), items);

    public void Dispose() => Street.Dispose();

    /// <summary>
    /// Makes the box and a way point at the same spot, hangs the box on the flat and returns the
    /// part that holds its contents.
    /// </summary>
    private SearchableProps BlackmailBox()
    {
        var world = Street.World;
        var box = world.CreateObject("blackmail", Street.Game.Scene);
        box.SetParent(Street.Flat.Object);
        box.Position = new Vector3(10, 0, 1.5f);
        var props = (SearchableProps)box.AddComponent(new SearchableProps { m_Settings = new PropsSettings { Name = "blackmail" } });
        // The visit and the payment find their way by this object's name, and the tag marks it as
        // a way point.
        var point = world.CreateObject("blackmail_box", Street.Game.Scene);
        point.Tag = WayPoint.Tag;
        point.SetParent(box);
        point.Position = new Vector3(10, 0, 1.5f);
        point.AddComponent<WayPoint>();
        // Starts switched off, since no blackmail is going on yet; tests read this state to see
        // whether the box is up.
        box.SetActive(false);
        Street.Flat.m_Blackmail = box;
        return props;
    }

    // The two departments and the pending lines, as the English and German string tables of the scene have them.
    private void AddStrings()
    {
        var world = Street.World;
        // The services are set before the Localization component is added at the end, so that the
        // tables are in place when it looks for them.
        world.SetService<ISystemServices>(new Device());
        var files = new Files();
        world.SetService<IContentSource>(files);
        // Only a few ids have a text. The others, such as $838, need none, because the tests
        // compare a result's message by its ids.
        files.Add("strings/en/strings.xml", """
            <?xml version="1.0" encoding="utf-8"?>
            <data>
              <string id="577">Office of Public Dryness</string>
              <string id="578">Register of Citizens</string>
              <string id="823">Report on {0}</string>
              <string id="833">Reviewed. </string>
              <string id="840">Wrong date.</string>
            </data>
            """);
        // Holds the same ids as the English table. The department names must differ from the
        // English ones, or the test that mixes languages could not tell them apart.
        files.Add("strings/de/strings.xml", """
            <?xml version="1.0" encoding="utf-8"?>
            <data>
              <string id="577">Amt für öffentliche Trockenheit</string>
              <string id="578">Bürgerregister</string>
              <string id="823">Bericht über {0}</string>
              <string id="833">Geprüft. </string>
              <string id="840">Falsches Datum.</string>
            </data>
            """);
        // Each Path is the folder of a strings.xml added above. English is the default, so texts
        // are English until a test changes the language.
        var languages = new LanguageSettings
        {
            Name = "languages",
            DefaultLanguage = SystemLanguage.English,
            Languages =
            [
                new() { Lang = SystemLanguage.English, Path = "strings/en", SreID = "English", Sre = "en", CultureName = "en-GB" },
                new() { Lang = SystemLanguage.German, Path = "strings/de", SreID = "Deutsch", Sre = "de", CultureName = "de-DE" },
            ],
        };
        Street.Game.Object("strings").AddComponent(new Tarnwick.Game.Core.Localization.Localization { Settings = languages });
    }
}
