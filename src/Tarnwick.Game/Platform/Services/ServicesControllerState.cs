namespace Tarnwick.Game.Platform.Services;

/// <summary>What the services facade keeps for one game: the controller it chose, and the add-on notice.</summary>
public sealed class ServicesControllerState
{
    /// <summary>The platform's service controller; null until <see cref="ServicesController.Initialize"/>.</summary>
    public IServiceController? Controller { get; internal set; }

    /// <summary>Raised when the add-on content became available: the content manager finished starting.</summary>
    public event Action? DlcInstalledEvent;

    internal void RaiseDlcInstalled() => DlcInstalledEvent?.Invoke();
}
