using System.Globalization;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Story.Quests;

namespace Tarnwick.Game.Interface.Quests;

/// <summary>
/// A quest's card on the notebook's errands page: header, description, the giver's picture, the reward, the
/// conditions still to meet and, for a quest against the clock, the hours left.
/// </summary>
public sealed partial class QuestView : GroupedQuestView
{
    private readonly List<object?> m_Args = new();
    private bool m_HasConditions;
    private GiverPicture? m_Giver;

    public UiText? m_Header { get; init; }

    public UiText? m_Text { get; init; }

    public UiImage? m_GiverImage { get; init; }

    /// <summary>The heading over the conditions, shown when some are.</summary>
    public SceneObject? m_ConditionsHeader { get; init; }

    /// <summary>A row per condition shown; each row has a child text named "text".</summary>
    public ListView? m_Conditions { get; init; }

    public UiText? m_TimeText { get; init; }

    /// <summary>The countdown, with the float "koeff"; its object is hidden while no condition counts down.</summary>
    public Animator? m_TimeAnimator { get; init; }

    public SceneObject? m_ExpiredPrint { get; init; }

    /// <summary>The countdown's object when it has no animator.</summary>
    public SceneObject? m_Countdown { get; init; }

    /// <summary>The countdown's dial, a filled picture that empties as the time runs out.</summary>
    public UiImage? m_TimeFill { get; init; }

    public SceneObject? m_RewardTitle { get; init; }

    public SceneObject? m_RewardPlate { get; init; }

    /// <summary>The money of the reward, an object holding its text.</summary>
    public SceneObject? m_RewardMoney { get; init; }

    public SceneObject? m_RewardState { get; init; }

    /// <summary>Plays the card's highlight when the notebook is opened on it.</summary>
    public ItemHighlightingEffect? m_Highlight { get; init; }

    private LanguageFollower? m_Language;

    public override void AddQuest(Quest quest)
    {
        if (Quests.Count == 0)
        {
            m_Conditions?.Clear();
        }

        base.AddQuest(quest);
        ShowTexts();

        (m_TimeAnimator?.Object ?? m_Countdown)?.SetActive(false);
        if (m_GiverImage is not null)
        {
            (m_Giver ??= new GiverPicture(m_GiverImage)).Show(quest);
        }

        ShowReward();
        foreach (var completion in quest.Completions)
        {
            if (completion.Show)
            {
                m_HasConditions = true;
                AppendConditions(completion);
            }

            WatchTimers(completion);
        }

        ShowSteps();
    }

    public override bool OnQuestsModified(IReadOnlyList<Quest> quests)
    {
        if (quests.Count == 0)
        {
            return false;
        }

        for (var i = 0; i < Quests.Count; i++)
        {
            if (Contains(quests, Quests[i]))
            {
                HideCompleteRows(Quests[i]);
            }
        }

        ShowSteps();
        return LeftItsList();
    }

    /// <summary>A condition was met: its row goes, and the heading with the last row.</summary>
    public void OnConditionCompleted(Condition condition)
    {
        m_Conditions?.GetItem(condition)?.SetActive(false);
        ShowSteps();
    }

    /// <summary>The picture a quest shows: its own icon, else its giver's photo.</summary>
    public static Picture? Picture(Quest quest) => quest.Icon ?? quest.Giver?.Photo;

    /// <summary>The quest's description with its tuning variables put in, in order (-1 for a name no variable has).</summary>
    public string Describe(Quest quest)
    {
        var text = LC.T(quest.Description);
        if (quest.DescriptionVariables.Count == 0)
        {
            return text;
        }

        m_Args.Clear();
        var settings = GameSettings.Get(World);
        foreach (var name in quest.DescriptionVariables)
        {
            m_Args.Add(settings.FindDialogueVar(name));
        }

        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, [.. m_Args]);
        }
        catch (FormatException)
        {
            World.Log.Warning($"QuestView: the description of quest {quest.Object.Name} does not take its {m_Args.Count} values.");
            return text;
        }
    }

    public override void StopListening()
    {
        StopTimers();
        if (m_Conditions is null)
        {
            return;
        }

        foreach (var child in m_Conditions.Object.Children)
        {
            child.GetComponent<QuestConditionRow>()?.StopListening();
        }
    }

    protected override void OnDestroy() => StopListening();

    protected override void OnDisable() => m_Language?.Stop();

    // The header and the description of the quest added last, in the language in use.
    private void ShowTexts()
    {
        if (Quests.Count == 0)
        {
            return;
        }

        var quest = Quests[^1];
        if (m_Header is not null)
        {
            m_Header.Text = LC.T(quest.Header);
        }

        if (m_Text is not null)
        {
            m_Text.Text = Describe(quest);
        }
    }

    protected override void OnEnable()
    {
        // The language may have changed while the card was hidden.
        (m_Language ??= new LanguageFollower(ShowTexts)).Start(World);
        ShowTexts();
        for (var i = 0; i < Quests.Count; i++)
        {
            HideCompleteRows(Quests[i]);
        }

        ShowSteps();
    }

    // A finished card lists no steps: those met have gone, and those still open ask nothing any more. The heading
    // shows only over a step left to take.
    private void ShowSteps()
    {
        var finished = Quests.Count > 0;
        for (var i = 0; i < Quests.Count; i++)
        {
            finished &= Quests[i].complete;
        }

        var any = false;
        if (m_Conditions is { } list)
        {
            foreach (var row in list.Object.Children)
            {
                if (finished)
                {
                    row.SetActive(false);
                }

                any |= row.ActiveSelf;
            }
        }

        m_ConditionsHeader?.SetActive(m_HasConditions && any);
    }

    private void ShowReward()
    {
        var money = 0;
        var state = 0;
        for (var i = 0; i < Quests.Count; i++)
        {
            money += Quests[i].MoneyReward;
            state += Quests[i].StateReward;
        }

        ShowAmount(m_RewardMoney, money);
        ShowAmount(m_RewardState, state);
        m_RewardTitle?.SetActive(money != 0 || state != 0);
        m_RewardPlate?.SetActive(money != 0 || state != 0);
    }

    private static void ShowAmount(SceneObject? holder, int amount)
    {
        if (holder is null)
        {
            return;
        }

        if (holder.GetComponentInChildren<UiText>(includeInactive: true) is { } text)
        {
            text.Text = Misc.Amount(amount);
        }

        holder.SetActive(amount != 0);
    }

    private void AppendConditions(QuestCompletion completion)
    {
        if (m_Conditions is not { } list)
        {
            return;
        }

        foreach (var condition in completion.CompleteConditions)
        {
            if (condition is not null)
            {
                list.Insert<QuestConditionRow, QuestCondition>(condition, (row, c) => row.Init(c, this));
            }
        }
    }

    private void HideCompleteRows(Quest quest)
    {
        foreach (var completion in quest.Completions)
        {
            foreach (var condition in completion.CompleteConditions)
            {
                if (condition is { complete: true })
                {
                    OnConditionCompleted(condition);
                }
            }
        }
    }

    private static bool Contains(IReadOnlyList<Quest> quests, Quest quest)
    {
        for (var i = 0; i < quests.Count; i++)
        {
            if (quests[i] == quest)
            {
                return true;
            }
        }

        return false;
    }
}
