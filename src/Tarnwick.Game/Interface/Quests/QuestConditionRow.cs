using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Story.Quests;

namespace Tarnwick.Game.Interface.Quests;

/// <summary>
/// One condition's line on a quest card: it follows the condition's text and goes once the condition is met. It
/// stops listening when it is destroyed, so that a card thrown away leaves nothing behind on the condition.
/// </summary>
public sealed class QuestConditionRow : Component
{
    /// <summary>The text of a condition whose line is not to be shown.</summary>
    public const string HiddenCondition = "hidden_condition";

    private readonly Action<string> m_OnText;
    private readonly Action<Condition> m_OnComplete;
    private QuestCondition? m_Condition;
    private QuestView? m_Card;
    private LanguageFollower? m_Language;

    public QuestConditionRow()
    {
        m_OnText = OnText;
        m_OnComplete = OnComplete;
    }

    /// <summary>The line's text; the child named "text" when not given.</summary>
    public UiText? Text { get; set; }

    public QuestCondition? Condition => m_Condition;

    public void Init(QuestCondition condition, QuestView card)
    {
        StopListening();
        m_Condition = condition;
        m_Card = card;
        Text ??= Object.Find("text")?.GetComponent<UiText>();

        // A condition without a line (a countdown, a step the story keeps quiet) has no row to show.
        Object.SetActive(condition.Description.Length > 0);
        condition.CompleteEvent += m_OnComplete;
        condition.ListenChanges(m_OnText);
    }

    protected override void OnDestroy() => StopListening();

    protected override void OnEnable()
    {
        // The language may have changed while the card was hidden.
        (m_Language ??= new LanguageFollower(Rewrite)).Start(World);
        Rewrite();
    }

    protected override void OnDisable() => m_Language?.Stop();

    // The line again, in the language in use.
    private void Rewrite()
    {
        if (m_Condition is { Description.Length: > 0 } condition)
        {
            OnText(condition.CurrentLine());
        }
    }

    private void OnText(string text)
    {
        if (text == HiddenCondition)
        {
            Object.SetActive(false);
            return;
        }

        if (Text is not null)
        {
            Text.Text = text;
        }
    }

    private void OnComplete(Condition condition) => m_Card?.OnConditionCompleted(condition);

    /// <summary>Lets go of the condition; the card calls it as it goes, since a row never shown is not told of its end.</summary>
    public void StopListening()
    {
        if (m_Condition is { } condition)
        {
            condition.StopListening(m_OnText);
            condition.CompleteEvent -= m_OnComplete;
        }

        m_Condition = null;
    }
}
