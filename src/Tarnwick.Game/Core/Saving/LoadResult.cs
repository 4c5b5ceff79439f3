namespace Tarnwick.Game.Core.Saving;

/// <summary>
/// How a load ended. On a failure the caller tells the player, hides the load screen (which restores the sound) and
/// goes back to the menu; the save's files are left as they were.
/// </summary>
public sealed record LoadResult(LoadFailure Failure, string Message)
{
    public static LoadResult Done { get; } = new(LoadFailure.None, "");

    public bool Succeeded => Failure == LoadFailure.None;
}
