using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Story.Cutscenes;

/// <summary>
/// The skip prompt of a cutscene: hidden and transparent at first, shown once a delay of game time has passed and
/// then faded in on real time, so that a paused or slowed clock does not hold it half seen.
/// </summary>
internal sealed class SkipPrompt
{
    private readonly SceneObject? m_Prompt;
    private readonly float m_FadeTime;
    private CanvasGroup? m_Group;
    private float m_Delay;
    private float m_Faded;

    public SkipPrompt(SceneObject? prompt, float delay, float fadeTime)
    {
        m_Prompt = prompt;
        m_Delay = delay;
        m_FadeTime = fadeTime;
    }

    /// <summary>Whether the prompt is on screen (it may still be fading in).</summary>
    public bool Shown { get; private set; }

    /// <summary>The prompt's opacity now.</summary>
    public float Alpha => m_Group?.Alpha ?? 0;

    public void Hide()
    {
        Shown = false;
        if (m_Prompt is null)
        {
            return;
        }

        // The prompt fades as one: its label and whatever frame it has.
        m_Group = m_Prompt.GetComponent<CanvasGroup>() ?? m_Prompt.AddComponent<CanvasGroup>();
        m_Group.Alpha = 0;
        m_Prompt.SetActive(false);
    }

    /// <summary>Counts the delay down by the frame's game time, then fades the prompt in.</summary>
    public void Step(GameTime time)
    {
        if (!Shown)
        {
            m_Delay -= time.DeltaTime;
            if (m_Delay > 0)
            {
                return;
            }

            Shown = true;
            m_Faded = 0;
            if (m_Prompt is not null)
            {
                m_Prompt.SetActive(true);
            }
        }

        if (m_Group is null || m_Group.Alpha >= 1)
        {
            return;
        }

        m_Faded += time.UnscaledDeltaTime;
        m_Group.Alpha = m_FadeTime > 0 ? Math.Min(1, m_Faded / m_FadeTime) : 1;
    }
}
