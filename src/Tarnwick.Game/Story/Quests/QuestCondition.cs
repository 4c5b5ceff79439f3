using Tarnwick.Game.Core.Localization;

namespace Tarnwick.Game.Story.Quests;

/// <summary>
/// The base of the condition kinds. Besides the broadcast checks (<see cref="IConditionCheck"/> and its forms with
/// arguments) a kind may act when its quest activates, step each frame, and fill numbers into its line of text.
/// </summary>
public abstract class QuestCondition : Condition
{
    private Action<string>? m_UpdateDescription;

    /// <summary>String-table key ("$N") of the condition's line in the quest views; may be empty.</summary>
    public string Description { get; init; } = "";

    /// <summary>At the quest's first activation (and its replay after a load); a kind may complete itself here.</summary>
    public virtual void OnActivated()
    {
    }

    /// <summary>Each frame while the quest runs and the condition is not complete.</summary>
    public virtual void Update()
    {
    }

    /// <summary>The kind's form of its localized line: counting kinds put their progress into it.</summary>
    public virtual string DescriptionUpdater(string text) => text;

    /// <summary>Hands the current line to the listeners, when there is a line and someone listens.</summary>
    public void DescriptionChanged()
    {
        if (m_UpdateDescription is { } listeners && Description.Length > 0)
        {
            listeners(CurrentLine());
        }
    }

    /// <summary>The condition's line as it reads now, in the language in use.</summary>
    public string CurrentLine() => DescriptionUpdater(LC.T(Description));

    /// <summary>Adds a listener and gives it the current line at once.</summary>
    public void ListenChanges(Action<string> listener)
    {
        m_UpdateDescription += listener;
        DescriptionChanged();
    }

    /// <summary>Removes a listener added with <see cref="ListenChanges"/> (a destroyed view).</summary>
    public void StopListening(Action<string> listener) => m_UpdateDescription -= listener;
}
