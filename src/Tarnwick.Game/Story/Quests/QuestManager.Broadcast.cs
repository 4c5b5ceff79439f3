namespace Tarnwick.Game.Story.Quests;

/// <summary>
/// The condition broadcast: how the rest of the game tells the story what happened.
/// <para>
/// Convention. A broadcast names its condition kind as the first type argument and passes the kind's arguments in the
/// order of its row, with their types as the remaining type arguments:
/// <c>QuestManager.InvokeCondition&lt;BeginDayCondition, int&gt;(day)</c>,
/// <c>QuestManager.InvokeCondition&lt;TalkNpcCondition, Npc, TalkNpcCondition.TalkType&gt;(npc, TalkNpcCondition.TalkType.BeginDialog)</c>,
/// <c>QuestManager.InvokeCondition&lt;AnswerPhoneCondition&gt;()</c>.
/// A kind declares the argument lists it accepts by implementing <see cref="IConditionCheck"/>,
/// <see cref="IConditionCheck{T1}"/>, <see cref="IConditionCheck{T1, T2}"/> or <see cref="IConditionCheck{T1, T2, T3}"/>
/// once per list (a kind fed finds of three sorts implements three). The constraint on each form makes a broadcast
/// that fits none of its kind's checks a build error rather than a message at run time; an argument of a class
/// derived from the parameter's fits, and a check declared for the argument's own class wins over one for its base.
/// </para>
/// <para>
/// Dispatch. Every quest of the manager, in scene order, gets the broadcast; a running quest passes it to every
/// condition of every completion; a condition that is complete or not exactly of the named kind (a derived or base
/// kind is another kind) ignores it; the others run their check, and a yes completes them. The walk carries the
/// arguments in a struct, so it neither boxes nor allocates. It is synchronous: when the call returns, every quest it
/// completed has paid and acted, and the machines move in the following late step.
/// </para>
/// <para>
/// A broadcast while no quest manager runs (before the game scene, in the menu) reaches nobody. An empty reference
/// among the arguments reaches the checks as it is; the kinds' checks treat it as matching nothing they filter on.
/// </para>
/// </summary>
public sealed partial class QuestManager
{
    /// <summary>A broadcast of a kind that takes no arguments.</summary>
    public static void InvokeCondition<TKind>()
        where TKind : QuestCondition, IConditionCheck =>
        instance?.Broadcast(new ConditionBroadcast<TKind>());

    /// <summary>A broadcast of a kind with one argument.</summary>
    public static void InvokeCondition<TKind, T1>(T1 first)
        where TKind : QuestCondition, IConditionCheck<T1> =>
        instance?.Broadcast(new ConditionBroadcast<TKind, T1>(first));

    /// <summary>A broadcast of a kind with two arguments.</summary>
    public static void InvokeCondition<TKind, T1, T2>(T1 first, T2 second)
        where TKind : QuestCondition, IConditionCheck<T1, T2> =>
        instance?.Broadcast(new ConditionBroadcast<TKind, T1, T2>(first, second));

    /// <summary>A broadcast of a kind with three arguments.</summary>
    public static void InvokeCondition<TKind, T1, T2, T3>(T1 first, T2 second, T3 third)
        where TKind : QuestCondition, IConditionCheck<T1, T2, T3> =>
        instance?.Broadcast(new ConditionBroadcast<TKind, T1, T2, T3>(first, second, third));

    /// <summary>Passes one broadcast to every quest of this manager, in scene order.</summary>
    public void Broadcast<TBroadcast>(in TBroadcast broadcast)
        where TBroadcast : struct, IConditionBroadcast
    {
        // A check may complete a quest whose actions broadcast again; the list itself does not change during play.
        for (var i = 0; i < m_Quests.Count; i++)
        {
            m_Quests[i].InvokeCondition(in broadcast);
        }
    }
}
