/*
 * Runs a table of named cases, each pairing a condition with one broadcast and the outcome
 * expected of it. The theory gets the names from the table's keys, looks the case up, puts its
 * condition on a QuestStage, sends the broadcast through the static QuestManager and compares the
 * complete flag. The stage has to come before the broadcast, because the condition must belong to
 * a running quest to be reached. The Send overloads tie the broadcast arguments to the check
 * interface of the condition kind, and the factories at the end build records with little more
 * than a name. A separate fact sets two kinds side by side.
 */
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Building.Trade;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;
using Tarnwick.Testing;
using Xunit;
using Report = Tarnwick.Game.Story.Quests.Conditions.SendReportCondition.ReportState;
using Talk = Tarnwick.Game.Story.Quests.Conditions.TalkNpcCondition.TalkType;

namespace Tarnwick.Game.Tests.Story.Conditions;

/// <summary>
/// Each condition kind against the broadcasts its raisers send, through the quest manager to a running quest: what
/// completes it, what does not, and how its optional fields widen or narrow the match. Records are compared by name,
/// so every broadcast carries its own copies of them.
/// </summary>
public sealed class ConditionTableTests
{
    /// <summary>
    /// Make and Broadcast are delegates, so nothing is built or sent until the theory runs the
    /// case, and each run gets new objects. The entries are set through the indexer, so a repeated
    /// name silently replaces the earlier case instead of throwing; keep the names unique. An
    /// optional field left unset usually leaves that part of the match open, but PutItemToApartment
    /// with neither flat nor tenant fits nothing. FindInfoCondition with both an item and an action
    /// is not completed by a find of the item alone. In the counting kinds -1 is progress, so
    /// "poster taken down" sends 1 and expects false.
    /// </summary>
    private static readonly Dictionary<string, (Func<QuestCondition> Make, Action Broadcast, bool Completes)> Cases = new()
    {
        ["poster, any kind"] = (() => new AddPosterCondition(), () => Send<AddPosterCondition, InventoryItemFurniture, int>(Poster("stay_dry"), -1), true),
        ["poster, another kind"] = (() => new AddPosterCondition { ItemU = Poster("stay_dry") }, () => Send<AddPosterCondition, InventoryItemFurniture, int>(Poster("neighbour"), -1), false),
        ["poster taken down"] = (() => new AddPosterCondition(), () => Send<AddPosterCondition, InventoryItemFurniture, int>(Poster("stay_dry"), 1), false),
        ["phone"] = (() => new AnswerPhoneCondition(), Send<AnswerPhoneCondition>, true),
        ["flat emptied"] = (() => new ApartmentEmpty { ApartmentSettings = Flat(1) }, () => Send<ApartmentEmpty, Apartment>(FlatOf(1)), true),
        ["another flat emptied"] = (() => new ApartmentEmpty { ApartmentSettings = Flat(1) }, () => Send<ApartmentEmpty, Apartment>(FlatOf(2)), false),
        ["block emptied"] = (() => new ApartmentsEmpty(), Send<ApartmentsEmpty>, true),
        ["day 2 begins"] = (() => new BeginDayCondition { Day = 2 }, () => Send<BeginDayCondition, int>(2), true),
        ["day 3 begins"] = (() => new BeginDayCondition { Day = 2 }, () => Send<BeginDayCondition, int>(3), false),
        ["bath bought"] = (() => new BuyPropsCondition { ItemU = Shop("bath") }, () => Send<BuyPropsCondition, ShopItem>(Shop("bath")), true),
        ["stove bought"] = (() => new BuyPropsCondition { ItemU = Shop("bath") }, () => Send<BuyPropsCondition, ShopItem>(Shop("stove")), false),
        ["quest id"] = (() => new DialogueCondition { Id = "eels" }, () => Send<DialogueCondition, string>("eels"), true),
        ["quest id in other case"] = (() => new DialogueCondition { Id = "eels" }, () => Send<DialogueCondition, string>("Eels"), false),
        ["door broken"] = (() => new DoorBreakCondition(), Send<DoorBreakCondition>, true),
        ["any find"] = (() => new FindInfoCondition(), () => Send<FindInfoCondition, NPCData, NPCAction>(Person("tuttle"), Action("bathe")), true),
        ["item find of the item"] = (() => new FindInfoCondition { ItemU = Item("eel_jar") }, () => Send<FindInfoCondition, NPCData, InventoryItemBase>(Person("tuttle"), Item("eel_jar")), true),
        ["action find for an item"] = (() => new FindInfoCondition { ItemU = Item("eel_jar") }, () => Send<FindInfoCondition, NPCData, NPCAction>(Person("tuttle"), Action("bathe")), false),
        ["interest find of the interest"] = (() => new FindInfoCondition { InterestU = Eels() }, () => Send<FindInfoCondition, NPCData, NPCInterest>(Person("tuttle"), Eels()), true),
        ["find with two asked"] = (() => new FindInfoCondition { ItemU = Item("eel_jar"), ActionU = Action("bathe") }, () => Send<FindInfoCondition, NPCData, InventoryItemBase>(Person("tuttle"), Item("eel_jar")), false),
        ["find of another tenant"] = (() => new FindInfoCondition { DataU = Person("sool") }, () => Send<FindInfoCondition, NPCData, InventoryItemBase>(Person("tuttle"), Item("eel_jar")), false),
        ["item found in the flat"] = (() => new FindObjectCondition { Item = Item("eel_jar"), ApartmentU = Flat(1) }, () => Send<FindObjectCondition, Apartment, SearchableProps, InventoryItem>(FlatOf(1), Props("bath"), Item("eel_jar")), true),
        ["item found in another flat"] = (() => new FindObjectCondition { Item = Item("eel_jar"), ApartmentU = Flat(1) }, () => Send<FindObjectCondition, Apartment, SearchableProps, InventoryItem>(FlatOf(2), Props("bath"), Item("eel_jar")), false),
        ["item found in other furniture"] = (() => new FindObjectCondition { Item = Item("eel_jar"), PropsU = PropsKind("bed") }, () => Send<FindObjectCondition, Apartment, SearchableProps, InventoryItem>(FlatOf(1), Props("bath"), Item("eel_jar")), false),
        ["other item found"] = (() => new FindObjectCondition { Item = Item("eel_jar") }, () => Send<FindObjectCondition, Apartment, SearchableProps, InventoryItem>(FlatOf(1), Props("bath"), Item("boots")), false),
        ["bought from a dealer"] = (() => new GetItemFromDealerCondition { Item = Item("eel_jar") }, () => Send<GetItemFromDealerCondition, InventoryItemBase>(Item("eel_jar")), true),
        ["other bought from a dealer"] = (() => new GetItemFromDealerCondition { Item = Item("eel_jar") }, () => Send<GetItemFromDealerCondition, InventoryItemBase>(Item("boots")), false),
        ["into the inventory"] = (() => new GetToInventoryObjectCondition { Item = Item("eel_jar") }, () => Send<GetToInventoryObjectCondition, InventoryItemBase>(Item("eel_jar")), true),
        ["given away"] = (() => new GiveFromInventoryObjectCondition { Item = Item("eel_jar") }, () => Send<GiveFromInventoryObjectCondition, InventoryItemBase>(Item("eel_jar")), true),
        ["sold to a dealer"] = (() => new SellItemToDealer { Item = Item("eel_jar") }, () => Send<SellItemToDealer, InventoryItemBase>(Item("eel_jar")), true),
        ["camera in the flat"] = (() => new InstallSpyDeviceCondition { SettingsU = Flat(1) }, () => Send<InstallSpyDeviceCondition, InventoryItemSpyDevice, Apartment?, int>(Device("camera_1"), FlatOf(1), -1), true),
        ["camera in another flat"] = (() => new InstallSpyDeviceCondition { SettingsU = Flat(1) }, () => Send<InstallSpyDeviceCondition, InventoryItemSpyDevice, Apartment?, int>(Device("camera_1"), FlatOf(2), -1), false),
        ["another camera"] = (() => new InstallSpyDeviceCondition { DeviceU = Device("camera_2") }, () => Send<InstallSpyDeviceCondition, InventoryItemSpyDevice, Apartment?, int>(Device("camera_1"), FlatOf(1), -1), false),
        ["tenant died"] = (() => new NpcDead { NpcData = Person("tuttle") }, () => Send<NpcDead, Npc>(Tenant("tuttle")), true),
        ["another tenant died"] = (() => new NpcDead { NpcData = Person("tuttle") }, () => Send<NpcDead, Npc>(Tenant("sool")), false),
        ["put into the flat"] = (() => new PutItemToApartment { Item = Item("eel_jar"), ApartmentU = Flat(1) }, () => Send<PutItemToApartment, Apartment, SearchableProps, InventoryItemBase>(FlatOf(1), Props("bath"), Item("eel_jar")), true),
        ["put into another flat"] = (() => new PutItemToApartment { Item = Item("eel_jar"), ApartmentU = Flat(1) }, () => Send<PutItemToApartment, Apartment, SearchableProps, InventoryItemBase>(FlatOf(2), Props("bath"), Item("eel_jar")), false),
        ["put into the tenant's flat"] = (() => new PutItemToApartment { Item = Item("eel_jar"), NpcU = Person("tuttle") }, () => Send<PutItemToApartment, Apartment, SearchableProps, InventoryItemBase>(FlatOf(2, "sool", "tuttle"), Props("bath"), Item("eel_jar")), true),
        ["put into the tenant's flat, another named"] = (() => new PutItemToApartment { Item = Item("eel_jar"), ApartmentU = Flat(1), NpcU = Person("tuttle") }, () => Send<PutItemToApartment, Apartment, SearchableProps, InventoryItemBase>(FlatOf(2, "tuttle"), Props("bath"), Item("eel_jar")), true),
        ["put with neither flat nor tenant"] = (() => new PutItemToApartment { Item = Item("eel_jar") }, () => Send<PutItemToApartment, Apartment, SearchableProps, InventoryItemBase>(FlatOf(1, "tuttle"), Props("bath"), Item("eel_jar")), false),
        ["put into other furniture"] = (() => new PutItemToApartment { Item = Item("eel_jar"), ApartmentU = Flat(1), PropsU = [PropsKind("bed"), PropsKind("sofa")] }, () => Send<PutItemToApartment, Apartment, SearchableProps, InventoryItemBase>(FlatOf(1), Props("bath"), Item("eel_jar")), false),
        ["put into one of the furniture"] = (() => new PutItemToApartment { Item = Item("eel_jar"), ApartmentU = Flat(1), PropsU = [PropsKind("bed"), PropsKind("bath")] }, () => Send<PutItemToApartment, Apartment, SearchableProps, InventoryItemBase>(FlatOf(1), Props("bath"), Item("eel_jar")), true),
        ["anyone rents anything"] = (() => new RentApartmentCondition(), () => Send<RentApartmentCondition, Apartment, Npc>(FlatOf(2), Tenant("sool")), true),
        ["the tenant rents"] = (() => new RentApartmentCondition { ApartmentU = Flat(2), NpcU = Person("sool") }, () => Send<RentApartmentCondition, Apartment, Npc>(FlatOf(2), Tenant("sool")), true),
        ["another tenant rents"] = (() => new RentApartmentCondition { NpcU = Person("sool") }, () => Send<RentApartmentCondition, Apartment, Npc>(FlatOf(2), Tenant("tuttle")), false),
        ["any flat repaired"] = (() => new RepairApartmentCondition(), () => Send<RepairApartmentCondition, Apartment>(FlatOf(2)), true),
        ["another flat repaired"] = (() => new RepairApartmentCondition { SettingsU = Flat(1) }, () => Send<RepairApartmentCondition, Apartment>(FlatOf(2)), false),
        ["searched outside a flat"] = (() => new SearchApartmentCondition(), () => Send<SearchApartmentCondition, Apartment?, SearchableProps>(null, Props("bin")), true),
        ["searched outside the flat"] = (() => new SearchApartmentCondition { ApartmentU = Flat(1) }, () => Send<SearchApartmentCondition, Apartment?, SearchableProps>(null, Props("bin")), false),
        ["searched the furniture"] = (() => new SearchApartmentCondition { ApartmentU = Flat(1), PropsU = PropsKind("bath") }, () => Send<SearchApartmentCondition, Apartment?, SearchableProps>(FlatOf(1), Props("bath")), true),
        ["searched other furniture"] = (() => new SearchApartmentCondition { PropsU = PropsKind("bed") }, () => Send<SearchApartmentCondition, Apartment?, SearchableProps>(FlatOf(1), Props("bath")), false),
        ["blackmail paid"] = (() => new SendBlackmailCondition { NpcDataU = Person("tuttle") }, () => Send<SendBlackmailCondition, Npc>(Tenant("tuttle")), true),
        ["blackmail of another paid"] = (() => new SendBlackmailCondition { NpcDataU = Person("tuttle") }, () => Send<SendBlackmailCondition, Npc>(Tenant("sool")), false),
        ["characteristic from an item of the interest"] = (() => new SendCharacteristicCondition { InterestU = Eels() }, () => Send<SendCharacteristicCondition, Npc, string[], int>(Tenant("tuttle"), ["boots", "eel_jar"], -1), true),
        ["characteristic from an action of the interest"] = (() => new SendCharacteristicCondition { InterestU = Eels() }, () => Send<SendCharacteristicCondition, Npc, string[], int>(Tenant("tuttle"), ["bathe"], -1), true),
        ["characteristic naming the interest"] = (() => new SendCharacteristicCondition { InterestU = Eels() }, () => Send<SendCharacteristicCondition, Npc, string[], int>(Tenant("tuttle"), ["eels"], -1), true),
        ["characteristic without the interest"] = (() => new SendCharacteristicCondition { InterestU = Eels() }, () => Send<SendCharacteristicCondition, Npc, string[], int>(Tenant("tuttle"), ["boots"], -1), false),
        ["characteristic of another"] = (() => new SendCharacteristicCondition { NpcDataU = Person("sool") }, () => Send<SendCharacteristicCondition, Npc, string[], int>(Tenant("tuttle"), ["eel_jar"], -1), false),
        ["report sent"] = (() => new SendReportCondition { State = Report.Send }, () => Send<SendReportCondition, Npc, string[], Report>(Tenant("tuttle"), ["eel_jar"], Report.Send), true),
        ["report proved, sent awaited"] = (() => new SendReportCondition { State = Report.Send }, () => Send<SendReportCondition, Npc, string[], Report>(Tenant("tuttle"), ["eel_jar"], Report.Success), false),
        ["report failed, any awaited"] = (() => new SendReportCondition { State = Report.Any }, () => Send<SendReportCondition, Npc, string[], Report>(Tenant("tuttle"), ["eel_jar"], Report.Fail), true),
        ["report naming the item"] = (() => new SendReportCondition { ItemU = Item("eel_jar"), ActionU = Action("bathe") }, () => Send<SendReportCondition, Npc, string[], Report>(Tenant("tuttle"), ["bathe", "eel_jar"], Report.Success), true),
        ["report not naming the action"] = (() => new SendReportCondition { ItemU = Item("eel_jar"), ActionU = Action("bathe") }, () => Send<SendReportCondition, Npc, string[], Report>(Tenant("tuttle"), ["eel_jar"], Report.Success), false),
        ["report on another"] = (() => new SendReportCondition { NpcDataU = Person("sool") }, () => Send<SendReportCondition, Npc, string[], Report>(Tenant("tuttle"), ["eel_jar"], Report.Success), false),
        ["item taken"] = (() => new TakeObjectCondition { ItemU = Item("eel_jar") }, () => Send<TakeObjectCondition, InventoryItemBase, int>(Item("eel_jar"), -1), true),
        ["other item taken"] = (() => new TakeObjectCondition { ItemU = Item("eel_jar") }, () => Send<TakeObjectCondition, InventoryItemBase, int>(Item("boots"), -1), false),
        ["item put back"] = (() => new TakeObjectCondition(), () => Send<TakeObjectCondition, InventoryItemBase, int>(Item("eel_jar"), 1), false),
        ["talk ended"] = (() => new TalkNpcCondition { DataU = Person("tuttle"), Type = Talk.EndDialog }, () => Send<TalkNpcCondition, Npc, Talk>(Tenant("tuttle"), Talk.EndDialog), true),
        ["talk begun, end awaited"] = (() => new TalkNpcCondition { DataU = Person("tuttle"), Type = Talk.EndDialog }, () => Send<TalkNpcCondition, Npc, Talk>(Tenant("tuttle"), Talk.BeginDialog), false),
        ["talk with another"] = (() => new TalkNpcCondition { DataU = Person("tuttle") }, () => Send<TalkNpcCondition, Npc, Talk>(Tenant("sool"), Talk.BeginDialog), false),
    };

