using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Tuning;

/// <summary>Holds the game settings asset in a scene, so that it is in force from the moment the scene runs.</summary>
public sealed class GameSettingsScript : Component
{
    [Engine.Content.Main]
    public required GameSettings GameSettings { get; init; }

    protected override void OnEnable()
    {
        GameSettings.Enable(World);
        TuningSaveContext.Install(World);
    }
}
