using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Story.Endings;

/// <summary>
/// Keeps the ending scores that the story moves and the flags of the endings that cut a game short, plays the
/// family-death scenes inside the game, and at the end fades out, opens the chapter's final comics and tells their
/// animator which panels to show. The game scene's copy is kept across scenes until the next main menu removes it,
/// so that every game starts with the authored scores.
/// </summary>
public sealed partial class EndGameController : Component, SaveLoadHandler, IStep
{
    /// <summary>The full-screen fade: triggers "fade_in" and "fade_out", clip "FadeIn".</summary>
    public Animator? FadeInAnimator { get; init; }

    /// <summary>The family-death scene; its integer "Member" picks whose.</summary>
    public Animator? FamilyDeathAnimator { get; init; }

    /// <summary>The picture that shows the family-death scene.</summary>
    public SceneObject? FamilyDeathCutscene { get; init; }

    /// <summary>The score groups in authored order, with their starting scores; the save record.</summary>
    public List<EndGame> Endings { get; set; } = new();

    /// <summary>Debug: the cheat panel's read-outs of the State, War and Family winners.</summary>
    public UiText? StateText { get; set; }

    public UiText? WarText { get; set; }

    public UiText? FamilyText { get; set; }

    /// <summary>The game's controller, once one has woken; none in a game without endings.</summary>
    public static EndGameController? instance =>
        World.Current is { } world && PerGame.Of(world).Get<EndGameController>() is { IsAlive: true } found ? found : null;

    protected override void Awake()
    {
        var slots = PerGame.Of(World);
        if (slots.Get<EndGameController>() is { IsAlive: true } first && first != this)
        {
            Object.Destroy();
            return;
        }

        slots.Set(this);
        Object.SetParent(null);
        World.KeepAcrossScenes(Object);
        FamilyDeathCutscene?.SetActive(false);
        FamilyDeathAnimator?.Object.SetActive(false);
    }

    /// <summary>Removes the kept controller, so that the next game scene brings its own with the authored scores.</summary>
    public static void DestroyKept(World world)
    {
        var slots = PerGame.Of(world);
        if (slots.Get<EndGameController>() is { IsAlive: true } kept)
        {
            kept.Object.Destroy();
        }

        slots.Set<EndGameController>(null);
    }

    public void Step()
    {
        PlayQueuedFamilyDeath();
        StepDebug();
    }
}
