/*
 * Tests the life of a flat: who keeps it, its paid repair, the player's access, police presence,
 * and its saved record. Each test builds a Block, adds flats and people, and runs frames so that
 * the trigger volumes notice who is inside; people enter and leave by having their position set. A
 * flat's volume reaches 6 along X from its own position, so X = 1 or 2 is inside the flat at 0,
 * and X = 20 or 30 is outside. OnLoad and OnSave act at once, without a frame, and share one fixed
 * order of fields.
 */
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Core.Saving;
using Xunit;

namespace Tarnwick.Game.Tests.Flats;

public sealed class ApartmentTests
{
    /// <summary>
    /// Being kept counts as repaired: an always rented flat or one with the player inside reports
    /// repaired and is not broken. Only the third kind, repaired and kept by nobody, can be let.
    /// The ruin and the furniture follow the real state instead, so with the player inside a
    /// derelict flat the ruin is still shown. IsEmpty stays true in all four rows, because it is
    /// about tenants.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true, false)]
    [InlineData(true, false, false, false, false)]
    [InlineData(false, true, false, false, false)]
    [InlineData(false, false, true, false, true)]
    public void A_flat_is_broken_repaired_or_to_let_by_who_keeps_it(bool alwaysRented, bool playerInside, bool startRepaired, bool broken, bool canRent)
    {
        using var block = new Block();
        var flat = block.Flat(2, alwaysRented: alwaysRented, startRepaired: startRepaired);
        if (playerInside)
        {
            block.Person(Apartment.PlayerTag, new Vector3(2, 0, 1));
        }

        block.Frames(2);
        Assert.Equal(broken, flat.IsBroken);
        Assert.Equal(canRent, flat.CanRent);
        Assert.Equal(!broken, flat.repaired);
        Assert.Equal(alwaysRented || playerInside, flat.rented);
        Assert.True(flat.IsEmpty);
        Assert.Equal(alwaysRented || startRepaired, flat.m_Props!.ActiveSelf);
        Assert.Equal(!alwaysRented && !startRepaired, flat.Derelict!.ActiveSelf);
    }

    [Fact]
    public void A_paid_repair_counts_down_in_game_time_takes_the_ruin_away_in_order_and_opens_the_flat_for_rent()
    {
        using var block = new Block(money: 1000);
        var flat = block.Flat(4, repairSeconds: 10, repairCost: 300);
        var timer = new Tarnwick.Engine.UI.UiText();
        block.Core.Game.Object("timer").AddComponent(timer);
        var (repairedEvents, pieces) = (0, flat.Derelict!.Children);
        // Counts the event, which must come once, at the end of the work, and not when the repair
        // is paid for.
        flat.Repaired += _ => repairedEvents++;
        flat.m_TimerText = timer;
        block.Frames(1);

        Assert.True(flat.TryRepair());
        Assert.Equal(700, block.Core.Funds.money);
        Assert.True(flat.repairing);
        // The ten-second repair is shown as 01:20, so the text is not a plain count of the seconds
        // left.
        Assert.Equal("01:20", timer.Text);
        Assert.True(flat.RepairWork!.ActiveSelf);
        Assert.True(flat.RepairSound!.IsPlaying || flat.RepairSound.Clip is not null);
        // A second order during the work is refused and must not charge the 300 again.
        Assert.False(flat.TryRepair());
        Assert.Equal(700, block.Core.Funds.money);

        // Three of ten seconds with four pieces is 0.3 * 4 = 1.2, so the first piece has gone and
        // the last one stands.
        block.Seconds(3);
        Assert.False(pieces[0].ActiveSelf);
        Assert.True(pieces[3].ActiveSelf);
        // The countdown follows the game clock: five seconds of frames under a pause leave the
        // time left exactly as it was.
        block.Core.Clock.Pause(true);
        var left = flat.RepairTimeLeft;
        block.Seconds(5);
        Assert.Equal(left, flat.RepairTimeLeft);
        block.Core.Clock.Pause(false);
        // Together with the first 3 seconds this makes 7.6 of 10, and 0.76 * 4 = 3.04 leaves one
        // piece. The paused seconds do not count.
        block.Seconds(4.6);
        Assert.Equal(1, flat.DerelictPiecesShown());
        Assert.True(pieces[3].ActiveSelf);
        Assert.Equal(0, repairedEvents);

        // Brings the work to 10.5 seconds, a little past its end, so rounding in the frames cannot
        // leave it unfinished.
        block.Seconds(2.9);
        Assert.True(flat.repaired);
        Assert.True(flat.CanRent);
        Assert.False(flat.Derelict.ActiveSelf);
        Assert.True(flat.m_Props!.ActiveSelf);
        Assert.False(flat.RepairWork.ActiveSelf);
        Assert.Equal(1, repairedEvents);
        Assert.False(flat.TryRepair());
    }

