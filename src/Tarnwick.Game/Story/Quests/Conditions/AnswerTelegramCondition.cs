using Tarnwick.Engine.Content;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>What a morning's telegram was answered with.</summary>
public enum TelegramAnswer
{
    /// <summary>Whatever was sent (only a condition asks for it; an answer is always one of the others).</summary>
    Any,

    /// <summary>Every crown owed, and every thing asked for that was at hand: nothing held back.</summary>
    Everything,

    /// <summary>Nothing at all.</summary>
    Nothing,

    /// <summary>Some of it.</summary>
    Part,
}

/// <summary>
/// The brother's telegram of a morning has been answered, with what <see cref="Sent"/> names, as many times as
/// <see cref="CountingCondition.Count"/> says. A thing not at hand cannot be sent and is not held back; the thing that
/// brings him down for her (the form's win item) is never owed, so an answer that keeps it still sends everything.
/// </summary>
public sealed class AnswerTelegramCondition : CountingCondition, IConditionCheck<TelegramAnswer>
{
    [Main]
    public TelegramAnswer Sent { get; init; }

    public bool CheckCondition(TelegramAnswer answer) => (Sent == TelegramAnswer.Any || Sent == answer) && Progress(-1);
}
