/*
 * Checks social actions, in which one person's NPCSocialAction engages a second person to perform
 * the nested SocialAction. Conversation builds such a pair of parts, and the tests hand the outer
 * part to Anna through ApplyAction or TryPartner and follow both people as time runs. The cases
 * cover meeting, ending together, refusing a busy partner and, at priority 2, waiting far longer
 * than usual or giving up once the partner is gone. The last tests look at how a partner and a
 * place beside it are chosen.
 */
using Tarnwick.Game.Building;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Tenants;

public sealed class PartnerTests
{
    /// <summary>
    /// Builds the speaker's part at sofa_left with the listener's part nested in it at sofa_right.
    /// Both get the same priority, so raising it makes the whole conversation important, not just
    /// one half. WaitState is the pose the speaker holds until the partner is ready, and it differs
    /// from both dialogue poses so that tests can tell waiting from talking.
    /// </summary>
    private static (NPCSocialAction Talk, NPCAction Listen) Conversation(Household house, int priority = 0)
    {
        var listen = house.Action("listen", 3, "sofa_right");
        listen.Action = Npc.NPCActions.DialogCalm;
        var talk = house.Configure(new NPCSocialAction { Name = "talk", SocialAction = listen, WaitState = Npc.NPCActions.Watch }, 3, "sofa_left");
        talk.Action = Npc.NPCActions.DialogAgressive;
        talk.Priority = priority;
        listen.Priority = priority;
        return (talk, listen);
    }

    [Fact]
    public void Partners_meet_at_their_places_and_perform_their_parts_together()
    {
        using var house = new Household();
        // The sofa places lie near x 15 and 16, so Anna has about 13 units to walk and Boris about
        // 1. That gap is what makes Boris arrive first and have to wait.
        var anna = house.Person("anna", x: 2);
        var boris = house.Person("boris", x: 17);
        var (talk, listen) = Conversation(house);

        Assert.True(anna.ApplyAction(talk, boris));
        house.Frames(2);
        // Only Anna was given an action; Boris got his part through hers.
        Assert.Equal(listen, boris.CurrentAction);
        Assert.Same(boris, anna.ActionPartner);

        // Boris, nearer, waits in the idle state; Anna does not perform before he is there either.
        house.Until(() => !boris.IsKeepGoing() && anna.IsKeepGoing());
        house.Frames(2);
        Assert.Equal((int)Npc.NPCActions.None, boris.AnimatorState);
        house.Until(() => anna.AnimatorState == (int)Npc.NPCActions.DialogAgressive);
        Assert.Equal((int)Npc.NPCActions.DialogCalm, boris.AnimatorState);
        Assert.InRange(anna.Object.Position.X, 14.5f, 15.5f);
        Assert.InRange(boris.Object.Position.X, 15.5f, 16.5f);

        house.Until(() => anna.CurrentAction is null && boris.CurrentAction is null, seconds: 5);
    }

    [Fact]
    public void Ending_one_part_early_ends_the_other()
    {
        using var house = new Household();
        var anna = house.Person("anna", x: 12);
        var boris = house.Person("boris", x: 14);
        var (talk, listen) = Conversation(house);
        anna.ApplyAction(talk, boris);
        // Both must be past the waiting stage, so that the test ends a conversation in progress
        // and not an approach.
        house.Until(() => anna.AnimatorState == (int)talk.Action);

        Assert.True(anna.ForceActionComplete(null));
        house.Frames(3);
        Assert.Null(anna.CurrentAction);
        Assert.Null(boris.CurrentAction);
        // A cleared CurrentAction is not enough: if the part were still in his queue, Boris would
        // start it again later.
        Assert.False(boris.ContainsAction(listen));
    }

    [Fact]
    public void A_partner_who_is_busy_with_something_as_important_is_engaged_only_when_standing_still()
    {
        using var house = new Household();
        var anna = house.Person("anna", x: 14);
        var boris = house.Person("boris", x: 2);
        var (talk, _) = Conversation(house);
        var errand = house.Action("errand", 4, "bed");
        // Equal priority takes importance out of the decision, so the two TryPartner calls differ
        // only in whether Boris is walking.
        errand.Priority = talk.SocialAction!.Priority;
        boris.ApplyAction(errand);
        house.Frames(2);

        Assert.True(boris.IsKeepGoing());
        Assert.False(talk.TryPartner(anna, boris));
        // Boris has reached the bed and stands there, so the same request that was just refused is
        // now accepted.
        house.Until(() => !boris.IsKeepGoing());
        Assert.True(talk.TryPartner(anna, boris));
    }

