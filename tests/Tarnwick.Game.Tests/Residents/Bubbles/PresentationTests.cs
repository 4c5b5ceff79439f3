/*
 * Checks the components around a tenant's figure by building small scenes in code and reading the
 * components' public state. Two helpers put a SkeletonAnimation on a child object and a
 * SkeletonDataSwitcher on its parent: one works in a bare TestWorld, the other on a full Npc in a
 * Block, because the save test also needs the tenant's own record. The animator test drives an
 * AnimationProxy through a state change, and the phone test plays a quest line and samples the
 * integer that SpyPhone keeps on its animator. Frames are run, or the game started, before
 * anything is checked, since components are set up that way.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Residents.Presentation;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Tests.Story.Quests;
using Neighbours = Tarnwick.Game.Tests.Residents.Living.People;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Bubbles;

/// <summary>
/// The small components that make a tenant look right: the saved skeleton variant, the animator's proxy and the
/// telephone that rings for the quests waiting at its caller.
/// </summary>
public sealed class PresentationTests
{
    // A one-bone figure; the variants differ in name and in the length of their animations.
    private static Skeleton Variant(string name, float length) => new()
    {
        Name = name,
        Bones = [new() { Name = "body", At = new Vector2(0, 1) }],
        Slots = [new() { Name = "body", Bone = "body" }],
        Animations =
        {
            ["idle"] = new() { Duration = length, Times = [0], Rotate = { ["body"] = [0] } },
            ["clean_gun"] = new() { Duration = length, Times = [0], Rotate = { ["body"] = [0] } },
        },
    };

    /// <summary>
    /// The switcher sits on the tenant and the skeleton on a child of it, so the switcher has to
    /// find the figure below its own object. The frame at the end sets both up before the caller
    /// uses them.
    /// </summary>
    private static (SkeletonDataSwitcher Switcher, SkeletonAnimation Skeleton) Tenant(TestWorld game, Skeleton[] variants)
    {
        var tenant = game.Object("tuttle");
        var figure = game.World.CreateObject("figure", game.Scene);
        figure.SetParent(tenant);
        var skeleton = (SkeletonAnimation)figure.AddComponent(new SkeletonAnimation { Skeleton = variants[0], Animation = "idle" });
        var switcher = (SkeletonDataSwitcher)tenant.AddComponent(new SkeletonDataSwitcher { Assets = variants });
        game.Frames(1);
        return (switcher, skeleton);
    }

    // A tenant of the block whose figure has skeleton variants; records are taken in the order given.
    private static (Npc Tenant, SkeletonDataSwitcher Switcher, SkeletonAnimation Skeleton) Dressed(Flats.Block block, Skeleton[] variants)
    {
        // Called once for the block that saves and once for the one that loads. Both tenants start
        // alike on variants[0] playing "idle", so whatever differs after loading came out of the
        // records.
        var npc = block.Tenant("tuttle", new Vector3(2, 0, 1), "tuttle_data");
        var figure = block.World.CreateObject("figure", npc.Object.Scene);
        figure.SetParent(npc.Object);
        var skeleton = (SkeletonAnimation)figure.AddComponent(new SkeletonAnimation { Skeleton = variants[0], Animation = "idle" });
        var switcher = (SkeletonDataSwitcher)npc.Object.AddComponent(new SkeletonDataSwitcher { Assets = variants });
        block.Frames(1);
        return (npc, switcher, skeleton);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_saved_variant_is_back_before_the_tenant_restores_its_animation_and_time(bool tenantFirst)
    {
        Skeleton[] variants = [Variant("plain", 2), Variant("coat", 3), Variant("cast", 4)];
        // One queue per component, so that the two records can be loaded in either order; a single
        // shared queue would tie loading to the order of saving.
        var tenantRecord = new RecordQueue();
        var variantRecord = new RecordQueue();
        using (var before = Neighbours.Block())
        {
            var (npc, switcher, skeleton) = Dressed(before, variants);
            // The variant is switched before the animation is played and its time set, so that the
            // saved state is one of "clean_gun" on variant 2, 1.5 seconds in.
            switcher.SwitchData(2);
            skeleton.Play("clean_gun", loop: false);
            skeleton.Time = 1.5f;
            npc.OnSave(tenantRecord);
            switcher.OnSave(variantRecord);
        }

        using var after = Neighbours.Block();
        var (copy, loaded, figure) = Dressed(after, variants);
        if (tenantFirst)
        {
            copy.OnLoad(tenantRecord);
            loaded.OnLoad(variantRecord);
        }
        else
        {
            loaded.OnLoad(variantRecord);
            copy.OnLoad(tenantRecord);
        }

        // The handler is added after both loads and is still expected to run once: subscribing to
        // onLoad when the switcher has already loaded calls the handler at once.
        var late = 0;
        loaded.onLoad += () => late++;

        // No frame runs between the loads and these checks, so the two OnLoad calls must restore
        // everything themselves, and the time is still exactly 1.5.
        Assert.Same(variants[2], figure.Skeleton);
        Assert.Equal(("clean_gun", false, 1.5f), (figure.CurrentAnimation, figure.Loop, figure.Time));
        Assert.Equal((2, true, 1), (loaded.Index, loaded.Loaded, late));
    }

    [Fact]
    public void A_variant_that_does_not_exist_is_logged_and_changes_nothing()
    {
        using var game = new TestWorld();
        var variants = new[] { Variant("plain", 2), Variant("coat", 3) };
        var (switcher, skeleton) = Tenant(game, variants);
        // The message is announced to the log before the call that causes it. With two variants
        // the valid indices are 0 and 1, so 5 is out of range.
        game.Log.Expect("no variant 5");

        switcher.SwitchData(5);

        Assert.Equal(0, switcher.Index);
        Assert.Same(variants[0], skeleton.Skeleton);
    }

    [Fact]
    public void The_proxy_plays_the_animation_of_the_animators_state_at_its_speed_and_waits_out_transitions()
    {
        // The controller's second state is named "clean_gun_stand", but the skeleton has just
        // "idle" and "clean_gun", so the proxy must map a state to an animation whose name differs
        // from it. The state's Speed of 0.5 is expected back as the skeleton's TimeScale.
        using var game = new TestWorld();
        var figure = game.Object("dekker");
        var animator = (Animator)figure.AddComponent(new Animator
        {
            Controller = new AnimatorController
            {
                Name = "gun",
                Parameters = [new() { Name = "state", Kind = AnimatorParameterKind.Int }],
                States =
                [
                    new() { Name = "idle", Loop = true, Transitions = [new() { To = "clean_gun_stand", When = ["state == 1"], Duration = 0.5f }] },
                    new() { Name = "clean_gun_stand", Loop = true, Speed = 0.5f },
                ],
            },
        });
        var skeleton = (SkeletonAnimation)figure.AddComponent(new SkeletonAnimation { Skeleton = Variant("plain", 2), Animation = "idle" });
        figure.AddComponent<AnimationProxy>();
        game.Frames(2);

        animator.SetInteger("state", 1);
        // Three frames leave the animator inside its half-second transition, where the figure must
        // still play "idle"; the 40 frames after them carry it past the end.
        game.Frames(3);
        var during = (animator.IsInTransition, skeleton.CurrentAnimation);
        game.Frames(40);
        var after = (skeleton.CurrentAnimation, skeleton.TimeScale);
        // The time is noted once the new animation runs and compared ten frames later. A proxy
        // that started the animation again on each frame would hold the time near zero.
        var time = skeleton.Time;
        game.Frames(10);

        Assert.Equal((true, "idle"), during);
        Assert.Equal(("clean_gun", 0.5f), after);
        Assert.True(skeleton.Time > time, "a running animation is not restarted");
    }

    // The first step waits at the caller and shows the giver's flag; the second waits at the caller without one.
    private const string CallerLine = """
        steps:
          ask:
            giver: hedda
            flag: true
            when: [ping: asked]
          wait:
            giver: hedda
            when: [ping: never]
        """;

    /// <summary>
    /// $caller is a placeholder that the test replaces with the name of the person at the other end
    /// of the phone, before the stage is handed to the game.
    /// </summary>
    private static readonly Dictionary<string, string> PhoneStage = new()
    {
        ["people.yaml"] = "hedda: !NPCData {}\nosric: !NPCData {}\n",
        ["stage.template.yaml"] = """
            /phone:
              tag: NPC
              UniqueId: phone
              Npc: { Data: $caller, Anchor: anchor }
              SpyPhone:
              /anchor: { at: [0, 2.2, 0] }
            """,
    };

    /// <summary>
    /// Four looks are compared: at the start, with the phone in use, released again, and after the
    /// first step is done. Hedda gives the quest, so her phone shows 1, 0, 1, then 0, because the
    /// second step waits at her without a flag. Osric gives none and stays at 0.
    /// </summary>
    [Theory]
    [InlineData("hedda", new[] { 1, 0, 1, 0 })]
    [InlineData("osric", new[] { 0, 0, 0, 0 })]
    public void The_phone_rings_while_a_flagged_quest_waits_at_its_caller_and_nobody_is_on_it(string caller, int[] states)
    {
        // The stage is copied before its template is replaced, so the shared dictionary keeps its
        // placeholder for the next case.
        var files = new Dictionary<string, string>(PhoneStage) { ["stage.template.yaml"] = PhoneStage["stage.template.yaml"].Replace("$caller", caller) };
        using var game = new QuestGame(new Dictionary<string, string> { ["line"] = CallerLine }, files: files);
        // Arrange is assigned before Start so that the phone has its animator, with the integer
        // parameter that Look reads, when the game begins.
        game.Arrange = scene => scene.Roots[^2].Find("phone")!.AddComponent(new Animator
        {
            Controller = new AnimatorController
            {
                Name = "phone",
                Parameters = [new() { Name = SpyPhone.StateParameter, Kind = AnimatorParameterKind.Int }],
                States = [new() { Name = "quiet", Loop = true }],
            },
        });
        game.Start();
        var phone = game.World.FindObjectOfType<SpyPhone>()!;
        var seen = new List<int>();
        // No frame passes between setting InUse and the next look, so the phone must update its
        // parameter as soon as the property changes.
        void Look() => seen.Add(phone.animator!.GetInteger(SpyPhone.StateParameter));

        Look();
        phone.InUse = true;
        Look();
        phone.InUse = false;
        Look();
        game.Ping("asked").Frames(2);
        Look();

        Assert.Equal(states, seen);
    }
}
