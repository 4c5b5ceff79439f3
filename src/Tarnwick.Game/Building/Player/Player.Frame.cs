/*
 * Runs the avatar's share of a frame. Step passes the activity and the agent's velocity to the
 * animator, then handles one thing by priority: a pending action, a navigation link, the turn of
 * the figure, or the arrival callback. LateStep keeps the click marker over its world point and
 * ends a walk between floors. Both do nothing once the avatar is dead or while a save is loading.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Controls.Cameras;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Interface.Actions;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    public void Step()
    {
        if (m_Dead || SaveLoadManager.IsLoadInProgress)
        {
            return;
        }

        m_Animator?.SetInteger("state", (int)m_ActivityState);
        if (m_Agent is not { IsActiveAndEnabled: true } agent)
        {
            return;
        }

        var velocity = agent.Velocity;
        var speed = velocity.Length();
        m_Animator?.SetFloat("speed", speed);
        // These are direction ratios from -1 to 1; standing still gives 0 instead of a division by
        // zero.
        m_Animator?.SetFloat("z_normal", speed > 0.00001f ? velocity.Z / speed : 0);
        m_Animator?.SetFloat("climb", speed > 0.00001f ? velocity.Y / speed : 0);

        if (m_ActionCallback is not null)
        {
            if (m_Duration > 0)
            {
                m_Duration -= World.Time.DeltaTime;
            }

            // With 0.25 s left and frames of 0.1 s, the action completes on the third. A paused
            // clock holds the completion back; having no clock does not.
            if (m_Duration <= 0 && m_Clock is not { paused: true })
            {
                var complete = m_ActionCallback;
                // Cleared before the call, so an action begun inside the callback keeps its own.
                m_ActionCallback = null;
                complete();
            }
        }
        else if (agent.IsOnLink)
        {
            agent.CompleteLink();
        }
        else if (IsMoving())
        {
            Flip(velocity.X);
        }
        else if (m_NavFinishCallback is not null)
        {
            var arrived = m_NavFinishCallback;
            m_NavFinishCallback = null;
            arrived();
        }

        // A press closes the open menu, unless it was the press of a quick tap whose click opened that menu in this
        // very frame.
        if (World.Input.ButtonDown(MouseButton.Left) && m_ClickFrame != World.Time.FrameCount && !IsBlocked())
        {
            PlayerActionsUI.Hide();
        }
    }

    public void LateStep()
    {
        if (m_Dead || SaveLoadManager.IsLoadInProgress)
        {
            return;
        }

        if (Pointer is not null && CameraObj is not null)
        {
            var screen = CameraObj.WorldToScreen(m_HitPosition);
            Pointer.Position = screen with { Z = 0 };
        }

        // The flag drops first, so the camera is sent once per walk.
        if (m_IsMovingOnFloor && m_Agent is { } agent && !IsMoving() && (!agent.HasPath || agent.Velocity == Vector3.Zero))
        {
            m_IsMovingOnFloor = false;
            if (Anchor is not null)
            {
                RTSCameraController.instance?.SmoothToTarget(Anchor);
            }
        }
    }
}
