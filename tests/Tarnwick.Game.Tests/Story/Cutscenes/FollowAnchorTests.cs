/*
 * Checks that FollowAnchor puts the main camera on the anchor of the current shot. The first two
 * tests start cutscene_main with a key and step it frame by frame, comparing the camera with the
 * anchor on the very frame a shot changes. The last builds a bare CameraRig instead, to see who
 * controls the strategy camera.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Input;
using Tarnwick.Game.Story.Cutscenes;
using Tarnwick.Game.Tests.Sight;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Cutscenes;

public sealed class FollowAnchorTests
{
    // The opening's shots, by the anchor each one's camera follows: the states' behaviours choose the shots, and an
    // event in the letter's shot moves on to its close-up.
    [Theory]
    [InlineData("post", 1)]
    [InlineData("letter", 2)]
    [InlineData("arrival", 4)]
    public void Entering_a_shot_moves_the_camera_to_its_anchor_in_the_same_frame(string state, int anchor)
    {
        using var game = new GameHarness("cutscene_main");
        var animator = game.World.FindObjectOfType<CutsceneStart>()!.GetComponent<Animator>()!;
        var rig = game.World.FindObjectOfType<FollowAnchor>()!;
        game.Press(Key.Space);

        var before = "";
        // Stops on the first frame in the wanted state, and no frame runs before the assertions,
        // so a camera that followed one frame late would fail. The cap ends the loop if the state
        // never comes.
        for (var i = 0; i < 60 * 60 && animator.CurrentState != state; i++)
        {
            before = animator.CurrentState!;
            game.Frames(1);
        }

        Assert.Equal(state, animator.CurrentState);
        Assert.NotEqual(before, state);
        Assert.Equal(anchor, rig.Index);
        Assert.Equal(rig.Cameras[anchor].Position, rig.MainCamera!.Position);
    }

    [Fact]
    public void An_animation_event_switches_to_the_letters_close_up_on_the_frame_it_fires()
    {
        using var game = new GameHarness("cutscene_main");
        var animator = game.World.FindObjectOfType<CutsceneStart>()!.GetComponent<Animator>()!;
        var rig = game.World.FindObjectOfType<FollowAnchor>()!;
        game.Press(Key.Space);
        for (var i = 0; i < 60 * 60 && animator.CurrentState != "letter"; i++)
        {
            game.Frames(1);
        }

        // Until the event fires the camera has to stay on anchor 2; the loop ends on the frame the
        // index changes.
        for (var i = 0; i < 60 * 10 && rig.Index == 2; i++)
        {
            Assert.Equal(rig.Cameras[2].Position, rig.MainCamera!.Position);
            game.Frames(1);
        }

        Assert.Equal(3, rig.Index);
        Assert.Equal(rig.Cameras[3].Position, rig.MainCamera!.Position);
        // Were the two anchors at one place, the check above would pass without any switch.
        Assert.NotEqual(rig.Cameras[2].Position, rig.Cameras[3].Position);
    }

    [Fact]
    public void The_rig_holds_the_strategy_camera_while_enabled_and_gives_it_back_when_disabled()
    {
        using var rig = new CameraRig();
        var anchor = rig.Game.Object("anchor");
        anchor.Position = new Vector3(40, 1, -9);
        var follow = rig.Game.Object("cutscene").AddComponent(new FollowAnchor { MainCamera = rig.Lens.Object, Cameras = [anchor] });
        rig.Frames(2);

        Assert.False(rig.Camera.Enabled);
        // Left would move the strategy camera, so an unchanged position shows that the anchor
        // alone decides.
        rig.Hold(Key.Left).Frames(30);
        Assert.Equal(anchor.Position, rig.Lens.Object.Position);

        follow.Enabled = false;
        Assert.True(rig.Camera.Enabled);
        // The anchor moves after the component is disabled, so a rig that still followed it would
        // be caught. Nothing here lets go of Left, and the strategy camera has to move again.
        anchor.Position = new Vector3(0, 0, -20);
        var left = rig.Position;
        rig.Frames(30);
        Assert.NotEqual(anchor.Position, rig.Lens.Object.Position);
        Assert.NotEqual(left, rig.Position);
    }
}
