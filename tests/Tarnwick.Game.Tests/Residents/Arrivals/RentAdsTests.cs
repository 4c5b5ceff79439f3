/*
 * Checks how advertised households become tenants: adding, letting, withdrawing, saving and
 * loading ads, and finding or making the people behind their records. Ads wraps a street with two
 * free flats and three inactive people; Household turns short names into the records an ad holds,
 * and the controller matches those to people in the scene. A letting goes from AddToList through
 * RentTo to the flat's roomers and the bus's waiting list. Two tests build their own street
 * because they need other scene text or files.
 */
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Residents.Bus;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Rent;
using Tarnwick.Game.Residents.Tenants;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Arrivals;

public sealed class RentAdsTests
{
    // Two free flats, and the households of the advertisement waiting out of play, as the block keeps them.
    private const string Scene = """
        /rent_ads: { UniqueId: rent-ads, NPCRespawnController: }
        /apartment_04: { use: flat, with: { uid: flat-4, settings: flat_4, repaired: true }, at: [0, 0, 0] }
        /apartment_06: { use: flat, with: { uid: flat-6, settings: flat_6, repaired: true }, at: [0, 6, 0] }
        /tench: { use: arrivals_person, with: { uid: tench, data: test_tench, settler: false }, active: false, at: [-20, 0, 0.7] }
        /lio: { use: arrivals_person, with: { uid: lio, data: test_lio, settler: false }, active: false, at: [-21, 0, 0.7] }
        /tamsin: { use: arrivals_person, with: { uid: tamsin, data: test_tamsin, settler: false }, active: false, at: [-22, 0, 0.7] }
        """;

    /// <summary>
    /// test_quill has a record but no person in the scene, which the tests of an ad for nobody and
    /// of templates rely on.
    /// </summary>
    private const string Records = """
        test_tench: !NPCData { FirstName: Ansel, LastName: Tench, Age: 67 }
        test_lio: !NPCData { FirstName: Lio, LastName: Veer, Age: 34 }
        test_tamsin: !NPCData { FirstName: Tamsin, LastName: Veer, Age: 31, Gender: Woman }
        test_quill: !NPCData { FirstName: Mirren, LastName: Quill, Age: 23, Gender: Woman }
        """;

    private sealed class Ads : IDisposable
    {
        public Street Street { get; } = new(Scene, Records);

        public NPCRespawnController Controller => Street.Find<NPCRespawnController>("rent_ads");

        /// <summary>
        /// Short names stand for records with the test_ prefix: tench is test_tench. An unknown one
        /// throws here instead of putting a null into an ad.
        /// </summary>
        public NPCData Record(string name) => NPCData.Find("test_" + name) ?? throw new ArgumentException(name);

        public NPCData[] Household(params string[] names) => Array.ConvertAll(names, Record);

        public Npc Person(string name) => Street.Find<Npc>(name);

        /// <summary>
        /// Works for one-digit numbers: 4 gives apartment_04.
        /// </summary>
        public Apartment Flat(int number) => Street.Find<Apartment>($"apartment_0{number}");

        public void Dispose() => Street.Dispose();
    }

    [Fact]
    public void A_household_offered_twice_is_let_once_and_the_other_ad_waits_unused()
    {
        using var ads = new Ads();
        var first = ads.Controller.AddToList(ads.Household("lio", "tamsin"));
        var second = ads.Controller.AddToList(ads.Household("lio", "tamsin"));
        Assert.Equal([first, second], ads.Controller.ads);

        Assert.True(ads.Controller.RentTo(first, ads.Flat(4)));
        ads.Street.Frames(1);

        Assert.True(first.rented);
        Assert.Equal([second], ads.Controller.ads);
        Assert.Equal([ads.Person("lio"), ads.Person("tamsin")], ads.Flat(4).roomers);

        // They come by the next bus, held still until they get out.
        Assert.Equal([ads.Person("lio"), ads.Person("tamsin")], ads.Street.Find<BusLineController>("bus_line").Waiting);
        Assert.True(ads.Person("lio").IsPaused() && ads.Person("tamsin").IsPaused());
        // Both ads name the same people, who now have flat 4. CanHouse refuses the second, and
        // RentTo leaves the ad, flat 6 and lio's home as they were.
        Assert.False(ads.Controller.CanHouse(second));
        Assert.False(ads.Controller.RentTo(second, ads.Flat(6)));
        Assert.Equal([second], ads.Controller.ads);
        Assert.False(second.rented);
        Assert.Empty(ads.Flat(6).roomers);
        Assert.Same(ads.Flat(4), ads.Person("lio").apartment);
    }

