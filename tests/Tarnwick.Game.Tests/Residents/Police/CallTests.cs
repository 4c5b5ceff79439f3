/*
 * Follows police calls from their start to their end in a small Precinct built without an
 * ambulance. One class looks at what a search reports and shows; the other runs the kinds of call
 * listed in Kind, the choice of flats for a global search and the walking pace of an arrest. Tests
 * start a call on street.Police, step the street by frames or with Until, and read the call, its
 * officer and the car. Where a tenant is led out, the test itself clears Settler, and the escort
 * ends after that.
 */
using Tarnwick.Engine.Navigation;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Residents.Police;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Police;

public sealed class CallTests
{
    [Fact]
    public void A_search_shows_one_find_per_piece_of_furniture_and_ends_after_the_last_piece()
    {
        using var street = new Precinct(withParamedic: false);
        var police = street.Police!;
        var tenant = street.Tenant("tuttle");
        var eel = street.Item("eel");
        eel.icon = new Tarnwick.Engine.Rendering.Picture { Name = "eel_icon" };
        var barometer = street.Item("barometer");
        // The wardrobe gets two wanted items and the bed one, yet only two finds are expected, one
        // for each piece. The wardrobe's find is the eel, which stands first in the wanted list,
        // although the barometer was put in first.
        street.Wardrobe.Inventory.Add(barometer, 1);
        street.Wardrobe.Inventory.Add(eel, 1);
        street.Bed.Inventory.Add(eel, 1);
        var finds = new List<(Npc? Owner, string Item)>();
        var ends = 0;

        var search = police.StartSearch(street.Flat, [eel, barometer]);
        search.FindItem += (owner, item) => finds.Add((owner, item.Name));
        // A finished end adds 1 and a cancelled one 100, so the expected total of 1 means exactly
        // one end that was not cancelled; ending twice would give 2.
        search.CompleteCallback += call => ends += call.Cancelled ? 100 : 1;
        var shown = new List<(NPCAction Action, string? Icon)>();
        // Samples the officer before every frame, so the same find action is normally noted
        // several times. That is why the list is checked with Assert.All and not by its length.
        street.Until(() =>
        {
            if (search.Cop?.CurrentAction is { } action && action.Name.StartsWith("find", StringComparison.Ordinal))
            {
                shown.Add((action, action.GetBubbleIcon()?.Name));
            }

            return search.IsEnded;
        });

        Assert.Equal([(tenant, "eel"), (tenant, "eel")], finds);

        // Each find is shown with the police's own find action, carrying the found item's icon.
        Assert.NotEmpty(shown);
        Assert.All(shown, s => Assert.Equal((street.Find, "eel_icon"), s));
        Assert.Equal(1, ends);
        street.Until(() => police.CarState == Tarnwick.Game.Residents.Police.Police.CarStates.Free);
    }
}

public sealed class CallEndTests
{
    /// <summary>
    /// Chooses both the Start method and the officer's action that must be seen. ArrestPlayerKept
    /// has no arm of its own in either switch: it falls to the default, and in the second one it
    /// shares "beat_player" with BeatPlayer. A member added without its own arms would run as that
    /// case.
    /// </summary>
    public enum Kind
    {
        RemoveProps,
        Arrest,
        ArrestOnly,
        Penalty,
        PenaltyKick,
        RemoveBody,
        PenaltyPlayer,
        BeatPlayer,
        ArrestPlayerKept,
    }

    [Fact]
    public void A_global_search_goes_only_to_lived_in_flats_numbered_one_to_nine()
    {
        using var street = new Precinct(withParamedic: false);
        var police = street.Police!;
        // Numbers 0 and 10 lie just outside the range of one to nine, so only the street's own
        // flat may get a search. No frame is run, so the call is still waiting when it is looked
        // at.
        street.OtherFlat(0, 22);
        street.OtherFlat(10, 26);

        police.StartGlobalSearch([street.Item("eel")]);

        var search = Assert.IsType<PoliceSearch>(Assert.Single(police.WaitingCalls));
        Assert.Same(street.Flat, search.Apartment);
    }

