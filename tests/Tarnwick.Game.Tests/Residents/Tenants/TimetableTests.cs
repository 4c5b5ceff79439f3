/*
 * Checks how a person comes by its actions and when they are allowed. The first tests give a job
 * with a timetable and run the house to see which action is taken up, in what order, and how
 * cooldown, hours and the Settler flag hold actions back. The others call CheckStats directly on
 * small conditions to fix the edges of time windows and stat ranges and the way several conditions
 * combine.
 */
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Tenants;

public sealed class TimetableTests
{
    [Fact]
    public void A_tenant_walks_downstairs_to_its_job_performs_it_and_does_not_start_it_again_while_it_cools_down()
    {
        using var house = new Household();
        var work = house.Action("work", 3, "bus_stop");
        work.Action = Npc.NPCActions.Phone;
        work.CountDown = new() { seconds = 20 };
        var person = house.Person("anna", data: new NPCData { Name = "anna", Job = new Job { Name = "clerk", Timetable = [work] } });

        // All three are needed: the action becomes current while the person is still walking, and
        // the phone pose shows that the work has really begun.
        house.Until(() => person.CurrentAction == work && !person.IsKeepGoing() && person.AnimatorState == (int)Npc.NPCActions.Phone);
        // Height 0 is street level, so the person has left the flat by the stairs and stands at
        // the stop near x 1.
        Assert.Equal(0, person.Object.Position.Y, 1);
        Assert.InRange(person.Object.Position.X, 0.5f, 1.5f);

        house.Until(() => person.CurrentAction is null, seconds: 4);
        var cooldown = Assert.Single(person.Countdowns);
        Assert.Same(work, cooldown.Action);

        // For the rest of the cooldown the job offers the action in vain.
        house.Seconds(15);
        // 15 of the 20 seconds of cooldown have passed at most a moment ago, so the action must be
        // neither queued nor current. The 10 seconds allowed next reach past the end of the
        // cooldown.
        Assert.False(person.ContainsAction(work));
        Assert.NotEqual(work, person.CurrentAction);
        house.Until(() => person.CurrentAction == work, seconds: 10);
    }

    [Fact]
    public void Timetable_actions_come_in_order_of_priority_and_only_in_their_hours()
    {
        using var house = new Household();
        house.At(8);
        var breakfast = house.Action("breakfast", 1, "table");
        var night = house.Action("night", 1, "bed");
        night.Priority = 1;
        // From 22:00 to 6:00 the window runs over midnight, and at the 8:00 set above it is
        // closed.
        night.Conditions = [new NPCActionCondition { Left = new() { seconds = 22 * 3600 }, Right = new() { seconds = 6 * 3600 } }];
        var urgent = house.Action("urgent", 1, "table");
        urgent.Priority = 1;
        var person = house.Person("anna", data: new NPCData { Name = "anna", Job = new Job { Timetable = [breakfast, night, urgent] } });
        house.Frames(1);

        // Urgent comes last in the list but outranks breakfast, which stays queued behind it.
        // Night has the same priority as urgent and is still not queued, because its hours are
        // checked first.
        Assert.Equal(urgent, person.CurrentAction);
        Assert.False(person.ContainsAction(night));
        Assert.True(person.ContainsAction(breakfast));
    }

    [Fact]
    public void A_person_who_is_no_settler_does_nothing_though_actions_are_queued_for_it()
    {
        using var house = new Household();
        var errand = house.Action("errand", 1, "bus_stop");
        var person = house.Person("visitor", data: new NPCData { Name = "visitor", Job = new Job { Timetable = [errand] } }, tune: npc => npc.Settler = false);
        // Accepted means queued, not started: the call returns true even for a person who may not
        // act yet.
        Assert.True(person.ApplyAction(house.Action("sit", 1, "sofa_left")));
        var at = person.Object.Position;
        house.Seconds(3);

        Assert.Equal(at, person.Object.Position);
        Assert.False(person.Busy);
        // The one entry is the action applied by hand, so the timetable adds nothing while the
        // person is no settler.
        Assert.Single(person.Queue);

        person.Settler = true;
        house.Until(() => person.Busy);
    }

    /// <summary>
    /// A window whose start is later than its end runs over midnight and includes both edges: 22 to
    /// 6 holds at 22:00, 3:00 and 6:00. One within a day leaves its edges out: 6 to 22 fails at
    /// 6:00 and at 22:00 but holds at 12:30. Equal zeros mean no limit.
    /// </summary>
    [Theory]
    [InlineData(22, 6, 22, 0, true)]
    [InlineData(22, 6, 6, 0, true)]
    [InlineData(22, 6, 3, 0, true)]
    [InlineData(22, 6, 12, 0, false)]
    [InlineData(6, 22, 6, 0, false)]
    [InlineData(6, 22, 22, 0, false)]
    [InlineData(6, 22, 12, 30, true)]
    [InlineData(0, 0, 12, 0, true)]
    public void A_time_window_holds_by_its_edges(int from, int to, int hours, int minutes, bool holds)
    {
        using var house = new Household();
        var person = house.Person("anna");
        house.At(hours, minutes);
        var condition = new NPCActionCondition { Left = new() { seconds = from * 3600 }, Right = new() { seconds = to * 3600 } };
        Assert.Equal(holds, person.CheckStats([condition]));
    }

    /// <summary>
    /// A range of 0 to 0 stands for no limit, so mood 73 passes it. Otherwise the ends count: 50 is
    /// within 0 to 50 and 50.5 is not, and 10 falls short of 20 to 40.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 73, true)]
    [InlineData(0, 50, 0, 50, true)]
    [InlineData(0, 50, 0, 50.5f, false)]
    [InlineData(20, 40, 1, 10, false)]
    public void A_stat_range_holds_ends_included_and_zero_to_zero_for_any_value(float min, float max, int temperament, float mood, bool holds)
    {
        using var house = new Household();
        var sanguine = new NPCData { Name = "anna", Type = new NPCType { Id = NPCType.NPCTypes.Sanguine } };
        var person = house.Person("anna", data: sanguine);
        person.ChangeMood(mood);
        var condition = new NPCActionCondition { Id = (NPCType.NPCTypes)temperament, Mood = new(min, max) };
        Assert.Equal(holds, person.CheckStats([condition]));
    }

    [Fact]
    public void A_condition_of_another_temperament_or_a_missing_one_never_holds_but_any_holding_one_is_enough()
    {
        using var house = new Household();
        var person = house.Person("anna", data: new NPCData { Name = "anna", Type = new NPCType { Id = NPCType.NPCTypes.Holeric } });
        var other = new NPCActionCondition { Id = NPCType.NPCTypes.Melancholic };
        // A missing entry counts as one that does not hold and must not fail the check with an
        // exception.
        Assert.False(person.CheckStats([null, other]));
        Assert.True(person.CheckStats([null, other, new NPCActionCondition { Id = NPCType.NPCTypes.Holeric }]));
        // No conditions at all means no restriction, unlike a list in which none holds.
        Assert.True(person.CheckStats([]));
    }
}
