using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Residents.Bubbles;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Residents.Tenants;

public sealed partial class Npc
{
    // Game seconds a mood thought holds a person without bubbles; with them, the bubbles' default time and fade.
    private const float ThoughtHoldSeconds = 3.4f;

    // Pauses taken for mood thoughts whose end has not come yet.
    private int m_ThoughtPauses;
    private Action? m_EndThought;

    /// <summary>Adds to the mood, within 0 to 100; a change shows the good or bad mood thought and holds the person for it.</summary>
    public void ChangeMood(float value)
    {
        Stats.Mood = Math.Clamp(Stats.Mood + value, 0, 100);
        if (value == 0)
        {
            return;
        }

        var sprite = value > 0 ? SpriteMoodGood : SpriteMoodBad;
        if (sprite is null)
        {
            return;
        }

        // The hold and its end are one: the end runs as a routine, which an inactive person cannot run, so such a
        // person is not held at all (and shows no thought). A person switched off while held is let go at once.
        if (!Object.ActiveInHierarchy)
        {
            return;
        }

        var hold = ThoughtHoldSeconds;
        if (m_Bubble is { } bubble)
        {
            bubble.ShowBubble(BubbleController.BubbleActions.Thoughts, sprite, m_CurrentActionDuration > 0 ? m_CurrentActionDuration : DefaultBubbleTime, false, false, false);
            hold = bubble.ShowDelay + bubble.FadeTime;
        }

        Pause();
        m_ThoughtPauses++;
        Misc.DelayedAction(this, hold, m_EndThought ??= EndThought);
    }

    public void ChangePatriotism(float value) => Stats.Patriotism = Math.Clamp(Stats.Patriotism + value, 0, 100);

    public void ChangeLoyalty(float value) => Stats.Loyalty = Math.Clamp(Stats.Loyalty + value, 0, 100);

    /// <summary>Applies the first modifier whose temperament is the person's (or anyone's); the rest are not looked at.</summary>
    public void ApplyStats(NPCActionModifier?[]? modifiers)
    {
        if (modifiers is null)
        {
            return;
        }

        var temperament = Data?.TypeId ?? NPCType.NPCTypes.None;
        foreach (var modifier in modifiers)
        {
            if (modifier is null || (modifier.Id != NPCType.NPCTypes.None && modifier.Id != temperament))
            {
                continue;
            }

            ChangeMood(modifier.Stats.Mood);
            ChangePatriotism(modifier.Stats.Patriotism);
            ChangeLoyalty(modifier.Stats.Loyalty);
            return;
        }
    }

    /// <summary>The form for a single modifier: a modifier counts only as one of an action's list, so this changes nothing.</summary>
    public void ApplyStats(NPCActionModifier? modifier)
    {
    }

    private void EndThought()
    {
        if (m_ThoughtPauses > 0)
        {
            m_ThoughtPauses--;
            Resume();
        }
    }

    private void ReleaseThoughtPauses()
    {
        while (m_ThoughtPauses > 0)
        {
            m_ThoughtPauses--;
            Resume();
        }
    }
}
