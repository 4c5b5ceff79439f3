using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Platform.Services;

/// <summary>
/// Tuning of the store side: names that map between the desktop store's achievements and the game's, and between the
/// game's ids and the ones of their origin. The desktop program's services file carries what this build uses.
/// </summary>
public sealed partial class ServicesSettings : BalanceSingleton<ServicesSettings>
{
    public List<MappingId> AutoUnlockedMap { get; set; } = new();

    public List<MappingId> OriginMap { get; set; } = new();
}
