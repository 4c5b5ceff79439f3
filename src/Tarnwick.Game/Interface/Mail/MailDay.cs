using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Interface.Mail;

/// <summary>
/// What one day's post puts into the mailbox: which sheets have mail, their texts, the paper's photograph and the
/// notice's button. Kept with the window, so that a loaded game can put the day's post back in.
/// </summary>
public sealed class MailDay : Component
{
    /// <summary>The game day, from 1.</summary>
    public int Day { get; init; }

    public SceneEvent Post { get; init; } = new();
}