    /// <summary>
    /// Only the names are handed to xunit, since strings can be listed and run one by one while the
    /// delegates of a case cannot be serialised. A case added to the table is picked up here
    /// without further change.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    /// <summary>
    /// Compares the flag with the expected value in both directions, so a condition that matches
    /// too widely fails its false cases just as one that matches too narrowly fails its true ones.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_broadcast_completes_exactly_the_conditions_it_fits(string name)
    {
        var (make, broadcast, completes) = Cases[name];
        using var game = new TestWorld();
        // The condition is made here, inside the test world's lifetime and just before it goes on
        // the stage, so no progress carries over from another case.
        var condition = make();
        var stage = new QuestStage(game, [condition]);
        // A condition that completed on activation would let the cases expecting true pass without
        // their broadcast ever being matched, so this is ruled out first.
        Assert.False(condition.complete, "complete before any broadcast");

        broadcast();

        Assert.Equal(completes, condition.complete);
        // The stage's own Never condition must stay open whatever the case sends, and the quest
        // must still be active even where the case's only condition has just completed. Otherwise
        // a true result could not be told from the whole quest having ended.
        Assert.False(stage.Never.complete);
        Assert.True(stage.Quest.active, "the quest still runs");
    }

    /// <summary>
    /// Both kinds are checked without arguments, so only the type argument of the call tells them
    /// apart. If the manager chose conditions by the shared IConditionCheck interface, the phone
    /// would complete along with the door.
    /// </summary>
    [Fact]
    public void A_broadcast_reaches_its_own_kind_only()
    {
        using var game = new TestWorld();
        var phone = new AnswerPhoneCondition();
        var door = new DoorBreakCondition();
        // Both conditions sit in the same quest, so the phone staying open cannot be put down to
        // its quest not running.
        _ = new QuestStage(game, [phone, door]);

        QuestManager.InvokeCondition<DoorBreakCondition>();

        Assert.False(phone.complete);
        Assert.True(door.complete);
    }

