namespace Tarnwick.Testing;

/// <summary>
/// A way through the main chapter: the mode of the new game and the moves, played in order after days one to three,
/// each once its step runs; between them the player only waits and pays.
/// </summary>
public sealed record Route(string Name, Mode Mode, params Move[] Moves)
{
    /// <summary>Whether the game is left and continued from each autosave as it is taken, and played on from there.</summary>
    public bool Reloading { get; init; }

    /// <summary>
    /// The panels of the final comics ("row/panel", as "war/peace" or "flags/explosion") the route must be shown; none
    /// asks only that the comics play to the credits.
    /// </summary>
    public string[] Panels { get; init; } = [];

    /// <summary>
    /// The achievements the route must earn by its end, by their ids ("trophy_17"; "easy_trophy_17" for the deed on Low
    /// Water), each reported to the store client at some time in the game. One earned beyond them is no fault.
    /// </summary>
    public string[] Achievements { get; init; } = [];
}
