using Tarnwick.Game.Building;

namespace Tarnwick.Game.Story.Dialogue;

public sealed partial class ExampleVariableStorage
{
    // Outside a conversation there is nobody to be loyal: a script reads 0 rather than another person's stats.
    private static float PartnerLoyalty() => Player.instance?.Interlocutor is { IsAlive: true } partner ? partner.Stats.Loyalty : 0;
}
