/*
 * Tests the real person template from the content library inside a small stage described by the
 * Scene text. Each test copies the template under the house object, places it on the walkable
 * ground and steps the stage by frames. The first drives it through a timetable and follows the
 * pose, bubble and renderers; the second moves the figure out of view and pauses the clock to see
 * when its skeleton stops. Until is the shared way to wait for a state with a limit.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Rendering;
using Tarnwick.Game.Building;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Interface.Icons;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Tests.Flats;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Tenants;

/// <summary>The person template of the real content, made in a scene of its own and given a job.</summary>
public sealed class PersonTemplateTests
{
    /// <summary>
    /// The walkable ground is centred on x 3 and z 1.5 with a size of 12 by 3, so it spans x from
    /// -3 to 9 and z from 0 to 3. The people are placed inside it and in front of the camera at x
    /// 3. The house starts empty and only serves as the parent of the copied person.
    /// </summary>
    private const string Scene = """
        /camera:
          at: [3, 1.5, -7]
          Camera: { FieldOfView: 48 }
        /tuning:
          GameSettingsScript: game_settings
          ChaptersSettingsScript: chapters
        /clock: { UniqueId: clock, TimeManager: }
        /icons:
          layer: UI
          Canvas: { SortOrder: 5 }
          CanvasScaler: { ReferenceResolution: [1280, 720] }
          IconsLayer:
        /ground: { NavSurface: { Center: [3, 0, 1.5], Size: [12, 3] } }
        /house:
        """;

    [Fact]
    public void A_person_made_from_the_template_poses_its_action_shows_its_bubble_and_hides_while_its_action_says()
    {
        using var stage = new Stage(Scene);
        var house = stage.World.FindByName("house")!;
        var content = stage.World.GetService<ContentLibrary>()!;
        var body = content.Template("person")!.Copy(house);
        body.Position = new System.Numerics.Vector3(2, 0, 1.5f);
        var npc = body.GetComponent<Npc>()!;
        var read = new NPCAction { Name = "read", Title = "$1", Action = Npc.NPCActions.ReadBook, Duration = new RealTime { seconds = 2 } };
        var away = new NPCAction { Name = "away", Title = "$1", Action = Npc.NPCActions.Walk, Hide = true, Duration = new RealTime { seconds = 2 } };
        read.BubbleIcon = content.Asset<Picture>("ui/key_cap");
        // Chains the hidden action to the reading one, so the timetable needs to hold only the
        // first.
        read.NextAction = away;
        // Assigned last, when both actions are complete, because the timetable is what sets the
        // person going.
        npc.Data = new NPCData { Name = "reader", Job = new Job { Timetable = [read] } };

        Until(stage, () => npc.CurrentAction == read && npc.AnimatorState == (int)Npc.NPCActions.ReadBook);
        // The animator and the body take up the new pose a little after the person's own state
        // changes.
        stage.Frames(2);
        var figure = body.Find("figure")!;
        Assert.Equal("read_book", figure.GetComponent<Animator>()!.CurrentState);
        Assert.Equal("read_book", figure.GetComponent<PlayerBody>()!.CurrentPose);
        Assert.NotNull(npc.m_Bubble);
        // The bubble is a child of the icons layer and not of the person, so it has to be hidden
        // and removed separately from the body.
        Assert.Same(stage.Find<IconsLayer>("icons").Object, npc.m_Bubble!.Object.Parent);
        Assert.False(npc.m_Bubble.IsHidden);

        Until(stage, () => npc.CurrentAction == away && !npc.IsVisible());
        // Inactive children are included, so that no part left enabled could show up once it is
        // switched on.
        Assert.All(body.GetComponentsInChildren<Renderer>(includeInactive: true), r => Assert.False(r.Enabled));
        Until(stage, () => npc.CurrentAction != away);
        Assert.True(npc.IsVisible());
        // One enabled renderer is enough here, since parts of the figure may be off for reasons of
        // their own.
        Assert.Contains(body.GetComponentsInChildren<Renderer>(), r => r.Enabled);
    }

    [Fact]
    public void A_figure_off_screen_stops_posing_until_it_comes_back_and_a_paused_clock_holds_it()
    {
        using var stage = new Stage(Scene);
        var body = stage.World.GetService<ContentLibrary>()!.Template("person")!.Copy(stage.World.FindByName("house")!);
        body.Position = new System.Numerics.Vector3(2, 0, 1.5f);
        stage.Frames(2);
        var skeleton = body.Find("figure")!.GetComponent<SkeletonAnimation>()!;
        Assert.False(skeleton.IsPaused);

        // At x 80 the figure is far outside the view of the camera at x 3.
        body.Position = new System.Numerics.Vector3(80, 0, 1.5f);
        stage.Frames(2);
        // Being out of view and a stopped clock are counted separately, so that ending one cause
        // does not release a skeleton the other still holds.
        Assert.Equal(1, skeleton.RendererPauseCount);
        body.Position = new System.Numerics.Vector3(3, 0, 1.5f);
        stage.Frames(2);
        Assert.Equal(0, skeleton.RendererPauseCount);

        stage.Find<TimeManager>("clock").Pause(true);
        stage.Frames(1);
        Assert.Equal(1, skeleton.PauseCount);
        stage.Find<TimeManager>("clock").Pause(false);
        stage.Frames(1);
        Assert.False(skeleton.IsPaused);
    }

    /// <summary>
    /// Steps until the condition holds, for at most 600 frames. The condition is tested before each
    /// frame, so one that already holds costs no time, and once more at the end, so a state reached
    /// in the very last frame still counts.
    /// </summary>
    private static void Until(Stage stage, Func<bool> done)
    {
        for (var i = 0; i < 600 && !done(); i++)
        {
            stage.Frames(1);
        }

        Assert.True(done(), "the awaited state never came");
    }
}
