using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Building.DarkZones;

/// <summary>
/// Registers its zone object with the <see cref="DarkZoneRenderer"/> while the object is active and the component
/// enabled; apartments switch their zones by activating and deactivating these objects.
/// </summary>
public sealed class DarkZoneController : Component
{
    protected override void Start() => DarkZoneRenderer.Add(Object);

    protected override void OnEnable() => DarkZoneRenderer.Add(Object);

    protected override void OnDisable() => DarkZoneRenderer.Rem(Object);

    protected override void OnDestroy() => DarkZoneRenderer.Rem(Object);

    public void Show() => DarkZoneRenderer.Add(Object);

    public void Hide() => DarkZoneRenderer.Rem(Object);
}
