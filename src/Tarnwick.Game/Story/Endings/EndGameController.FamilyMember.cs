namespace Tarnwick.Game.Story.Endings;

public sealed partial class EndGameController
{
    /// <summary>The members of the landlord's family whose death the game can show.</summary>
    public enum FamilyMember
    {
        Wife = 0,
        Son = 1,
        Daughter = 2,
    }
}
