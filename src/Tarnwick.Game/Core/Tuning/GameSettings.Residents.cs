using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Core.Tuning;

// The tenants' actions that the game itself starts: reactions, answers, moving out.
public sealed partial class GameSettings
{
    /// <summary>Items every tenant adds to its personal items at set-up: the things any flat holds.</summary>
    public InventoryItemsList? GeneratedAllItems { get; set; }

    /// <summary>A tenant's reaction to a repair of its flat.</summary>
    public NPCAction? m_RepairedAction { get; set; }

    /// <summary>A tenant stops to look at something it noticed (a poster).</summary>
    public NPCAction? m_SeeIt { get; set; }

    /// <summary>A tenant goes to open the door someone knocked at.</summary>
    public NPCAction? m_OpenDoorAction { get; set; }

    /// <summary>A tenant confronts the landlord it caught in its flat.</summary>
    public NPCAction? m_OffenceAction { get; set; }

    /// <summary>A tenant glares after the landlord; dropped when he leaves the flat.</summary>
    public NPCAction? m_HatePlayer { get; set; }

    /// <summary>The actions a dialogue's "action" command may start, picked by their event id.</summary>
    public NPCAction?[] m_DialogueActions { get; set; } = [];

    /// <summary>What a flat's only tenant does when the flat is vacated.</summary>
    public NPCAction? m_MoveOutAction { get; set; }

    /// <summary>What the first of several tenants does when their flat is vacated: it takes the others along.</summary>
    public NPCAction? m_MoveOutSocialAction { get; set; }

    /// <summary>Crying over a body.</summary>
    public NPCAction? m_CryAction { get; set; }

    /// <summary>Waiting at home while the police are in the flat.</summary>
    public NPCAction? m_WaitCops { get; set; }

    /// <summary>Searching a piece of furniture that something was stolen from.</summary>
    public NPCAction? m_SearchSomething { get; set; }

    /// <summary>Puzzlement on coming home to find something gone.</summary>
    public NPCAction? m_What { get; set; }
}
