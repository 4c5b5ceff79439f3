/*
 * Translates the steps of a story line into the states of its quest machine. ReadStep sorts a
 * step's words into quest fields, actions, reward and ways to finish, and hands a step with calls:
 * to ReadPassingStep. ReadWay makes a completion from a way. The states are returned, while the
 * transitions are added to a list that ReadLine shares among the steps of a line and puts into the
 * machine afterwards. Mistakes go to m_Context as errors and reading continues with what is left.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Engine.StateMachines;
using Tarnwick.Game.Story.Endings;
using static Tarnwick.Game.Story.Quests.Files.Nodes;

namespace Tarnwick.Game.Story.Quests.Files;

public sealed partial class QuestFiles
{
    // The words of a step and the quest field each one sets.
    private static readonly Dictionary<string, string> StepFields = new(StringComparer.Ordinal)
    {
        ["header"] = nameof(Quest.Header),
        ["text"] = nameof(Quest.Description),
        ["values"] = nameof(Quest.DescriptionVariables),
        ["group"] = nameof(Quest.GroupId),
        ["important"] = nameof(Quest.Important),
        ["log"] = nameof(Quest.ShowInLog),
        ["book"] = nameof(Quest.ShowInBook),
        ["giver"] = nameof(Quest.Giver),
        ["flag"] = nameof(Quest.GiverFlag),
        ["icon"] = nameof(Quest.Icon),
        ["dialogue"] = nameof(Quest.LoadDialogs),
    };

    // The words of a way to finish (also written straight in a step that has one way).
    private static readonly HashSet<string> WayWords = new(StringComparer.Ordinal) { "when", "pay", "points", "endings", "achievement", "show", "then" };

    /// <summary>
    /// Gives the node of one state. The group is the line's default, next is the state to go to
    /// when a way has no then:, and names holds the line's step names, which must be complete
    /// beforehand because then: may point forward to a later step.
    /// </summary>
    private ContentMap ReadStep(ContentEntry step, string group, string next, HashSet<string> names, List<ContentNode> transitions)
    {
        if (step.Value is not ContentMap map)
        {
            m_Context.Error(step.Value, $"the step {step.Name} is a mapping: header:, text:, when: ...");
            // An empty quest stands in, so the state still exists for transitions of other steps
            // that lead to it.
            return Map(step.Key.Mark, Entry("Quest", Map(step.Key.Mark, new List<ContentEntry>())));
        }

        // This comes before the words are sorted, since a passing step takes only calls: and then:
        // and would get errors for calls: below.
        if (map.Contains("calls"))
        {
            return ReadPassingStep(step, map, next, names, transitions);
        }

        var quest = new List<ContentEntry>();
        var ways = new List<ContentMap>();
        // Way words written straight in the step gather here until the whole map is read, because
        // ways: may come before or after them.
        var single = new List<ContentEntry>();
        ContentNode? reward = null;
        foreach (var entry in map.Entries)
        {
            if (StepFields.TryGetValue(entry.Name, out var field))
            {
                // "dialogue: day1" stands for a list of one.
                var value = entry.Name is "dialogue" or "values" && entry.Value is ContentScalar { IsNull: false } one
                    ? List(one.Mark, [one])
                    : entry.Value;
                quest.Add(Entry(field, value));
            }
            else if (WayWords.Contains(entry.Name))
            {
                single.Add(entry);
            }
            else if (entry.Name == "ways" && entry.Value is ContentList list)
            {
                foreach (var way in list.Items)
                {
                    if (way is ContentMap wayMap)
                    {
                        ways.Add(wayMap);
                    }
                    else
                    {
                        m_Context.Error(way, "a way is a mapping: { when: [...], pay: 100, then: next_step }");
                    }
                }
            }
            else if (entry.Name == "on start")
            {
                quest.Add(Entry(nameof(Quest.ActivateActions), ReadKinds(entry.Value, m_Actions)));
            }
            else if (entry.Name == "on done")
            {
                quest.Add(Entry(nameof(Quest.CompleteActions), ReadKinds(entry.Value, m_Actions)));
            }
            else if (entry.Name == "reward")
            {
                reward = entry.Value;
            }
            else if (entry.Name.Length > 0 && char.IsUpper(entry.Name[0]))
            {
                // A capitalised name is taken as a quest field's own name and passed on unchanged,
                // which reaches fields that have no word in StepFields.
                quest.Add(entry);
            }
            else
            {
                m_Context.Error(entry.Key, $"a step has no {entry.Name}: (see docs/authoring/quests.md)");
            }
        }

        if (single.Count > 0)
        {
            // The two forms cannot be mixed: the loose words are reported and dropped, and the
            // ways under ways: stay.
            if (ways.Count > 0)
            {
                m_Context.Error(single[0].Key, $"the step {step.Name} has ways: already; write {single[0].Name}: inside one of them");
            }
            else
            {
                // The loose words become the step's single way. For example, when: and pay: 100 in
                // a step give one way holding both, read as position 1.
                ways.Add(Map(single[0].Key.Mark, single));
            }
        }

        // The step's own group: wins over the line's, and an empty line group adds nothing.
        if (!map.Contains("group") && group.Length > 0)
        {
            quest.Add(Entry(nameof(Quest.GroupId), group, map.Mark));
        }

        var completions = new List<ContentNode>();
        for (var i = 0; i < ways.Count; i++)
        {
            // Positions count from 1 in the order written, and the same order is kept in
            // Completions, so the finished event of a position belongs to the completion at that
            // place. Reordering one without the other would send the quest to the wrong step.
            completions.Add(ReadWay(ways[i], step.Name, i + 1, next, names, transitions));
        }

        quest.Add(Entry(nameof(Quest.Completions), List(map.Mark, completions)));
        // This runs after the loose words have been made into a way, so pay: 100 written straight
        // in a step is also found as the first way's pay and shown as the reward.
        AddReward(quest, reward, ways.Count > 0 ? ways[0] : null);
        return Map(step.Key.Mark, Entry("Quest", step.Key.Mark, Map(map.Mark, quest)));
    }

    // One completion: its conditions, its pay, and the step its event leads to.
    private ContentMap ReadWay(ContentMap way, string step, int position, string next, HashSet<string> names, List<ContentNode> transitions)
    {
        var completion = new List<ContentEntry>();
        // Stays null when the way has no then:, and AddTransition then leads to the next step, or
        // to the end after the last one.
        ContentScalar? then = null;
        foreach (var entry in way.Entries)
        {
            switch (entry.Name)
            {
                case "when":
                    completion.Add(Entry(nameof(QuestCompletion.CompleteConditions), ReadKinds(entry.Value, m_Conditions)));
                    break;
                case "pay":
                    completion.Add(Entry(nameof(QuestCompletion.ChangeMoney), entry.Value));
                    break;
                case "points":
                    completion.Add(Entry(nameof(QuestCompletion.ChangeStatePoints), entry.Value));
                    break;
                case "endings":
                    completion.Add(Entry(nameof(QuestCompletion.ChangeEndings), ReadEndings(entry.Value)));
                    break;
                case "achievement":
                    completion.Add(Entry(nameof(QuestCompletion.AchievementId), entry.Value));
                    break;
                case "show":
                    completion.Add(Entry(nameof(QuestCompletion.Show), entry.Value));
                    break;
                // Only a scalar can name a target; a then: holding a map or list falls through to
                // the error.
                case "then" when entry.Value is ContentScalar target:
                    then = target;
                    break;
                default:
                    // As in a step, a capitalised name is a completion field's own name and is
                    // kept as written.
                    if (entry.Name.Length > 0 && char.IsUpper(entry.Name[0]))
                    {
                        completion.Add(entry);
                    }
                    else
                    {
                        m_Context.Error(entry.Key, $"a way has when:, pay:, points:, endings:, achievement:, show: and then:, not {entry.Name}:");
                    }

                    break;
            }
        }

        // For the second way of a step named visit with then: end, this adds a transition from
        // ./visit on FinishedEvent(2) to ./AutoFinish. An unknown target is reported there and
        // also led to the end.
        AddTransition(transitions, step, QuestCompletion.FinishedEvent(position), then, next, names, way.Mark);
        return Map(way.Mark, completion);
    }

    // endings: { Revolution: 2, Peace: -1 } as the list of ending changes it stands for; a list is taken as it is.
    private static ContentNode ReadEndings(ContentNode value)
    {
        if (value is not ContentMap map)
        {
            return value;
        }

        var changes = new List<ContentNode>();
        foreach (var entry in map.Entries)
        {
            // The key node itself becomes the Id value, so it keeps its mark: Revolution: 2 gives
            // a map with Id Revolution and Value 2.
            changes.Add(Map(entry.Key.Mark, Entry(nameof(EndGame.EndGameValue.Id), entry.Key), Entry(nameof(EndGame.EndGameValue.Value), entry.Value)));
        }

        return List(map.Mark, changes);
    }

    // What the quest views show as the reward: as written, or else what the first way pays.
    private static void AddReward(List<ContentEntry> quest, ContentNode? reward, ContentMap? firstWay)
    {
        // A written map replaces the way's pay and points as a whole. With reward: { money: 50 }
        // and a first way of pay: 100, points: 3, only the money reward of 50 is shown and no
        // points.
        if (reward is ContentMap written)
        {
            if (written["money"] is { } money)
            {
                quest.Add(Entry(nameof(Quest.MoneyReward), money));
            }

            if (written["points"] is { } points)
            {
                quest.Add(Entry(nameof(Quest.StateReward), points));
            }

            // Returning even when neither key was found lets an empty map hide what the way pays.
            return;
        }

        // A lone value is the money, so reward: 50 means the same as reward: { money: 50 }.
        if (reward is ContentScalar scalar)
        {
            quest.Add(Entry(nameof(Quest.MoneyReward), scalar));
            return;
        }

        // Only the first way is looked at; when a step has several with different pay, the others
        // do not show in the reward.
        if (firstWay?["pay"] is { } pay)
        {
            quest.Add(Entry(nameof(Quest.MoneyReward), pay));
        }

        if (firstWay?["points"] is { } statePoints)
        {
            quest.Add(Entry(nameof(Quest.StateReward), statePoints));
        }
    }

    // A step that only makes calls and goes on: a passing state.
    private ContentMap ReadPassingStep(ContentEntry step, ContentMap map, string next, HashSet<string> names, List<ContentNode> transitions)
    {
        ContentScalar? then = null;
        // Cannot be null here, because ReadStep comes this way only when the map contains calls:.
        ContentNode calls = map["calls"]!;
        foreach (var entry in map.Entries)
        {
            if (entry.Name == "then" && entry.Value is ContentScalar target)
            {
                then = target;
            }
            else if (entry.Name != "calls")
            {
                m_Context.Error(entry.Key, $"a step with calls: has only then: besides, not {entry.Name}:");
            }
        }

        // A passing state has a single transition, on the machine's general Finished event rather
        // than the numbered event of a way.
        AddTransition(transitions, step.Name, StateMachine.Finished, then, next, names, step.Key.Mark);
        // The calls are handed on as written, without going through ReadKinds, so the words for
        // actions do not apply to them.
        return Map(step.Key.Mark, Entry("AutoInvoke", step.Key.Mark, Map(map.Mark, Entry(nameof(AutoInvoke.Callback), calls))));
    }
}