    /// <summary>
    /// The ways a partner can drop out, each of which has to end the wait in the same manner.
    /// </summary>
    public enum Gone
    {
        Removed,
        SwitchedOff,
        Died,
    }

    [Theory]
    [InlineData(Gone.Removed)]
    [InlineData(Gone.SwitchedOff)]
    [InlineData(Gone.Died)]
    public void An_important_social_action_stops_waiting_for_a_partner_who_is_gone(Gone how)
    {
        using var house = new Household();
        var anna = house.Person("anna", x: 14);
        var boris = house.Person("boris", x: 2);
        var (talk, _) = Conversation(house, priority: 2);
        var ended = 0;
        // The last argument is called when the action ends without being performed. Counting the
        // calls instead of setting a flag also catches a second call for the same ending.
        anna.ApplyAction(talk, null, boris, () => ended++);
        // Anna must already stand in her waiting pose; otherwise the partner would vanish during
        // her walk and the wait itself would go untested.
        house.Until(() => !anna.IsKeepGoing() && anna.AnimatorState == (int)talk.WaitState);

        switch (how)
        {
            case Gone.Removed:
                boris.Object.Destroy();
                break;
            case Gone.SwitchedOff:
                boris.Object.SetActive(false);
                break;
            case Gone.Died:
                boris.Dead = true;
                break;
        }

        house.Frames(3);
        Assert.Equal(1, ended);
        Assert.Null(anna.CurrentAction);
    }

    [Fact]
    public void An_important_social_action_waits_for_a_partner_still_on_the_way_beyond_the_ordinary_wait()
    {
        using var house = new Household();
        var anna = house.Person("anna", x: 14);
        var boris = house.Person("boris", x: 2);
        var (talk, listen) = Conversation(house, priority: 2);
        // Slows Boris to a twentieth of his pace, so that he is still walking after the 35 seconds
        // below, which the assertion on IsKeepGoing confirms.
        listen.WalkScale = 0.05f;
        anna.ApplyAction(talk, boris);
        house.Seconds(35);

        Assert.Equal(talk, anna.CurrentAction);
        Assert.Equal(listen, boris.CurrentAction);
        Assert.True(boris.IsKeepGoing());
        // The wait must end in the talk itself and not merely last, so Boris gets up to another
        // minute to arrive.
        house.Until(() => anna.AnimatorState == (int)talk.Action, seconds: 60);
    }

    [Fact]
    public void An_important_social_action_waits_for_a_partner_whose_part_could_not_start_yet()
    {
        using var house = new Household();
        var anna = house.Person("anna", x: 14);
        var boris = house.Person("boris", x: 2);
        var (talk, listen) = Conversation(house, priority: 2);
        var talked = 0;
        anna.Callbacks.Add(new CustomActionCallback { Action = talk });
        // Callbacks registered this way run when an action is completed and not when it is cut
        // short, so a count of 1 later proves that the whole talk took place.
        anna.Callbacks[0].Callback.AddListener(() => talked++);
        anna.ApplyAction(talk, boris);

        // With his agent switched off Boris cannot be sent anywhere: his part goes to his deferred queue and is tried again and again.
        var legs = boris.Object.GetComponent<Tarnwick.Engine.Navigation.NavAgent>()!;
        legs.Enabled = false;
        house.Game.Log.Expect("has disabled NavMeshAgent");
        house.Seconds(35);
        Assert.Equal(talk, anna.CurrentAction);
        // Between two tries the part may be queued or be current for a moment, so either place
        // counts as not lost.
        Assert.True(boris.ContainsAction(listen) || boris.CurrentAction == listen);

        // Nothing is applied again after this; the queued part has to start by itself once the
        // agent can walk.
        legs.Enabled = true;
        house.Until(() => talked == 1, seconds: 30);
    }

