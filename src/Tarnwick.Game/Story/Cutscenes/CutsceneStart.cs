using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Text;

namespace Tarnwick.Game.Story.Cutscenes;

/// <summary>
/// The main story's opening: the animator beside it waits in its first state behind a prompt until the player
/// presses a key or button, then is sent the trigger <see cref="StartTrigger"/>. The skip prompt comes up a few
/// seconds into the film; the clip's events fill in the letter and, at the end, open the game.
/// </summary>
public sealed class CutsceneStart : Component, IStep
{
    /// <summary>The animator trigger that starts the film.</summary>
    public const string StartTrigger = "change";

    /// <summary>The string of the Ministry's letter.</summary>
    public const int LetterString = 8924;

    /// <summary>The prompt to press a key, hidden once one is.</summary>
    public SceneObject? AnyKeyText { get; init; }

    /// <summary>The letter's text on the paper in the picture, wrapped to the paper's width.</summary>
    public WrappedTextMesh? LetterText { get; init; }

    /// <summary>The skip prompt; what a press on it does is bound in the scene.</summary>
    public SceneObject? Skip { get; init; }

    /// <summary>Hidden here; the scene may use it.</summary>
    public SceneObject? SkipTimer { get; init; }

    /// <summary>Seconds of real time the skip prompt takes to fade in.</summary>
    public float FadeSpeed { get; init; } = 0.1f;

    /// <summary>Seconds of game time after the start before the skip prompt comes up.</summary>
    public float PreSkipDelay { get; init; } = 3;

    private Animator? m_Anim;
    private SkipPrompt? m_Skip;
    private bool m_Started;

    /// <summary>Whether a key has started the film.</summary>
    public bool Started => m_Started;

    /// <summary>Whether the skip prompt is on screen.</summary>
    public bool SkipShown => m_Skip?.Shown == true;

    /// <summary>The skip prompt's opacity.</summary>
    public float SkipAlpha => m_Skip?.Alpha ?? 0;

    protected override void Start()
    {
        ScreenSleep.KeepAwake(World, true);
        m_Anim = GetComponent<Animator>();
        AnyKeyText?.SetActive(true);
        m_Skip = new SkipPrompt(Skip, PreSkipDelay, FadeSpeed);
        m_Skip.Hide();
        SkipTimer?.SetActive(false);
    }

    public void Step()
    {
        if (!m_Started)
        {
            if (!AnyPress(World.Input.Events))
            {
                return;
            }

            m_Started = true;
            m_Anim?.SetTrigger(StartTrigger);
            AnyKeyText?.SetActive(false);
            return;
        }

        if (m_Skip is { } skip && (!skip.Shown || skip.Alpha < 1))
        {
            skip.Step(World.Time);
        }
    }

    /// <summary>Animation event: writes the letter in the current language and wraps it to the paper.</summary>
    public void UpdateLetterText()
    {
        if (LetterText?.GetComponent<WorldText>() is not { } text)
        {
            return;
        }

        text.Text = LC.T(LetterString);
        LetterText.FitToWidth();
    }

    /// <summary>Animation event (and the skip prompt): opens the chapter's game scene, once.</summary>
    public void OnAnimationFinish()
    {
        if (!Enabled)
        {
            return;
        }

        Enabled = false;
        CutsceneEnd.OpenGame(World);
    }

    protected override void OnDestroy() => ScreenSleep.KeepAwake(World, false);

    internal static bool AnyPress(IReadOnlyList<InputEvent> events)
    {
        for (var i = 0; i < events.Count; i++)
        {
            if (events[i].Kind is InputEventKind.KeyDown or InputEventKind.MouseDown or InputEventKind.TouchDown or InputEventKind.PadDown)
            {
                return true;
            }
        }

        return false;
    }
}