    [Fact]
    public void A_repair_the_money_does_not_cover_leaves_the_flat_broken_and_the_money_as_it_was()
    {
        using var block = new Block(money: 100);
        var flat = block.Flat(6, repairCost: 600);
        block.Frames(1);

        Assert.False(flat.TryRepair());
        Assert.Equal(100, block.Core.Funds.money);
        // Runs on for a second to show that the refused order has not started a countdown: all
        // four pieces still stand.
        block.Seconds(1);
        Assert.True(flat.IsBroken);
        Assert.Equal(4, flat.DerelictPiecesShown());
    }

    /// <summary>
    /// The volume is on layer 2 while clicks may pass and on layer 0 while it catches them. Walking
    /// in grants Access even without leave; walking out takes it back unless FullAccess or
    /// AlwaysOpen holds, so only the middle row ends on 0.
    /// </summary>
    [Theory]
    [InlineData(true, false, 2)]
    [InlineData(false, false, 0)]
    [InlineData(false, true, 2)]
    public void The_player_inside_lets_clicks_through_the_volume_and_keeps_that_after_leaving_only_with_leave(bool fullAccess, bool alwaysOpen, int layerAfter)
    {
        using var block = new Block();
        var flat = block.Flat(3, alwaysOpen: alwaysOpen);
        block.Frames(1);
        Assert.Equal(2, flat.Object.Layer);  // with the leave every flat starts with, before anyone has been inside
        flat.FullAccess = fullAccess;
        // No frame runs before the check, so the setter itself must choose the layer. With
        // FullAccess or AlwaysOpen, clearing Access does not bring the layer back to 0.
        flat.Access = false;
        Assert.Equal(fullAccess || alwaysOpen ? 2 : 0, flat.Object.Layer);

        var player = block.Person(Apartment.PlayerTag, new Vector3(2, 0, 1));
        block.Frames(1);
        Assert.True(flat.Access);
        Assert.Same(player, flat.Target);

        player.Position = new Vector3(20, 0, 1);
        block.Frames(1);
        Assert.Equal(layerAfter, flat.Object.Layer);
        Assert.Null(flat.Target);
    }

    [Fact]
    public void The_avatar_inside_makes_a_derelict_flat_count_as_kept_but_shows_it_as_it_is()
    {
        using var block = new Block();
        var flat = block.Flat(6);
        // The avatar carries no tag, unlike the person used in the other tests, so the flat must
        // know him by his Player component.
        var avatar = block.Avatar(new Vector3(20, 0, 1));
        block.Frames(1);
        Assert.True(flat.IsBroken);

        avatar.Object.Position = new Vector3(2, 0, 1);
        block.Frames(1);
        Assert.True(flat.IsPlayerInside);
        Assert.True(flat.rented);
        Assert.False(flat.IsBroken);
        Assert.False(flat.CanRent);
        // The default 1000 would cover the cost of 300; the order is refused because a flat that
        // counts as kept is not broken.
        Assert.False(flat.TryRepair());
        Assert.True(flat.Derelict!.ActiveSelf);

        avatar.Object.Position = new Vector3(20, 0, 1);
        block.Frames(1);
        Assert.True(flat.IsBroken);
    }

    [Fact]
    public void Trespassing_without_leave_withdraws_access_and_the_passage_through_the_doors_once_the_player_is_out()
    {
        using var block = new Block();
        var flat = block.Flat(2, startRepaired: true);
        block.Frames(1);
        flat.FullAccess = false;
        // Set by hand so that there is a passage to withdraw.
        flat.Doors[0].FullPermission = true;
        var player = block.Person(Apartment.PlayerTag, new Vector3(2, 0, 1));
        block.Frames(1);

        // With the player still inside, CloseDoors takes the access away but leaves the door
        // passable, or he would be shut in. The second call, after he has left, withdraws the
        // passage too.
        flat.CloseDoors();
        Assert.False(flat.Access);
        Assert.True(flat.Doors[0].FullPermission);

        player.Position = new Vector3(20, 0, 1);
        block.Frames(1);
        flat.CloseDoors();
        Assert.False(flat.Doors[0].FullPermission);
    }

    [Fact]
    public void Officers_inside_the_volume_are_police_here_until_the_last_one_leaves()
    {
        using var block = new Block();
        var flat = block.Flat(5);
        block.Frames(1);
        // The volume knows an officer by the tag; the flag follows the one who enters and leaves,
        // a frame after each move.
        var cop = block.Person(Apartment.CopTag, new Vector3(1, 0, 1), "crake");
        block.Frames(1);
        Assert.True(flat.PoliceHere);

        cop.Position = new Vector3(30, 0, 1);
        block.Frames(1);
        Assert.False(flat.PoliceHere);
    }