    /// <summary>
    /// Having no parameters, this overload can stand in the table as a method group, such as
    /// Send&lt;AnswerPhoneCondition&gt;, without a lambda around it. The constraint on this and the
    /// other overloads makes a case fail to compile when the kind has no check for the arguments
    /// sent.
    /// </summary>
    private static void Send<TKind>()
        where TKind : QuestCondition, IConditionCheck => QuestManager.InvokeCondition<TKind>();

    /// <summary>
    /// The cases write out every type argument, because C# cannot infer some and take the others as
    /// given. That also fixes the declared type: Item returns an InventoryItem, but goes out as
    /// InventoryItemBase where the kind checks for that.
    /// </summary>
    private static void Send<TKind, T1>(T1 first)
        where TKind : QuestCondition, IConditionCheck<T1> => QuestManager.InvokeCondition<TKind, T1>(first);

    /// <summary>
    /// For FindInfoCondition the second type argument picks which of its checks is called:
    /// NPCAction, InventoryItemBase or NPCInterest. SearchApartmentCondition takes a nullable flat
    /// as the first argument, and null means a search outside any flat: it fits a condition that
    /// names no flat and fails one that asks for Flat(1).
    /// </summary>
    private static void Send<TKind, T1, T2>(T1 first, T2 second)
        where TKind : QuestCondition, IConditionCheck<T1, T2> => QuestManager.InvokeCondition<TKind, T1, T2>(first, second);