    [Fact]
    public void A_new_game_starts_with_the_households_the_scene_offers_and_a_loaded_one_with_its_own_ads()
    {
        // Replace has to find this piece of Scene letter for letter; if the wording there changes,
        // it returns the text unchanged and the Offered list is not put in.
        using var street = new Street(Scene.Replace("NPCRespawnController: }", "NPCRespawnController: { Offered: [[test_tench], [test_lio, test_tamsin]] } }"), Records);
        var controller = street.Find<NPCRespawnController>("rent_ads");
        // Counted into a list at once, because OnLoad replaces the ads before the assertion reads
        // them.
        var offered = controller.ads.Select(ad => ad.Data.Length).ToList();
        var record = new RecordQueue();
        // A saved record written by hand: the number of ads, then for each one its record names
        // and its rented flag.
        record.Add(1);
        record.Add(new List<string> { "test_quill" });
        record.Add(false);
        controller.OnLoad(record);

        Assert.Equal([1, 2], offered);
        Assert.Equal(NPCData.Find("test_quill"), Assert.Single(controller.ads).Data.Single());
    }

    [Fact]
    public void An_ad_whose_people_are_not_in_the_block_is_not_used_up_for_nobody()
    {
        using var ads = new Ads();
        var quill = ads.Controller.AddToList(ads.Household("quill"));

        // Nobody in the scene answers to this record, so the letting is refused and nothing
        // changes: the ad is kept, not rented, and the flat is still free.
        Assert.False(ads.Controller.CanHouse(quill));
        Assert.False(ads.Controller.RentTo(quill, ads.Flat(4)));
        Assert.Equal([quill], ads.Controller.ads);
        Assert.False(quill.rented);
        Assert.True(ads.Flat(4).CanRent);
    }

    /// <summary>
    /// The rows withdraw more people than the ad's, exactly them, one of them, and none of them.
    /// The ad goes in the first two because both lio and tamsin are covered.
    /// </summary>
    [Theory]
    [InlineData(new[] { "lio", "tamsin", "tench" }, true)]
    [InlineData(new[] { "lio", "tamsin" }, true)]
    [InlineData(new[] { "lio" }, false)]
    [InlineData(new[] { "tench", "quill" }, false)]
    public void An_ad_is_withdrawn_when_all_its_people_are_among_the_records_withdrawn(string[] withdrawn, bool removed)
    {
        using var ads = new Ads();
        var veers = ads.Controller.AddToList(ads.Household("lio", "tamsin"));

        ads.Controller.RemFromList(ads.Household(withdrawn));

        Assert.Equal(removed, !ads.Controller.ads.Contains(veers));
    }

