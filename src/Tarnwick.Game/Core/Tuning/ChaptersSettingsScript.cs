using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Tuning;

/// <summary>Holds the chapters asset in a scene, so that it is in force from the moment the scene runs.</summary>
public sealed class ChaptersSettingsScript : Component
{
    [Engine.Content.Main]
    public required ChaptersSettings Settings { get; init; }

    protected override void OnEnable()
    {
        // The platform's services are chosen once, when the chapters first come into force in a game.
        if (Settings.Enable(World))
        {
            Platform.Services.ServicesController.Initialize(World);
        }

        TuningSaveContext.Install(World);
    }
}
