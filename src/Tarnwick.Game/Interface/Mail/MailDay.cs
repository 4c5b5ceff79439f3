using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Interface.Mail;

/// <summary>
/// What one day's post puts into the mailbox: which sheets have mail, their texts, the paper's photograph and the
/// notice's button. Kept with the window, so that a loaded game can put the day's post back in. A day may have more
/// than one: a letter that only some games get stands in a post of its own, after the day's, with the story step that
/// earns it.
/// </summary>
public sealed class MailDay : Component
{
    /// <summary>The game day, from 1.</summary>
    public int Day { get; init; }

    /// <summary>
    /// The step (by its state name) that must have begun for this post to come; empty for post that always comes. It
    /// is read at each delivery, so a loaded game gets the letter back as it got it the first time.
    /// </summary>
    public string Marker { get; init; } = "";

    public SceneEvent Post { get; init; } = new();
}
