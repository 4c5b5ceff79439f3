using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Hud;

public sealed partial class SceneGui
{
    private Counter? m_MoneyCounter;
    private Counter? m_StatePointsCounter;

    public UiText? MoneyText { get; init; }

    public UiText? StatePointsText { get; init; }

    /// <summary>The label of a gain, shown while the money counter waits to run.</summary>
    public UiText? MoneyAddText { get; init; }

    public UiText? MoneyRemoveText { get; init; }

    public UiText? StatePointsAddText { get; init; }

    public UiText? StatePointsRemoveText { get; init; }

    /// <summary>The money counter's animator, with the triggers "Add" and "Remove".</summary>
    public Animator? MoneyAnimator { get; init; }

    public Animator? StatePointsAnimator { get; init; }

    /// <summary>The counters' sound, for money and state points alike.</summary>
    public AudioSource? MoneyAudio { get; init; }

    /// <summary>The money the counter shows, which trails the funds while its change effect runs.</summary>
    public int m_MoneyValue => m_Money.Value;

    public int m_StatePointsValue => m_StatePoints.Value;

    /// <summary>Whether a change effect of the money counter is waiting or running.</summary>
    public bool m_MoneyEffect => m_Money.Effect;

    public bool m_StatePointsEffect => m_StatePoints.Effect;

    private Counter m_Money => m_MoneyCounter ??= new Counter(this, isMoney: true);

    private Counter m_StatePoints => m_StatePointsCounter ??= new Counter(this, isMoney: false);

    /// <summary>Shows both values at once, without the change effect: the funds as they start or are loaded.</summary>
    public void UpdateFunds(int money, int statePoints)
    {
        m_Money.Value = money;
        m_StatePoints.Value = statePoints;
    }
}
