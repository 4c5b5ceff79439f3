using System.Collections;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Controls.Cameras;

namespace Tarnwick.Game.Residents.Bubbles;

// A click on a marked bubble while a recording camera watches records what the tenant does in its dossier.
public sealed partial class BubbleController : IPointerClickHandler, IPointerDownHandler
{
    /// <summary>The trigger that swells the bubble when a click counted.</summary>
    public const string ClickedTrigger = "clicked";

    private const float SwellTime = 0.35f;

    private long m_ClickedFrame = -1;

    /// <summary>
    /// Whether a click on the bubble would count now: an action or conversation bubble shows on screen while a
    /// recording camera watches, and the tenant's current action is one a click may record.
    /// </summary>
    public bool IsClickable()
    {
        if (m_Parts is not { } parts || m_Npc is not { } npc || !m_Interactive)
        {
            return false;
        }

        if (m_Type != (int)BubbleActions.Action && m_Type != (int)BubbleActions.Conversation)
        {
            return false;
        }

        for (var k = 0; k < Kinds; k++)
        {
            if (parts[k].FrameObject is not { ActiveInHierarchy: true } frame)
            {
                continue;
            }

            var at = FramePosition(frame);
            if (m_ScreenRect.Contains(new Vector2(at.X, at.Y)) && npc.CanClickBubble(at))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether a click counted on the bubble in this frame: the click is the bubble's, and not the world's behind it,
    /// also where it opens no window over the world (the desk's tutorial takes it in the notebook's place).
    /// </summary>
    public bool TookClick => m_ClickedFrame == World.Time.FrameCount;

    public void OnPointerClick(PointerEventData data) => OnClick(data);

    // Taking the press keeps it from the layers above, whose own press handlers would make the release no click here.
    public void OnPointerDown(PointerEventData data)
    {
    }

    /// <summary>
    /// A click on the bubble: with a pointer event on the frame under the pointer, without one (the pad) on the first
    /// frame. The tenant decides whether it counts; when it does, the marks go, the camera moves to the tenant and
    /// the bubble swells.
    /// </summary>
    public void OnClick(PointerEventData? data)
    {
        if (!m_Interactive || m_Parts is not { } parts || m_Npc is not { } npc)
        {
            return;
        }

        var hit = data?.CurrentHit?.Object ?? data?.PointerPress;
        for (var k = 0; k < Kinds; k++)
        {
            var part = parts[k];
            if (data is not null && !part.Holds(hit))
            {
                continue;
            }

            if (part.FrameObject is not { } frame || !npc.OnClickBubble(FramePosition(frame), !m_Forbidden))
            {
                return;
            }

            m_ClickedFrame = World.Time.FrameCount;
            m_Forbidden = false;
            m_Interest = false;
            if (m_Interactive)
            {
                m_Interactive = false;
                RefreshMarks(k, false);
            }

            RTSCameraController.instance?.SmoothToTarget(npc.Anchor ?? npc.Object);

            if (ClickAnimator is { } animator)
            {
                animator.SetTrigger(ClickedTrigger);
            }
            else
            {
                StartRoutine(Swell());
            }

            return;
        }
    }

    /// <summary>Whether the bubble is swelling after a click that counted.</summary>
    public bool Swelling { get; private set; }

    // Real time: the click may come while the game stands still.
    private IEnumerator Swell()
    {
        var rest = Object.LocalScale;
        Swelling = true;
        for (var t = 0f; t < SwellTime; t += World.Time.UnscaledDeltaTime)
        {
            var k = MathF.Sin(MathF.PI * t / SwellTime);
            Object.LocalScale = rest * (1 + (0.3f * k));
            yield return null;
        }

        Object.LocalScale = rest;
        Swelling = false;
    }

    // The frame's place on screen, in pixels, as the tenant's click rules take it.
    private static Vector3 FramePosition(Tarnwick.Engine.Scenes.SceneObject frame)
    {
        var center = frame.GetComponent<UiRect>()?.ScreenBounds.Center ?? Vector2.Zero;
        return new Vector3(center, 0);
    }
}
