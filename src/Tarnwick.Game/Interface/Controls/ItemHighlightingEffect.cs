using System.Collections;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>
/// The one-shot highlight of an item (a new errand in the notebook): the selection shows for the length of its
/// animation's "quest_effect" clip, in game time, so it waits while the game is paused.
/// </summary>
public sealed class ItemHighlightingEffect : Component
{
    public const string ClipName = "quest_effect";

    private Routine? m_Running;

    /// <summary>The highlight, an object with an animator.</summary>
    public required SceneObject Selection { get; init; }

    /// <summary>Seconds the highlight stays; the clip's length once the component starts.</summary>
    public float EffectDuration { get; private set; } = 2;

    public bool IsShown { get; private set; }

    public void ShowSelectionEffect()
    {
        if (IsShown)
        {
            return;
        }

        IsShown = true;
        Selection.SetActive(true);
        m_Running = StartRoutine(Hold());
    }

    protected override void Start()
    {
        if (Selection.GetComponent<Animator>()?.Controller is { } controller)
        {
            foreach (var state in controller.States)
            {
                if (state.Clip is { Name: ClipName } clip)
                {
                    EffectDuration = clip.Duration;
                    break;
                }
            }
        }
    }

    protected override void OnDisable()
    {
        m_Running?.Stop();
        m_Running = null;
        IsShown = false;
        Selection.SetActive(false);
    }

    private IEnumerator Hold()
    {
        yield return Wait.Seconds(EffectDuration);
        Selection.SetActive(false);
        IsShown = false;
        m_Running = null;
    }
}
