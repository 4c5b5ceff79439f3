/*
 * Drives the rent window and the flat card through clicks, a key press and direct calls, and
 * checks what they show and what they change. Each test builds its own Letting, whose scene holds
 * both windows, the controller that keeps the ads, and one repaired flat. Households enter the
 * controller through AddToList and Flat.TryRent then opens the window over them, while the card
 * tests hand the flat straight to Card.Show. Frames run between an action and the reading of texts
 * or screenshots, and AssertDrawn judges the screenshots by colour.
 */
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Interface.Rent;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Rent;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Tests.Interface;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Arrivals;

/// <summary>The rent window and the flat card as content builds them, over the office, with households of the advertisement.</summary>
public sealed class RentWindowTests
{
    private sealed class Letting : IDisposable
    {
        public Letting()
        {
            // Scene is a property initializer, so it already exists when this body runs; the lines
            // below all build inside it.
            Window = Scene.Add<RentWindow>("rent_window");
            Card = Scene.Add<ApartmentWindow>("apartment_window");
            Ads = Scene.World.CreateObject("rent_ads", Scene.Scene).AddComponent<NPCRespawnController>();
            var flat = Scene.World.CreateObject("apartment_04", Scene.Scene);
            // The flat starts repaired and so can be let at once; tests that need another state
            // call PropsOut(false) on it first.
            Flat = (Apartment)flat.AddComponent(new Apartment { m_Settings = Scene.Content.Asset<ApartmentSettings>("flat_4"), StartRepaired = true });
            Scene.Frames(1);
        }

        public WindowScene Scene { get; } = new(office: true);

        public RentWindow Window { get; }

        public ApartmentWindow Card { get; }

        public NPCRespawnController Ads { get; }

        public Apartment Flat { get; }

        /// <summary>A person of the advertisement, waiting out of play in the scene.</summary>
        public NPCData Person(string name, string first, string last, int age, string job, string portrait, string answer)
        {
            var data = new NPCData
            {
                Name = name,
                FirstName = first,
                LastName = last,
                Age = age,
                Job = new Job { Name = job, SreId = job },
                Photo = Scene.Content.Asset<Picture>("portraits/" + portrait),
                RentDescription = answer,
            };
            // The object bears the record's name, which lets a test find the person by it. It is
            // switched off, so such a search needs includeInactive.
            var body = Scene.World.CreateObject(name, Scene.Scene);
            body.AddComponent(new Npc { Data = data, Anchor = body });
            body.SetActive(false);
            return data;
        }

        public NPCData[] Tench() =>
            [Person("tench", "Ansel", "Tench", 67, "Retired lock-keeper", "hobb", "Quiet. Handy with wood. Needs room for a large wardrobe, which is nearly finished.")];

        /// <summary>
        /// One household of three. The order matters: the first person, Lio, is the one expected on
        /// the first card.
        /// </summary>
        public NPCData[] Veers() =>
        [
            Person("lio", "Lio", "Veer", 34, "Clerk of the sluices", "sool", "From Overmark, upstream. We keep early hours and few letters."),
            Person("tamsin", "Tamsin", "Veer", 31, "Seamstress", "hedda", "We carry nothing that floats."),
            Person("nel", "Nel", "Veer", 6, "Schoolgirl", "pim", "She draws, but only what is there."),
        ];