    [Fact]
    public void The_ads_are_saved_in_order_with_their_flags_and_a_record_that_is_gone_is_dropped_on_load()
    {
        using var ads = new Ads();
        ads.Controller.AddToList(ads.Household("tench"));
        ads.Controller.AddToList(ads.Household("lio", "tamsin")).rented = true;
        var record = new RecordQueue();
        ads.Controller.OnSave(record);

        // The same record as a later game reads it, in which one person of a third ad no longer exists.
        var later = new RecordQueue();
        // Two ads were saved, so the count becomes 3. The values must be taken in the order they
        // were written: names, then flag, for each ad.
        later.Add(record.TakeInt() + 1);
        later.Add(record.TakeStringList());
        later.Add(record.TakeBool());
        later.Add(record.TakeStringList());
        later.Add(record.TakeBool());
        later.Add(new List<string> { "test_quill", "renamed_since" });
        later.Add(false);
        // This ad and the two before it must give way on loading: if the three loaded ones were
        // added to them, there would be 6.
        ads.Controller.AddToList(ads.Household("quill"));
        ads.Controller.OnLoad(later);

        var loaded = ads.Controller.ads;
        Assert.Equal(3, loaded.Count);
        Assert.Equal(ads.Household("tench"), loaded[0].Data);
        Assert.Equal(ads.Household("lio", "tamsin"), loaded[1].Data);
        // renamed_since finds no record, so of the third ad's two names quill alone is left, and
        // the ad itself stays.
        Assert.Equal(ads.Household("quill"), loaded[2].Data);
        Assert.Equal([false, true, false], [loaded[0].rented, loaded[1].rented, loaded[2].rented]);
    }

    [Fact]
    public void The_people_of_some_records_are_found_inactive_too_and_one_who_leaves_for_good_is_gone_at_the_end_of_the_frame()
    {
        using var ads = new Ads();
        Npc[]? found = null;
        ads.Controller.LoadNpcBundles(ads.Household("tamsin", "tench"), people => found = people);
        ads.Controller.LoadNpcBundles(ads.Household("tench"), null);

        // Asked for tamsin first, the controller still gives tench first, as the scene lists them.
        // The second call above shows that the callback may be null.
        Assert.Equal([ads.Person("tench"), ads.Person("tamsin")], found);

        var tench = ads.Person("tench");
        NPCRespawnController.DestroyNpc(tench);
        // Read before the frame runs: the person is still alive until then and gone after it.
        var aliveThisFrame = tench.IsAlive;
        ads.Street.Frames(1);

        Assert.True(aliveThisFrame);
        Assert.False(tench.IsAlive);
        Assert.Null(ads.Street.World.FindByName("tench", includeInactive: true));
    }

    [Fact]
    public void A_person_the_scenes_lack_is_made_from_its_template_at_the_way_out_and_one_without_a_template_is_logged()
    {
        // The person made from the template is placed at go_out and put under RecentNpcs, so this
        // scene has both.
        const string scene = """
            /rent_ads: { UniqueId: rent-ads, NPCRespawnController: { PersonTemplates: { test_quill: arrivals_quill } } }
            /RecentNpcs:
            /go_out: { at: [-9, 0, 0.7] }
            /tench: { use: arrivals_person, with: { uid: tench, data: test_tench, settler: false }, active: false, at: [-20, 0, 0.7] }
            """;
        var quill = new Dictionary<string, string>
        {
            ["people/arrivals_quill.template.yaml"] = "use: arrivals_person\nwith: { uid: quill, data: test_quill, settler: false }\n",
        };
        using var street = new Street(scene, Records, quill);
        street.Log.Expect("Can't load bundle for test_lio");
        var controller = street.Find<NPCRespawnController>("rent_ads");
        Npc[]? found = null;
        var records = Array.ConvertAll(["tench", "quill", "lio"], name => NPCData.Find("test_" + name)!);

        controller.StartRoutine(controller.LoadNpcFromFile(records, people => found = people));
        // Keeps what was there right after the start, which is null, as the callback sets found in
        // a later frame.
        var atOnce = found;
        street.Frames(2);

        Assert.Null(atOnce);
        Assert.NotNull(found);
        // lio has neither a person nor a template here and is logged and left out, so three
        // records give two people, in the order asked for.
        Assert.Equal(["test_tench", "test_quill"], Array.ConvertAll(found, npc => npc.Data!.Name));
        Assert.Same(street.Find<Npc>("tench"), found[0]);
        Assert.Same(street.World.FindByName("RecentNpcs"), found[1].Object.Parent);
        Assert.Equal(new Vector3(-9, 0, 0.7f), found[1].Object.Position);
    }
}
