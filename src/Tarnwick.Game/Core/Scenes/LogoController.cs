using System.Collections;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Core.Scenes;

/// <summary>
/// Plays the start-up logos one after another, each until its animation says "logo_finish" or the player clicks or
/// touches, then the logo films, each until it ends or is skipped, then opens the chapter's main menu once.
/// </summary>
public sealed class LogoController : Component, IStep
{
    /// <summary>The animation event that ends a logo.</summary>
    public const string FinishEvent = "logo_finish";

    /// <summary>Shown while the logos play.</summary>
    public SceneObject? VideoCamera { get; init; }

    /// <summary>The logos in order, each an object with an animator, switched on in turn.</summary>
    public List<SceneObject> AnimatedLogos { get; init; } = new();

    /// <summary>The scene opened after the last logo.</summary>
    public string MainMenuScene { get; init; } = "menu_main";

    /// <summary>The logo films, played full screen one after another once the animated logos are done.</summary>
    public List<FilmPlayer> Films { get; init; } = new();

    private bool m_AnimatedLogoPlaying;
    private int m_CurrentAnimatedLogo = -1;
    private bool m_Left;
    private bool m_FilmsStarted;

    /// <summary>The index of the logo playing, or -1 before the first and past the last.</summary>
    public int CurrentLogo => m_AnimatedLogoPlaying ? m_CurrentAnimatedLogo : -1;

    protected override void Start()
    {
        foreach (var logo in AnimatedLogos)
        {
            logo.SetActive(false);
        }

        m_CurrentAnimatedLogo = -1;
        PlayNextAnimatedLogo();
    }

    public void Step()
    {
        if (m_AnimatedLogoPlaying && (World.Input.ButtonDown(MouseButton.Left) || TouchBegan()))
        {
            PlayNextAnimatedLogo();
        }
    }

    /// <summary>Called by the logos' animation events; only <see cref="FinishEvent"/> moves on.</summary>
    public void OnLogoAnimationFinished(string state)
    {
        if (state == FinishEvent && IsActiveAndEnabled && m_AnimatedLogoPlaying)
        {
            PlayNextAnimatedLogo();
        }
    }

    private void PlayNextAnimatedLogo()
    {
        if (m_CurrentAnimatedLogo >= 0 && m_CurrentAnimatedLogo < AnimatedLogos.Count)
        {
            AnimatedLogos[m_CurrentAnimatedLogo].SetActive(false);
        }

        m_CurrentAnimatedLogo++;
        if (m_CurrentAnimatedLogo < AnimatedLogos.Count)
        {
            m_AnimatedLogoPlaying = true;
            VideoCamera?.SetActive(true);
            var logo = AnimatedLogos[m_CurrentAnimatedLogo];
            logo.SetActive(true);
            if (logo.GetComponent<Animator>() is { } animator)
            {
                animator.Enabled = true;
            }

            return;
        }

        PlayVideoLogos();
    }

    /// <summary>Ends the animated logos and plays the logo films, then opens the menu; an animation event may call it.</summary>
    public void PlayVideoLogos()
    {
        m_AnimatedLogoPlaying = false;

        // The films play once: a second start would run them twice over one another.
        if (m_FilmsStarted)
        {
            return;
        }

        m_FilmsStarted = true;
        StartRoutine(PlayFilms());
    }

    // Each film is skippable by any input; a short pause between films lets the last frame's input settle.
    private IEnumerator PlayFilms()
    {
        VideoCamera?.SetActive(true);
        for (var i = 0; i < Films.Count; i++)
        {
            var film = Films[i];
            film.Object.SetActive(true);
            film.Play();
            while (film.IsPlaying)
            {
                yield return null;
            }

            film.Object.SetActive(false);
            yield return Wait.RealSeconds(0.5f);
            yield return Wait.EndOfFrame;
            yield return Wait.EndOfFrame;
        }

        LeaveForMenu();
    }

    private void LeaveForMenu()
    {
        if (m_Left)
        {
            return;
        }

        m_Left = true;
        Enabled = false;
        if (SaveLoadController.instance is { } controller)
        {
            var menu = controller.SceneOf(ChapterSettings.SceneTypes.MainMenu);
            controller.LoadSceneAsync(menu is { Length: > 0 } ? menu : MainMenuScene);
        }
        else
        {
            World.LoadScene(MainMenuScene);
        }
    }

    private bool TouchBegan()
    {
        foreach (var touch in World.Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began)
            {
                return true;
            }
        }

        return false;
    }
}