    [Fact]
    public void An_important_social_action_that_asks_nothing_of_its_partner_waits_until_something_ends_it()
    {
        using var house = new Household();
        var anna = house.Person("anna", x: 14);
        var boris = house.Person("boris", x: 2);
        var (talk, _) = Conversation(house, priority: 2);
        // Without a nested part Boris is never given anything to do, so no arrival or readiness of
        // his can end Anna's wait.
        talk.SocialAction = null;
        var ended = 0;
        anna.ApplyAction(talk, null, boris, () => ended++);
        house.Seconds(35);

        Assert.Equal(talk, anna.CurrentAction);
        Assert.Equal((int)talk.WaitState, anna.AnimatorState);
        Assert.Equal(0, ended);

        // The wait has no time limit here, but it still depends on the partner existing: his
        // removal ends it and reports the end once.
        boris.Object.Destroy();
        house.Frames(3);
        Assert.Equal(1, ended);
        Assert.Null(anna.CurrentAction);
    }

    [Fact]
    public void A_place_on_the_partner_is_the_nearest_by_the_walk_not_by_the_straight_line()
    {
        using var house = new Household();
        var anna = house.Person("anna", x: 6);
        var boris = house.Person("boris", x: 10);
        var (talk, _) = Conversation(house);
        // With no place names of its own, the action takes its place from the waypoints attached
        // to the partner.
        talk.WayPoints = [];
        // Anna starts at x 6. The point behind has the same x and is set apart only in depth, at z
        // 8, while the point beside is 8 units along x. A plain distance would favour behind; the
        // length of the walk favours beside, and that one must become her target.
        var behind = Place(house, boris, "behind", new Vector3(6, 3, 8));
        var beside = Place(house, boris, "beside", new Vector3(14, 3, 1.5f));

        Assert.True(talk.TryPartner(anna, boris));
        Assert.Same(beside.Object, anna.Target);
        Assert.NotSame(behind.Object, anna.Target);
    }

    /// <summary>
    /// Makes a waypoint that belongs to a person. The parent is set before the position, so the
    /// point ends up at the given spot whatever attaching it did to its earlier position.
    /// </summary>
    private static WayPoint Place(Household house, Npc on, string name, Vector3 at)
    {
        var point = house.World.CreateObject(name, house.Game.Scene);
        point.SetParent(on.Object);
        point.Position = at;
        return (WayPoint)point.AddComponent(new WayPoint());
    }

    [Fact]
    public void People_placed_with_their_flat_live_there_and_a_roomer_finds_the_other_one_only()
    {
        using var house = new Household();
        var anna = house.Person("anna");
        Assert.True(house.Flat.HasRoomer(anna));
        Assert.Same(house.Flat, anna.apartment);
        // Anna is the only roomer so far, and the finder must return nothing rather than Anna
        // herself.
        Assert.Null(new NPCFindRoomer().FindNpc(anna));

        var boris = house.Person("boris");
        // With two people in the flat each search has one possible answer, so the result does not
        // hang on the order of the roomers.
        Assert.Same(boris, new NPCFindRoomer().FindNpc(anna));
        Assert.Same(anna, new NPCFindRoomer().FindNpc(boris));
    }

    /// <summary>
    /// The trailing names are the kinds that must match; a row without any expects every kind to be
    /// refused. In the first row man and woman are set, so adult_man and adult_woman match while
    /// child and animal do not.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, false, "adult_man", "adult_woman")]
    [InlineData(false, true, false, false, "adult_woman")]
    [InlineData(false, false, true, false, "child")]
    [InlineData(false, false, false, false)]
    public void The_partner_finder_picks_only_the_kinds_it_is_set_to(bool man, bool woman, bool child, bool animal, params string[] found)
    {
        var finder = new NPCFindTarget { Man = man, Woman = woman, Child = child, Animal = animal };
        // The man sets neither gender nor kind, so a record left at its defaults has to count as
        // an adult man.
        var kinds = new Dictionary<string, NPCData>
        {
            ["adult_man"] = new() { Name = "m" },
            ["adult_woman"] = new() { Name = "w", Gender = NPCData.NPCGender.Woman },
            ["child"] = new() { Name = "c", NpcKind = NPCData.NPCKind.Child },
            ["animal"] = new() { Name = "a", NpcKind = NPCData.NPCKind.Animal },
        };
        foreach (var (kind, data) in kinds)
        {
            Assert.Equal(Array.IndexOf(found, kind) >= 0, finder.Matches(data));
        }
    }
}
