namespace Tarnwick.Game.Story.Quests.Files;

/// <summary>
/// The word that quest files use for a condition kind, an action kind or one of their fields, when the one made from
/// its name reads badly: <c>[QuestWord("talk")]</c> on <c>TalkNpcCondition</c>, <c>[QuestWord("npc")]</c> on its
/// <c>DataU</c>. Without it a kind is written as its class name in lower case with '_' between the words, without
/// "Condition" or "Action" at the end (<c>BeginDayCondition</c>: <c>begin_day</c>), and a field likewise, without a
/// final "U" (<c>ApartmentU</c>: <c>apartment</c>). The class or field name itself is always understood too.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Property | AttributeTargets.Field, AllowMultiple = true)]
public sealed class QuestWordAttribute(string word) : Attribute
{
    public string Word { get; } = word;
}
