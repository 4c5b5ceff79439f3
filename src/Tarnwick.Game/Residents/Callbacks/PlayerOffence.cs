using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Core.Audio;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace NPCCallbacks;

/// <summary>The tenant who caught the landlord has it out with him: the offence dialogue of its record.</summary>
public class PlayerOffence : NPCActionCallback
{
    public override void Run(Npc npc, NPCAction? action) => Start(npc, npc.Data?.offenceDialog);

    /// <summary>The offence conversation on a node; until the landlord's side of a conversation is here, the tenant lets go at once.</summary>
    protected static void Start(Npc npc, string? node) => PlayerOut(npc);

    /// <summary>
    /// The end of an offence: the music calms down and, when a tenant (not an officer) held the landlord, his movement
    /// lock is released and he is led out of its flat.
    /// </summary>
    public static void PlayerOut(Npc npc)
    {
        MusicPlayer.instance?.PlayNormalTrack();
        if (npc.Object.Tag != Apartment.NpcTag || Player.instance is not { } player)
        {
            return;
        }

        npc.ReleaseOffence(player);
    }
}
