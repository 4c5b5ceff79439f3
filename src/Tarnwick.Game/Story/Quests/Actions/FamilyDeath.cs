namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Plays the death of a member of the landlord's family.</summary>
public sealed class FamilyDeath : QuestAction
{
    /// <summary>The members of the family.</summary>
    public enum FamilyMember
    {
        Wife = 0,
        Son = 1,
        Daughter = 2,
    }

    public FamilyMember Member { get; init; }

    public override void Run() => QuestLookup.Log?.Warning($"FamilyDeath: the game has no endings to play; the death of the {Member} is not shown");
}