        /// <summary>
        /// Reads the window's items afresh at each call, so a test calls it again after reopening
        /// the window instead of keeping the old list.
        /// </summary>
        public List<RentWindowItem> Choices()
        {
            var items = new List<RentWindowItem>();
            foreach (var value in Window.Ads.Values)
            {
                items.Add(value.GetComponent<RentWindowItem>()!);
            }

            return items;
        }

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void The_window_offers_each_ad_as_a_card_per_person_and_letting_the_second_takes_only_that_one()
    {
        using var letting = new Letting();
        // AddToList returns one ad for the whole household; the tests keep it to check identity in
        // the window and in the controller's list.
        var tench = letting.Ads.AddToList(letting.Tench());
        var veers = letting.Ads.AddToList(letting.Veers());
        letting.Flat.TryRent();
        letting.Scene.Frames(2);
        var firstShot = letting.Scene.Shot("rent-window-one-person");
        // Moves from the first ad to the second, so the counter reads 2 / 2 and the Veers are the
        // ad that the rent button will let.
        letting.Scene.Click(letting.Window.Ads.NextButton!.Object);
        letting.Scene.Frames(2);
        var shot = letting.Scene.Shot("rent-window-household");

        var choices = letting.Choices();
        Assert.Equal([tench, veers], choices.ConvertAll(c => c.Ad));
        Assert.Equal(3, choices[1].Cards.Count);
        Assert.All(choices[1].Cards, card => Assert.True(card.Object.ActiveInHierarchy));
        // With three people the item shows a card for each, and its NpcAd stays switched off.
        Assert.False(choices[1].NpcAd.ActiveSelf);
        Assert.Equal("Lio Veer", choices[1].Cards[0].Name!.Text);
        // The card joins the job, a full stop, a line break and the age, here from "Clerk of the
        // sluices" and 34.
        Assert.Equal("Clerk of the sluices.\nAge 34", choices[1].Cards[0].Job!.Text);
        Assert.Same(veers, letting.Window.CurrentAd);
        Assert.Equal("2 / 2", letting.Window.Counter!.Text);
        Assert.True(letting.Scene.Time.paused);
        Assert.Empty(letting.Scene.ClippedTexts(letting.Window.Object));
        // The first shot was taken before the click on the next button, but the bounds are read
        // now; this holds because the panel's card stays in the same place for both ads.
        AssertDrawn(firstShot, letting.Window.Object.Find("panel/card")!, "F5EAD0");
        AssertDrawn(shot, choices[1].Cards[2].Object);

        letting.Scene.Click(letting.Window.RentButton.Object);
        letting.Scene.Frames(1);
        // Letting must both hide the window and set the paused clock running again.
        var closed = !letting.Window.Object.ActiveSelf && !letting.Scene.Time.paused;

        Assert.True(closed);
        Assert.True(veers.rented);
        Assert.Equal([tench], letting.Ads.ads);
        // Showing the window again fills it from the ads that are left, so the household just let
        // is no longer among the choices.
        letting.Window.Show(letting.Flat);
        letting.Scene.Frames(1);
        Assert.Equal([tench], letting.Choices().ConvertAll(c => c.Ad));
    }

    [Fact]
    public void Without_an_ad_the_window_says_so_and_its_button_does_nothing()
    {
        using var letting = new Letting();
        // Unlike the people made by Person, this record has no body in the scene. Its ad stays in
        // the controller's list, yet the window offers nothing: one ad there, zero values here.
        letting.Ads.AddToList([new NPCData { Name = "nobody_here" }]);
        letting.Flat.TryRent();
        letting.Scene.Frames(2);
        var shot = letting.Scene.Shot("rent-window-empty");

        Assert.Equal(0, letting.Window.Ads.valuesCount);
        Assert.True(letting.Window.EmptyMessage!.ActiveInHierarchy);
        Assert.False(letting.Window.RentButton.Interactable);
        Assert.Equal(letting.Window.DisabledTextColor, letting.Window.RentButtonText!.Color);
        // The click on the disabled button must neither close the window nor take the ad; Escape
        // still closes it afterwards.
        letting.Scene.Click(letting.Window.RentButton.Object);
        Assert.True(letting.Window.Object.ActiveSelf);
        Assert.Single(letting.Ads.ads);
        Assert.Empty(letting.Scene.ClippedTexts(letting.Window.Object));
        AssertDrawn(shot, letting.Window.Object.Find("panel/card")!, "F5EAD0");

        letting.Scene.Press(Tarnwick.Engine.Input.Key.Escape);
        Assert.False(letting.Window.Object.ActiveSelf);
    }

