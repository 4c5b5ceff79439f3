using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Residents.Records;

/// <summary>A hook authored on one person: its event fires each time that person completes the action normally.</summary>
public sealed class CustomActionCallback
{
    public NPCAction? Action { get; set; }

    public SceneEvent Callback { get; init; } = new();
}