    /// <summary>
    /// The order of the arguments belongs to the kind. InstallSpyDeviceCondition has the device
    /// before the flat and the change last, while PutItemToApartment has the flat, then the
    /// furniture, then the item. For SendReportCondition the last argument is the state, where an
    /// awaited Any also accepts Fail, but an awaited Send refuses Success.
    /// </summary>
    private static void Send<TKind, T1, T2, T3>(T1 first, T2 second, T3 third)
        where TKind : QuestCondition, IConditionCheck<T1, T2, T3> => QuestManager.InvokeCondition<TKind, T1, T2, T3>(first, second, third);

    /// <summary>
    /// These are the settings a condition refers to, not the flat itself. Name and number are both
    /// made from the argument, so two calls with the same number agree in both and calls with
    /// different numbers differ in both.
    /// </summary>
    private static ApartmentSettings Flat(int number) => new() { Name = $"flat_{number}", m_Number = number };

    /// <summary>
    /// Builds the flat a broadcast carries, with its tenants already living in it.
    /// PutItemToApartment looks at them when NpcU is set: FlatOf(2, "sool", "tuttle") fits a
    /// condition asking for tuttle, although another tenant is there too. It also fits when the
    /// condition names Flat(1) besides, so flat and tenant are alternatives there and not joint
    /// demands. Called with a number alone, it gives a flat with no tenants added.
    /// </summary>
    private static Apartment FlatOf(int number, params string[] tenants)
    {
        var flat = new Apartment { m_Settings = Flat(number) };
        foreach (var tenant in tenants)
        {
            flat.AddNpc(Tenant(tenant));
        }

        return flat;
    }