    [Fact]
    public void A_flat_that_is_not_free_to_let_opens_no_window()
    {
        using var letting = new Letting();
        letting.Ads.AddToList(letting.Tench());
        // Puts the flat out of its repaired state. An ad is on offer, so a lack of tenants can't
        // be what keeps the window shut.
        letting.Flat.PropsOut(false);

        letting.Flat.TryRent();

        Assert.False(letting.Window.Object.ActiveSelf);
    }

    /// <summary>
    /// The rows are a repaired flat, a derelict one with a repair of 0, which leaves it derelict,
    /// and one with a repair of 6, which counts as under way and leaves both the line and the costs
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "Habitable, and nobody's. To let.", "Upkeep: 55 crowns a week")]
    [InlineData(false, 0, "Derelict. A repair would make it fit to let.", "")]
    [InlineData(false, 6, "", "")]
    public void The_flat_card_says_whether_the_flat_is_free_derelict_or_under_repair(bool repaired, float repairing, string line, string costs)
    {
        using var letting = new Letting();
        if (!repaired)
        {
            letting.Flat.PropsOut(false);
            letting.Flat.Repair(repairing);
        }

        letting.Card.Show(letting.Flat);
        letting.Scene.Frames(2);
        var shot = letting.Scene.Shot($"flat-card-{repaired}-{repairing}");

        Assert.Equal("Flat 4, second floor left", letting.Card.m_Title!.Text);
        // The card has two roomer lines; the state of an empty flat goes in the first and the
        // second stays blank.
        Assert.Equal([line, ""], Array.ConvertAll(letting.Card.m_Roomers, r => r.Text));
        Assert.Equal(costs, letting.Card.m_Costs!.Text);
        Assert.Empty(letting.Scene.ClippedTexts(letting.Card.Object));
        AssertDrawn(shot, letting.Card.Object.Find("card")!);
    }

    [Fact]
    public void The_flat_card_of_a_let_flat_names_its_tenants_with_their_jobs_and_loyalty()
    {
        using var letting = new Letting();
        // Called only to put the bodies in the scene, where they are then found by name. Two of
        // the three move in, one for each line of the card, and Rent is called directly, without
        // an ad.
        letting.Veers();
        var lio = letting.Scene.World.FindByName("lio", includeInactive: true)!.GetComponent<Npc>()!;
        var tamsin = letting.Scene.World.FindByName("tamsin", includeInactive: true)!.GetComponent<Npc>()!;
        letting.Flat.Rent([lio, tamsin]);
        letting.Scene.Frames(1);
        // The fraction is cut off, not rounded: 42.7 shows as 42, where rounding would give 43.
        // Tamsin's loyalty is left alone and shows as 0.
        lio.ChangeLoyalty(42.7f);

        letting.Card.Show(letting.Flat);
        letting.Scene.Frames(2);

        Assert.Equal(["Lio Veer, Clerk of the sluices. Loyalty 42", "Tamsin Veer, Seamstress. Loyalty 0"], Array.ConvertAll(letting.Card.m_Roomers, r => r.Text));
        Assert.Equal("Upkeep: 55 crowns a week", letting.Card.m_Costs!.Text);
        Assert.Empty(letting.Scene.ClippedTexts(letting.Card.Object));
    }

    // The part shows in its paper or manila where it lies, and the shot is no blank.
    private static void AssertDrawn(string shot, SceneObject part, string hex = "E4CEA6")
    {
        Assert.True(Color.TryParseHex(hex, out var colour));
        // The bounds are those of this moment, not of the shot, so the part must not have moved or
        // changed size since the shot was taken.
        var bounds = part.GetComponent<UiRect>()!.ScreenBounds;
        var share = Pixels.Share(shot, bounds, colour);
        // Text and pictures cover some of the part, so over 30 percent in the paper's colour is
        // enough.
        Assert.True(share > 0.3, $"{part.Path} shows {hex} on {share:P0} of its area");
        // A plain fill of the right colour would pass the check above; more than 40 colours in the
        // shot show that something is drawn on it.
        Assert.True(Tarnwick.Testing.Screenshots.ColourCount(shot) > 40, "the shot is nearly blank");
    }
}
