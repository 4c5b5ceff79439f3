namespace Tarnwick.Game.Story.Endings;

/// <summary>
/// One group of ending scores, such as the fate of the state or of the family: the endings that compete in it, each
/// with its score. The final comics' animator has an integer parameter of the group's name that receives the
/// position of the group's winner in <see cref="Values"/>.
/// </summary>
public sealed partial class EndGame
{
    /// <summary>The final animator's integer parameter that receives this group's winner.</summary>
    public string Name { get; set; } = "";

    /// <summary>The competing endings in authored order; on equal scores the first wins.</summary>
    public List<EndGameValue> Values { get; set; } = new();

    /// <summary>
    /// The position in <see cref="Values"/> of the first highest score above 0; 0 when every score is 0 or less, so
    /// the first entry is the group's outcome for a player who did nothing toward any other.
    /// </summary>
    public int Winner()
    {
        var best = 0;
        var winner = 0;
        for (var i = 0; i < Values.Count; i++)
        {
            if (Values[i].Value > best)
            {
                best = Values[i].Value;
                winner = i;
            }
        }

        return winner;
    }
}
