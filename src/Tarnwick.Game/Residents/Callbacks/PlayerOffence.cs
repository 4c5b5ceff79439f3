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

    /// <summary>Opens the offence conversation on a node; with no landlord to talk to, the tenant lets go at once.</summary>
    protected static void Start(Npc npc, string? node)
    {
        if (Player.instance is not { } player)
        {
            PlayerOut(npc);
            return;
        }

        npc.OffenceTalking = true;
        player.StartDialogue(node, npc, () => PlayerOut(npc));

        // A scene without a conversation window opens none: the row ends here.
        if (player.Interlocutor != npc)
        {
            PlayerOut(npc);
        }
    }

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
