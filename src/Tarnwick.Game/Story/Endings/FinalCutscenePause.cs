using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Story.Endings;

/// <summary>
/// The pauses of the final comics: each panel's animation calls <see cref="OnPause"/> once its panel is drawn, and
/// the comics hold there, figures included, until the player presses any key or button.
/// </summary>
public sealed class FinalCutscenePause : Component, IStep
{
    private const string SpeedParameter = "speed";

    private readonly Dictionary<SkeletonAnimation, float> m_SkeletonAnimationsSpeeds = new();
    private Animator? m_Animator;
    private bool m_Paused;

    /// <summary>Shown while the comics wait for a key: the small prompt.</summary>
    public SceneObject? Prompt { get; init; }

    public bool Paused => m_Paused;

    protected override void Start()
    {
        m_Animator = GetComponent<Animator>();
        foreach (var skeleton in Object.GetComponentsInChildren<SkeletonAnimation>(includeInactive: true))
        {
            m_SkeletonAnimationsSpeeds[skeleton] = skeleton.TimeScale;
        }

        Prompt?.SetActive(false);
    }

    /// <summary>Bound to the comics' animation events: holds the comics until a key or button goes down.</summary>
    public void OnPause()
    {
        m_Paused = true;
        m_Animator?.SetFloat(SpeedParameter, 0);
        foreach (var skeleton in m_SkeletonAnimationsSpeeds.Keys)
        {
            skeleton.TimeScale = 0;
        }

        Prompt?.SetActive(true);
    }

    public void Step()
    {
        if (!m_Paused || !World.Input.AnyKeyDown)
        {
            return;
        }

        m_Paused = false;
        m_Animator?.SetFloat(SpeedParameter, 1);
        foreach (var (skeleton, speed) in m_SkeletonAnimationsSpeeds)
        {
            skeleton.TimeScale = speed;
        }

        Prompt?.SetActive(false);
    }
}
