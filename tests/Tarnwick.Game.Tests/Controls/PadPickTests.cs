/*
 * Checks how the pad's directional cross moves the selection between things around the avatar. The
 * constructor joins an InteractionArea, which holds the candidates and the current pick, with a
 * GamepadCameraController, which reads the cross, and connects one pad. Tests place things with
 * Thing, set a starting selection, push the cross with Press and read the result from both
 * components.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Controls;
using Tarnwick.Game.Controls.Gamepad;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Controls;

public sealed class PadPickTests : IDisposable
{
    private const long Pad = 2;
    private readonly TestWorld m_Game = new();
    private readonly InteractionArea m_Area;
    private readonly GamepadCameraController m_Cross;
    private readonly Dictionary<string, Collider> m_Things = new();

    public PadPickTests()
    {
        _ = InputService.Of(m_Game.World);
        m_Area = m_Game.Object("area").AddComponent<InteractionArea>();
        m_Cross = m_Game.Object("cross").AddComponent<GamepadCameraController>();
        m_Game.Input.PadAdded(Pad, "pad");
        m_Game.Frames();
    }

    // The block seen from the front: a door and a poster on the ground floor, props left and right, two cameras upstairs.
    [Theory]
    [InlineData("door", PadButton.DPadRight, "poster")]
    [InlineData("poster", PadButton.DPadRight, "right_props")]
    [InlineData("right_props", PadButton.DPadRight, "left_props")]
    [InlineData("door", PadButton.DPadLeft, "left_props")]
    [InlineData("left_props", PadButton.DPadLeft, "right_props")]
    [InlineData("door", PadButton.DPadUp, "camera_a")]
    [InlineData("camera_a", PadButton.DPadRight, "camera_b")]
    [InlineData("camera_b", PadButton.DPadRight, "camera_a")]
    [InlineData("camera_a", PadButton.DPadDown, "door")]
    public void The_cross_steps_to_the_nearest_thing_that_way_and_wraps_round_keeping_cameras_apart(string from, PadButton push, string picked)
    {
        // From the door at (0, 0), right reaches the poster at x 2 despite its height of 0.5, and
        // left reaches the props at x -6, passing over camera_a at x -1. Up picks camera_a, about
        // 3.2 away, before camera_b at about 4.2. Right from the props at x 5 wraps round to x -6.
        Thing("left_props", "Props", -6, 0);
        Thing("door", "Door", 0, 0);
        Thing("poster", "Poster", 2, 0.5f);
        Thing("right_props", "Props", 5, 0);
        Thing("camera_a", "Camera", -1, 3);
        Thing("camera_b", "Camera", 3, 3);
        // The area and the controller each keep their own selection, so both must start on the
        // same thing.
        m_Area.SelectManually(m_Things[from]);
        m_Cross.SelectedObject = m_Things[from].Object;

        Press(push);
        Assert.Equal(picked, m_Area.GetCurrentObject()?.Object.Name);
        Assert.Equal(picked, m_Cross.SelectedObject?.Name);
        Assert.True(m_Area.ManualMode);
    }

    [Fact]
    public void A_held_cross_picks_once_and_an_open_window_keeps_it_from_picking()
    {
        Thing("a", "Door", 0, 0);
        Thing("b", "Door", 1, 0);
        Thing("c", "Door", 2, 0);
        m_Area.SelectManually(m_Things["a"]);
        m_Cross.SelectedObject = m_Things["a"].Object;

        m_Game.Input.PadDown(Pad, PadButton.DPadRight);
        m_Game.Frames(4);
        Assert.Equal("b", m_Area.GetCurrentObject()?.Object.Name);
        // The button is let go before the window opens, so the next Press is a new push and only
        // the window can stop it from moving on to c.
        m_Game.Input.PadUp(Pad, PadButton.DPadRight);
        m_Game.Frames();

        var gui = m_Game.Object("gui").AddComponent<GuiManager>();
        gui.FocusCenter((WindowOutline)m_Game.Object("window").AddComponent(new WindowOutline()), true, true);
        Press(PadButton.DPadRight);
        Assert.Equal("b", m_Area.GetCurrentObject()?.Object.Name);
    }

    [Fact]
    public void With_nothing_found_around_the_avatar_the_cross_picks_nothing()
    {
        // The avatar is a plain object that was never added as a candidate, so the area stays
        // empty whichever way the cross is pushed.
        m_Cross.SelectedObject = m_Game.Object("avatar");
        Press(PadButton.DPadRight);
        Press(PadButton.DPadUp);
        Assert.Null(m_Area.GetCurrentObject());
        Assert.Empty(m_Area.Colliders);
    }

    public void Dispose() => m_Game.Dispose();

    /// <summary>
    /// Builds a thing, places it and offers its collider to the area as a candidate. The collider
    /// is also kept by name so that tests can select it.
    /// </summary>
    private void Thing(string name, string tag, float x, float y)
    {
        var obj = m_Game.Object(name);
        obj.Tag = tag;
        obj.Position = new Vector3(x, y, 0);
        var collider = obj.AddComponent<BoxCollider>();
        m_Things[name] = collider;
        m_Area.AddCandidate(collider);
    }

    /// <summary>
    /// Down and up each get their own frame, so a second call is seen as a new press and not as a
    /// button still held.
    /// </summary>
    private void Press(PadButton button)
    {
        m_Game.Input.PadDown(Pad, button);
        m_Game.Frames();
        m_Game.Input.PadUp(Pad, button);
        m_Game.Frames();
    }
}