    [Theory]
    [InlineData(Kind.RemoveProps)]
    [InlineData(Kind.Arrest)]
    [InlineData(Kind.ArrestOnly)]
    [InlineData(Kind.Penalty)]
    [InlineData(Kind.PenaltyKick)]
    [InlineData(Kind.RemoveBody)]
    [InlineData(Kind.PenaltyPlayer)]
    [InlineData(Kind.BeatPlayer)]
    [InlineData(Kind.ArrestPlayerKept)]
    public void Each_kind_of_call_runs_to_its_end_once_and_the_car_goes(Kind kind)
    {
        using var street = new Precinct(withParamedic: false);
        var police = street.Police!;
        var tenant = street.Tenant("tuttle");
        var call = kind switch
        {
            Kind.RemoveProps => police.StartRemoveProps(street.Flat, street.Wardrobe, tenant.Data, null),
            Kind.Arrest => police.StartArrest(tenant),
            Kind.ArrestOnly => police.StartArrestOnly(tenant),
            Kind.Penalty => police.StartPenalty(tenant),
            Kind.PenaltyKick => police.StartPenaltyKick(tenant),
            Kind.RemoveBody => police.StartRemoveBody(tenant),
            Kind.PenaltyPlayer => police.StartPenaltyPlayer(street.Flat)!,
            Kind.BeatPlayer => police.StartBeatPlayer(street.Flat),
            _ => police.StartArrestPlayer(street.Flat, dontFire: true),
        };
        // Keeps the cancelled flag of every end. A list of just one false proves a single,
        // completed end, and it is compared again after the car has gone to catch a late second
        // one.
        var ends = new List<bool>();
        call.CompleteCallback += c => ends.Add(c.Cancelled);
        var actions = new HashSet<string>();

        // Steps single frames so that the officer's action is noted after each. A call that does
        // not end within 600 frames leaves the list of ends empty and fails the check below.
        for (var i = 0; i < 600 && !call.IsEnded; i++)
        {
            street.Frames(1);
            if (call.Cop?.CurrentAction is { } action)
            {
                actions.Add(action.Name);
            }

            // The tenant's own part of an arrest takes it out of the block once it has been led off.
            if (call is PoliceEscort { Started: true })
            {
                tenant.Settler = false;
            }
        }

        Assert.Equal([false], ends);
        Assert.Contains(kind switch
        {
            Kind.RemoveProps => "search",
            Kind.Arrest => "beat",
            Kind.ArrestOnly => "arrest_only",
            Kind.Penalty => "penalty",
            Kind.PenaltyKick => "penalty_kick",
            Kind.RemoveBody => "remove_body",
            Kind.PenaltyPlayer => "offence_player",
            _ => "beat_player",
        }, actions);
        street.Until(() => police.CarState == Tarnwick.Game.Residents.Police.Police.CarStates.Free);
        Assert.Equal([false], ends);
        // Whatever was done to the tenant, the call must not leave them paused.
        Assert.False(tenant.IsPaused());
    }

    // A beaten tenant slows on the way out and the officer keeps to its pace; once the tenant has left the block,
    // both walk at their own speed again and the tenant stays under arrest.
    [Theory]
    [InlineData(Kind.Arrest)]
    [InlineData(Kind.ArrestOnly)]
    public void A_tenant_led_out_and_its_officer_walk_at_their_own_pace_once_the_call_ends(Kind kind)
    {
        using var street = new Precinct(withParamedic: false);
        var police = street.Police!;
        var tenant = street.Tenant("tuttle");
        var walker = tenant.Object.GetComponent<NavAgent>()!;
        // Read before the call is made, as a beating slows the tenant and this is the speed that
        // has to come back.
        var own = walker.Speed;
        var call = (PoliceEscort)(kind == Kind.Arrest ? police.StartArrest(tenant) : police.StartArrestOnly(tenant));
        street.Until(() => call.Cop is not null);
        var cop = call.Cop!.Object.GetComponent<NavAgent>()!;
        // The officer's own speed has to be read between taking the call and the start of the
        // escort, because from then on he matches the tenant's pace.
        var copOwn = cop.Speed;
        street.Until(() => call.Started);
        street.Seconds(3);
        // Only the arrest with a beating must slow the tenant. For ArrestOnly the check that both
        // walk equally fast is all that is asked.
        if (kind == Kind.Arrest)
        {
            Assert.True(walker.Speed < own, "a beaten tenant slows as it is led");
        }

        Assert.Equal(walker.Speed, cop.Speed);
        // Stands for the tenant having left the block, which lets the escort end and both speeds
        // return.
        tenant.Settler = false;
        street.Until(() => call.IsEnded);
        Assert.Equal(own, walker.Speed);
        Assert.Equal(copOwn, cop.Speed);
        Assert.False(tenant.IsPaused());
        Assert.True(tenant.Arrest);
    }
}
