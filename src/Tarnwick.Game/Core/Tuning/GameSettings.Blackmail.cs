using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Story.Reports;

namespace Tarnwick.Game.Core.Tuning;

// What a blackmailed tenant does: goes to its flat's blackmail box, and pays there with an item.
public sealed partial class GameSettings
{
    /// <summary>The visit to the blackmail box; each blackmail performs a copy of it.</summary>
    public NPCCheckBlackmailAction? CheckBlackmailAction { get; set; }

    /// <summary>Per mode: what a tenant pays with when its record names nothing of its own (the mode's money).</summary>
    public List<InventoryItem> _BlackmailPaidItem { get; set; } = new();

    /// <summary>The current mode's blackmail money; none, with an error, when the list has no entry for the mode.</summary>
    public InventoryItem? BlackmailPaidItem
    {
        get
        {
            if (CURRENT_MODE >= 0 && CURRENT_MODE < _BlackmailPaidItem.Count)
            {
                return _BlackmailPaidItem[CURRENT_MODE];
            }

            World.Current?.Log.Error($"GameSettings: {nameof(_BlackmailPaidItem)} has no value for the game mode {CURRENT_MODE}.");
            return null;
        }
    }
}