    /// <summary>
    /// This is the kind of furniture that conditions name in PropsU, whether as one value or as a
    /// list of which one has to fit.
    /// </summary>
    private static PropsSettings PropsKind(string name) => new() { Name = name };

    /// <summary>
    /// The broadcast carries a piece of furniture, and its kind is found through m_Settings.
    /// Props("bath") therefore fits a condition asking for PropsKind("bath"), though the two are
    /// separate objects.
    /// </summary>
    private static SearchableProps Props(string kind) => new() { m_Settings = PropsKind(kind) };

    private static InventoryItem Item(string name) => new() { Name = name };

    /// <summary>
    /// Puts "poster_" before the name, so Poster("stay_dry") is the record poster_stay_dry.
    /// Condition and broadcast both go through here, which keeps their names comparable.
    /// </summary>
    private static InventoryItemFurniture Poster(string name) => new() { Name = "poster_" + name };

    private static InventoryItemSpyDevice Device(string name) => new() { Name = name };

    private static ShopItem Shop(string name) => new() { Name = name };

    private static NPCData Person(string name) => new() { Name = name };

    /// <summary>
    /// A condition names a tenant by the NPCData record, while broadcasts such as NpcDead carry the
    /// Npc. The match therefore runs through Data, where Person gives an equal name for an equal
    /// argument.
    /// </summary>
    private static Npc Tenant(string name) => new() { Data = Person(name) };

    private static NPCAction Action(string name) => new() { Name = name };

    /// <summary>
    /// The interest can be met in three ways in a characteristic: by its own name "eels", by its
    /// item "eel_jar" or by its action "bathe". One fitting entry is enough, so ["boots",
    /// "eel_jar"] completes the condition and ["boots"] alone does not. Changing these names
    /// changes the outcome of the characteristic cases.
    /// </summary>
    private static NPCInterest Eels() => new() { Name = "eels", InventoryItems = [Item("eel_jar")], Actions = [Action("bathe")] };
}
