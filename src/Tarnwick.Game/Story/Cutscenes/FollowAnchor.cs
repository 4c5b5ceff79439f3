using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Controls.Cameras;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Story.Cutscenes;

/// <summary>
/// A scripted camera: while it is enabled the scene camera sits on one of several anchors that the cutscene animates,
/// and the strategy camera that otherwise drives it stands aside. Animation events (<see cref="Current"/>) and
/// animator states (<see cref="FollowAnchorChanger"/>) choose the anchor.
/// </summary>
public sealed class FollowAnchor : Component, ILateStep
{
    /// <summary>The scene camera's object.</summary>
    public SceneObject? MainCamera { get; set; }

    /// <summary>The anchor followed now, an index into <see cref="Cameras"/>.</summary>
    public int Index { get; set; }

    /// <summary>The anchors, animated with the cutscene.</summary>
    public SceneObject[] Cameras { get; set; } = [];

    private RTSCameraController? m_Held;

    /// <summary>The scene's rig that started last, or null when none has.</summary>
    public static FollowAnchor? instance =>
        World.Current is { } world && PerGame.Of(world).Get<FollowAnchor>() is { IsAlive: true } rig ? rig : null;

    /// <summary>Animation event: follows another anchor from this frame's late step on.</summary>
    public void Current(int index) => Index = index;

    // On being enabled rather than at start, so that an animator's first state, entered before this starts, finds it.
    protected override void OnEnable()
    {
        PerGame.Of(World).Set(this);
        m_Held = FindController();
        if (m_Held is not null)
        {
            m_Held.Enabled = false;
        }
    }

    protected override void OnDisable()
    {
        if (m_Held is { IsAlive: true })
        {
            m_Held.Enabled = true;
        }

        m_Held = null;
    }

    public void LateStep()
    {
        if (Cameras.Length == 0 || MainCamera is null)
        {
            return;
        }

        // An index off the end is an authoring slip; the camera then stays where it is.
        if ((uint)Index >= (uint)Cameras.Length || Cameras[Index] is not { } anchor)
        {
            return;
        }

        MainCamera.Position = anchor.Position;
        MainCamera.Rotation = anchor.Rotation;
    }

    private RTSCameraController? FindController()
    {
        for (var o = MainCamera; o is not null; o = o.Parent)
        {
            if (o.GetComponent<RTSCameraController>() is { } controller)
            {
                return controller;
            }
        }

        return null;
    }
}
