using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Platform.Services;

/// <summary>Holds the services tuning asset in a scene, so that it is in force from the moment the scene runs.</summary>
public sealed class ServicesSettingsScript : Component
{
    [Engine.Content.Main]
    public required ServicesSettings Settings { get; init; }

    protected override void OnEnable() => Settings.Enable(World);
}