    /// <summary>
    /// The saved flag holds only until the volume has looked. Saved true with nobody inside turns
    /// false within two frames, and saved false with an officer inside turns true.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void After_a_load_police_here_follows_the_officers_really_inside(bool saved, bool copInside, bool after)
    {
        using var block = new Block();
        var flat = block.Flat(5);
        if (copInside)
        {
            block.Person(Apartment.CopTag, new Vector3(1, 0, 1), "crake");
        }

        flat.OnLoad(Record(repaired: true, seconds: 0, fullAccess: false, police: saved));
        Assert.Equal(saved, flat.PoliceHere);
        block.Frames(2);
        Assert.Equal(after, flat.PoliceHere);
    }

    [Fact]
    public void A_flat_saves_and_loads_its_repair_leave_police_and_people_in_record_order()
    {
        using var block = new Block();
        var first = block.Flat(1);
        var second = block.Flat(2, x: 12);
        block.Tenant("dekker", new Vector3(-20, 0, 1));
        block.Tenant("lenart", new Vector3(-22, 0, 1));
        block.Frames(1);
        // Not repaired with 6.5 seconds left means the work goes on after the load. The repeated
        // name checks that the first list keeps duplicates, and the second list alone makes the
        // flat rented and not empty.
        var record = Record(repaired: false, seconds: 6.5f, fullAccess: false, police: true, blackmails: ["dekker", "dekker"], roomers: ["dekker", "lenart"]);
        first.OnLoad(record);
        Assert.True(first.repairing);
        Assert.False(first.IsEmpty);
        Assert.True(first.rented);

        var saved = new RecordQueue();
        // Saved before any frame runs: a frame would count the 6.5 down and clear the police flag,
        // since no officer is inside.
        first.OnSave(saved);
        Assert.False(saved.TakeBool());
        Assert.Equal(6.5f, saved.TakeFloat());
        Assert.False(saved.TakeBool());
        Assert.True(saved.TakeBool());
        Assert.Equal(["dekker", "dekker"], saved.TakeStringList());
        Assert.Equal(["dekker", "lenart"], saved.TakeStringList());
        // Nothing may follow the sixth field, or whatever reads the queue next would start in the
        // wrong place.
        Assert.Equal(0, saved.Count);

        var fresh = new RecordQueue();
        second.OnSave(fresh);
        Assert.False(fresh.TakeBool());
        Assert.Equal(0f, fresh.TakeFloat());
        // A flat that was never loaded saves leave as true, the state every flat starts with.
        Assert.True(fresh.TakeBool());
    }

    [Fact]
    public void Every_flat_of_a_game_is_listed_by_number_and_a_new_game_starts_with_none()
    {
        // The inner scope disposes the first game before the next one is made. The list is reached
        // through static calls, so flats left over from the old game would show up in the new one.
        using (var block = new Block())
        {
            block.Flat(7);
            block.Flat(2, x: 12);
            block.Flat(10, x: 24, alwaysOpen: true);
            block.Flat(0, x: 36);
            block.Frames(1);
            var numbers = Array.ConvertAll(Apartment.GetAllApartments(), a => a.number);
            // The flats were made in the order 7, 2, 10, 0. They are sorted as numbers, not as
            // text, which would put 10 before 2, and 0 is a valid number.
            Assert.Equal([0, 2, 7, 10], numbers);
            Assert.Equal(7, Apartment.Find(7)!.number);
        }

        using var next = new Block();
        next.Frames(1);
        Assert.Empty(Apartment.GetAllApartments());
    }

    [Fact]
    public void Knocks_at_an_empty_flat_are_taken_and_go_unanswered()
    {
        using var block = new Block();
        var flat = block.Flat(4);
        block.Frames(1);
        // The flat has to take the knock by clearing the flag even with nobody to answer, or it
        // would stay pending on the door.
        flat.Doors[0].KnockKnock = true;
        block.Frames(1);
        Assert.False(flat.Doors[0].KnockKnock);
        Assert.False(flat.Doors[0].IsOpened());
    }

    /// <summary>
    /// Builds a record in the order in which OnLoad takes it; the queue has no names, so a swapped
    /// line would shift each later value. Lists left out become empty ones, since the record needs
    /// both.
    /// </summary>
    private static RecordQueue Record(bool repaired, float seconds, bool fullAccess, bool police, List<string>? blackmails = null, List<string>? roomers = null)
    {
        var queue = new RecordQueue();
        queue.Add(repaired);
        queue.Add(seconds);
        queue.Add(fullAccess);
        queue.Add(police);
        queue.Add(blackmails ?? []);
        queue.Add(roomers ?? []);
        return queue;
    }
}
