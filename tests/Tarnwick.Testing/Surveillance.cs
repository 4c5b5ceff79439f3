using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Directives;

namespace Tarnwick.Testing;

/// <summary>What the landlord looks for in a watched block: forbidden things in the tenants' furniture, forbidden doings.</summary>
public static class Surveillance
{
    /// <summary>
    /// Runs frames until a condition holds, at most a span of game seconds; false when it never did. Begun with the
    /// fast-forward on, it keeps it on as a waiting player does, after each stop the game makes for him.
    /// </summary>
    public static bool Until(GameHarness game, Func<bool> done, float seconds)
    {
        var fast = Waiting.IsFast(game);
        for (var i = 0; i < (int)(seconds / GameHarness.FrameTime); i++)
        {
            if (done())
            {
                return true;
            }

            if (!fast || !Waiting.FastAgain(game))
            {
                game.Frames(1);
            }
        }

        return done();
    }

    /// <summary>
    /// A piece of furniture in a lived-in flat that holds an item a directive in force forbids, with that item; none
    /// when no flat holds one.
    /// </summary>
    public static (SearchableProps Piece, InventoryItemBase Item)? ForbiddenInFurniture(GameHarness game)
    {
        if (Directives.instance is not { } directives)
        {
            return null;
        }

        foreach (var piece in game.World.FindObjectsOfType<SearchableProps>())
        {
            if (piece.Apartment is not { IsEmpty: false })
            {
                continue;
            }

            foreach (var entry in piece.Inventory)
            {
                if (directives.IsItemForbidden(entry))
                {
                    return (piece, entry);
                }
            }
        }

        return null;
    }

    /// <summary>The tenants doing something a directive in force forbids right now.</summary>
    public static List<Npc> DoingForbidden(GameHarness game)
    {
        var found = new List<Npc>();
        if (Directives.instance is not { } directives)
        {
            return found;
        }

        foreach (var npc in game.World.FindObjectsOfType<Npc>())
        {
            if (npc.apartment is not null && directives.IsActionForbidden(npc.CurrentAction))
            {
                found.Add(npc);
            }
        }

        return found;
    }
}
