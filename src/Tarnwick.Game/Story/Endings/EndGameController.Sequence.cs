using System.Collections;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Debug;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Hud;
using Tarnwick.Game.Story.Cutscenes;

namespace Tarnwick.Game.Story.Endings;

public sealed partial class EndGameController
{
    /// <summary>The object of the final comics whose animator is told the ending.</summary>
    public const string SequenceObjectName = "EndGameSequence";

    private const string FadeClipName = "FadeIn";

    private bool m_Death;
    private bool m_Arrest;
    private bool m_OpenSky;
    private bool m_Explosion;
    private readonly Dictionary<GloamdreamEndings, bool> m_GloamdreamEndings = new();
    private bool m_EndingStarted;

    /// <summary>True once an ending has begun; every later request to end the game is ignored.</summary>
    public bool IsEnding => m_EndingStarted;

    /// <summary>Ends the game with the ending the scores have earned.</summary>
    public void EndGame() => StartEnding(() => { });

    /// <summary>The landlord has died.</summary>
    public void Death() => StartEnding(() => m_Death = true);

    /// <summary>The landlord is taken away after his dismissal.</summary>
    public void Arrest() => StartEnding(() => m_Arrest = true);

    public void OpenSky() => StartEnding(() => m_OpenSky = true);

    public void Explosion() => StartEnding(() => m_Explosion = true);

    /// <summary>Ends a game of the add-on chapter with one of its endings.</summary>
    public void DlcEndGame(GloamdreamEndings ending) => StartEnding(() => m_GloamdreamEndings[ending] = true);

    public void DlcBlackmail() => DlcEndGame(GloamdreamEndings.Blackmail);

    public void DlcContract() => DlcEndGame(GloamdreamEndings.Contract);

    public void DlcEscapeMoney() => DlcEndGame(GloamdreamEndings.EscapeMoney);

    public void DlcEscapeNoMoney() => DlcEndGame(GloamdreamEndings.EscapeNoMoney);

    public void DlcEuthanasia() => DlcEndGame(GloamdreamEndings.Euthanasia);

    /// <summary>
    /// Tells the final animator the ending: the four flags, the add-on endings (false when never marked), and for each
    /// group the position of its winner.
    /// </summary>
    public void EndGame(Animator animator)
    {
        animator.SetBool("Death", m_Death);
        animator.SetBool("Arrest", m_Arrest);
        animator.SetBool("OpenSky", m_OpenSky);
        animator.SetBool("Explosion", m_Explosion);
        foreach (var ending in Enum.GetValues<GloamdreamEndings>())
        {
            animator.SetBool(ending.ToString(), m_GloamdreamEndings.TryGetValue(ending, out var marked) && marked);
        }

        foreach (var group in Endings)
        {
            animator.SetInteger(group.Name, group.Winner());
        }
    }

    // A second ending asked for while one runs (a death in the arrest, a quest ending on the same frame) would fade
    // and load twice and could set a second flag into the comics: the first ending stands.
    private void StartEnding(Action setFlag)
    {
        if (m_EndingStarted)
        {
            World.Log.Info("EndGameController: an ending is already running; the later one is ignored.");
            return;
        }

        m_EndingStarted = true;
        setFlag();
        EndFamilyScenes();
        StartRoutine(EndGameAsync());
    }

    private IEnumerator EndGameAsync()
    {
        SceneGui.instance?.AccelerationOff();

        // The cheat panel is kept with the controller; it has nothing to do over the comics.
        GetComponent<DebugOverlays>()?.Copy?.SetActive(false);
        FadeInAnimator?.SetTrigger("fade_in");
        yield return Wait.RealSeconds(FadeLength() + 1);

        var controller = SaveLoadController.instance;
        if (controller is null || !controller.LoadSceneAsync(ChapterSettings.SceneTypes.FinalComics))
        {
            World.Log.Error("EndGameController: the final comics could not be opened.");
            yield break;
        }

        while (controller.IsAlive && controller.IsSwitching)
        {
            yield return null;
        }

        World.Time.TimeScale = 1;
        FadeInAnimator?.SetTrigger("fade_out");
        if (World.FindByName(SequenceObjectName)?.GetComponent<Animator>() is { } sequence)
        {
            EndGame(sequence);
            UnlockEndingAchievements();
        }
        else
        {
            World.Log.Error($"EndGameController: the final comics have no {SequenceObjectName} with an animator.");
        }

        // Nobody touches anything while the comics are read.
        ScreenSleep.KeepAwake(World, true);
    }

    private float FadeLength()
    {
        if (FadeInAnimator?.Controller is not { } fade)
        {
            return 0;
        }

        foreach (var state in fade.States)
        {
            if (state.Clip is { } clip && clip.Name == FadeClipName)
            {
                return clip.Duration;
            }
        }

        World.Log.Error($"EndGameController: the fade has no clip {FadeClipName}.");
        return 0;
    }
}
