using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Story.Cutscenes;

/// <summary>
/// The Gloamrest chapter's opening: it plays at once, with no prompt; the skip prompt comes up a few seconds in, and
/// the clip's last event opens the game.
/// </summary>
public sealed class CutsceneDLCStart : Component, IStep
{
    /// <summary>The skip prompt; what a press on it does is bound in the scene.</summary>
    public SceneObject? Skip { get; init; }

    /// <summary>Hidden here; the scene may use it.</summary>
    public SceneObject? SkipTimer { get; init; }

    /// <summary>Seconds of real time the skip prompt takes to fade in.</summary>
    public float FadeSpeed { get; init; } = 0.1f;

    /// <summary>Seconds of game time from the first frame before the skip prompt comes up.</summary>
    public float PreSkipDelay { get; init; } = 3;

    private SkipPrompt? m_Skip;

    /// <summary>Whether the skip prompt is on screen.</summary>
    public bool SkipShown => m_Skip?.Shown == true;

    protected override void Start()
    {
        ScreenSleep.KeepAwake(World, true);
        m_Skip = new SkipPrompt(Skip, PreSkipDelay, FadeSpeed);
        m_Skip.Hide();
        SkipTimer?.SetActive(false);
    }

    public void Step()
    {
        if (m_Skip is { } skip && (!skip.Shown || skip.Alpha < 1))
        {
            skip.Step(World.Time);
        }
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
}
