using System.Globalization;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Core.Tweens;
using Tarnwick.Game.Core.Utilities;

namespace Tarnwick.Game.Interface.Hud;

public sealed partial class SceneGui
{
    /// <summary>
    /// One counter of the display and its change effect: changes are collected under a label while the counter waits,
    /// then the figure runs to its new value in real time, so the effect plays on while the game is paused.
    /// </summary>
    private sealed class Counter
    {
        private const float AddDelay = 1.25f;
        private const float AddDuration = 0.87f;
        private const float RemoveDelay = 1.3f;
        private const float RemoveDuration = 0.79f;

        private readonly SceneGui m_Owner;
        private readonly bool m_IsMoney;
        private float m_Delay;
        private float m_Duration;

        public Counter(SceneGui owner, bool isMoney)
        {
            m_Owner = owner;
            m_IsMoney = isMoney;
            Change = OnChange;
        }

        /// <summary>The listener of the funds' change event, made once so that it can be taken off again.</summary>
        public Action<int> Change { get; }

        public int Value { get; set; }

        public int Diff { get; private set; }

        public bool Effect { get; private set; }

        public int Old { get; private set; } = -1;

        // The culture the shown value was written in: a change of language writes it again.
        private CultureInfo? m_Culture;

        private UiText? Text => m_IsMoney ? m_Owner.MoneyText : m_Owner.StatePointsText;

        private UiText? AddText => m_IsMoney ? m_Owner.MoneyAddText : m_Owner.StatePointsAddText;

        private UiText? RemoveText => m_IsMoney ? m_Owner.MoneyRemoveText : m_Owner.StatePointsRemoveText;

        private Animator? Animator => m_IsMoney ? m_Owner.MoneyAnimator : m_Owner.StatePointsAnimator;

        // One sound for both counters: a coin is a coin.
        private AudioSource? Audio => m_Owner.MoneyAudio;

        private int? Funds => Core.Money.Funds.instance is { } funds ? (m_IsMoney ? funds.money : funds.statePoints) : null;

        /// <summary>Writes the shown value when it changed; between effects the counter follows the funds.</summary>
        public void Show()
        {
            if (!Effect && Funds is { } funds)
            {
                Value = funds;
            }

            var culture = Misc.NumberCulture();
            if ((Value != Old || culture != m_Culture) && Text is { } text)
            {
                text.Text = Format(Value);
                Old = Value;
                m_Culture = culture;
            }
        }

        public static string Format(int value) => Misc.Amount(value);

        private void OnChange(int change)
        {
            Diff += change;
            var adding = Diff > 0;
            var label = adding ? AddText : RemoveText;
            if (label is not null)
            {
                label.Text = Misc.Amount(Diff);
                label.Object.SetActive(true);
            }

            if ((adding ? RemoveText : AddText) is { } other)
            {
                other.Object.SetActive(false);
            }

            Audio?.Play();
            if (Effect)
            {
                return;
            }

            m_Delay = adding ? AddDelay : RemoveDelay;
            m_Duration = adding ? AddDuration : RemoveDuration;
            Effect = true;
            Animator?.SetTrigger(adding ? "Add" : "Remove");
            Misc.DelayedAction(m_Owner, m_Delay, Run, realTime: true);
        }

        private void Run()
        {
            // State points may have been clamped at zero, so they run to what the funds hold, money by what it was told.
            var to = m_IsMoney ? Value + Diff : Funds ?? (Value + Diff);
            m_Owner.StartRoutine(Core.Tweens.Actions.Lerp(Value, to, m_Duration, Step));
        }

        private void Step(float value, bool done)
        {
            Value = (int)value;
            if (!done)
            {
                return;
            }

            Diff = 0;
            Effect = false;
            Value = Funds ?? Value;
        }
    }
}
