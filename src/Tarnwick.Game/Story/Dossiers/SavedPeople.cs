using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Story.Dossiers;

/// <summary>Finds the person a record names by its identifier, switched-off people included.</summary>
public static class SavedPeople
{
    /// <summary>The first person of the loaded scenes whose identifier is <paramref name="uid"/>; none when there is none.</summary>
    public static Npc? Find(World world, string? uid)
    {
        if (string.IsNullOrEmpty(uid))
        {
            return null;
        }

        foreach (var npc in world.FindObjectsOfType<Npc>(includeInactive: true))
        {
            // Asked without complaint: people who are never saved (officers, doctors) have no identifier to match.
            if ((npc.Object.GetComponent<UniqueId>()?.UID ?? npc.Object.Path) == uid)
            {
                return npc;
            }
        }

        return null;
    }
}
