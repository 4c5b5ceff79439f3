namespace Tarnwick.Game.Story.Endings;

public sealed partial class EndGame
{
    /// <summary>One ending's score in a group, and the shape of one ending change of a quest completion.</summary>
    public sealed class EndGameValue
    {
        public EndGameIds Id { get; set; }

        public int Value { get; set; }
    }
}
