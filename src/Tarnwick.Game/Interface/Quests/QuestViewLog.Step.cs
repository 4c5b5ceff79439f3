using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Story.Quests;

namespace Tarnwick.Game.Interface.Quests;

public sealed partial class QuestViewLog
{
    private readonly Dictionary<QuestCondition, string> m_StepTexts = new();
    private readonly Dictionary<QuestCondition, Action<string>> m_StepListeners = new();
    private Action<Condition>? m_OnStepComplete;

    /// <summary>
    /// The line under the header: what is left to do, the first step of the entry's newest running quest that the
    /// notebook's card lists and that is not yet met (a counting step shows how far it has come).
    /// </summary>
    public UiText? m_Step { get; init; }

    /// <summary>The width the hours bubble takes from the header and the step on the right, in canvas pixels.</summary>
    public float TimeRoom { get; init; } = 44;

    /// <summary>The step the entry shows, or none.</summary>
    public QuestCondition? ShownStep { get; private set; }

    // The room kept free for the hours bubble as the texts now stand; the template reserves none.
    private float m_TextRight;

    private LanguageFollower? m_Language;

    protected override void OnEnable()
    {
        // The language may have changed while the entry was hidden.
        (m_Language ??= new LanguageFollower(RewriteSteps)).Start(World);
        RewriteSteps();
    }

    protected override void OnDisable() => m_Language?.Stop();

    // Each step's line again, in the language in use.
    private void RewriteSteps()
    {
        if (m_StepListeners.Count == 0)
        {
            return;
        }

        foreach (var step in m_StepListeners.Keys)
        {
            m_StepTexts[step] = step.CurrentLine();
        }

        ShowStep();
    }

    private void AddSteps(Quest quest)
    {
        if (m_Step is null)
        {
            return;
        }

        m_OnStepComplete ??= _ => ShowStep();
        foreach (var completion in quest.Completions)
        {
            if (!completion.Show)
            {
                continue;
            }

            foreach (var condition in completion.CompleteConditions)
            {
                if (condition is null || condition.Description.Length == 0 || m_StepListeners.ContainsKey(condition))
                {
                    continue;
                }

                var step = condition;
                Action<string> listener = text =>
                {
                    m_StepTexts[step] = text;
                    ShowStep();
                };
                m_StepListeners[step] = listener;
                step.CompleteEvent += m_OnStepComplete;
                step.ListenChanges(listener);
            }
        }

        ShowStep();
    }

    // The newest quest of the entry that still runs leads; within it its steps go in the card's order.
    private void ShowStep()
    {
        if (m_Step is null)
        {
            return;
        }

        ShownStep = null;
        for (var q = Quests.Count - 1; q >= 0 && ShownStep is null; q--)
        {
            if (IsOver(Quests[q]))
            {
                continue;
            }

            foreach (var completion in Quests[q].Completions)
            {
                if (ShownStep is not null || !completion.Show)
                {
                    continue;
                }

                foreach (var condition in completion.CompleteConditions)
                {
                    if (condition is { complete: false } && m_StepTexts.TryGetValue(condition, out var text) && text.Length > 0 && text != QuestConditionRow.HiddenCondition)
                    {
                        ShownStep = condition;
                        m_Step.Text = text;
                        break;
                    }
                }
            }
        }

        m_Step.Object.SetActive(ShownStep is not null);
        LayOutText();
    }

    // The header has the whole card when there is no step under it, and may then take two lines; the hours bubble
    // keeps its corner free of both.
    private void LayOutText()
    {
        var right = HasTimedCondition ? TimeRoom : 0;
        if (m_Header?.Object.GetComponent<UiRect>() is { } header)
        {
            var step = m_Step is { Object.ActiveSelf: true };
            header.AnchorMin = new Vector2(header.AnchorMin.X, step ? 0.46f : 0);
            m_Header.Wrap = !step;
            Narrow(header, m_TextRight - right);
        }

        if (m_Step?.Object.GetComponent<UiRect>() is { } line)
        {
            Narrow(line, m_TextRight - right);
        }

        m_TextRight = right;
    }

    // Moves a stretched text's right edge by the change and keeps its left edge where it is.
    private static void Narrow(UiRect text, float change)
    {
        text.SizeDelta = new Vector2(text.SizeDelta.X + change, text.SizeDelta.Y);
        text.AnchoredPosition = new Vector2(text.AnchoredPosition.X + (change * (1 - text.Pivot.X)), text.AnchoredPosition.Y);
    }

    private void StopSteps()
    {
        foreach (var (condition, listener) in m_StepListeners)
        {
            condition.StopListening(listener);
            if (m_OnStepComplete is not null)
            {
                condition.CompleteEvent -= m_OnStepComplete;
            }
        }

        m_StepListeners.Clear();
        m_StepTexts.Clear();
    }
}
