using System.Numerics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Icons;
using Tarnwick.Game.Residents.Bubbles;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Residents.Tenants;

public sealed partial class Npc
{
    // Where the bubbles hang from the anchor, in world units.
    private static readonly Vector3 BubbleOffset = new(-0.3f, 0.5f, 0);

    // A bubble shown with this delay holds for the bubbles' default time.
    private const float DefaultBubbleTime = -2;

    /// <summary>The person's bubbles, which it carries until set-up pins them above its anchor on the icon layer.</summary>
    public BubbleController? m_Bubble { get; private set; }

    /// <summary>A thought bubble for the default time, on the negative frame when <paramref name="negative"/>.</summary>
    public void ThoughtAbout(Picture? sprite, bool negative) =>
        m_Bubble?.ShowBubble(BubbleController.BubbleActions.Thoughts, sprite, DefaultBubbleTime, negative, false, false);

    /// <summary>The bubbles run on real time while set, for a conversation that holds the clock.</summary>
    public void UnscaleBubblesTime(bool value)
    {
        if (m_Bubble is not null)
        {
            m_Bubble.UnscaledTime = value;
        }
    }

    private void SetupBubbles()
    {
        m_Bubble = Object.GetComponentInChildren<BubbleController>(includeInactive: true);
        if (m_Bubble is null)
        {
            return;
        }

        m_Bubble.Init();
        IconsLayer.instance?.AddIcon(m_Bubble.Object.GetComponent<UiRect>(), Anchor, BubbleOffset);
        m_Bubble.Object.SetActive(true);
    }

    private void ShowActionBubble(NPCAction action) =>
        m_Bubble?.ShowBubble(action.Bubble, action.GetBubbleIcon(), m_CurrentActionDuration, false, IsForbidden(action), IsOfInterest(action));

    // One of the person's interests lists the action.
    private bool IsOfInterest(NPCAction action)
    {
        if (Data is null)
        {
            return false;
        }

        foreach (var interest in Data.Interests)
        {
            foreach (var listed in interest.Actions)
            {
                if (listed == action)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
