using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Interface.Telegrams;

/// <summary>
/// One morning's telegram: what it says, what it adds when everything asked before was sent (thanks) or when
/// something is still owed (trouble), the crowns it asks and the items it asks for.
/// </summary>
public sealed class Telegram : BalanceObject
{
    /// <summary>The game day it comes on.</summary>
    public int Id { get; set; }

    /// <summary>String-table key of the news and the request.</summary>
    public string MainText { get; set; } = "";

    /// <summary>String-table key of the closing line when nothing was owed before today.</summary>
    public string ThanksText { get; set; } = "";

    /// <summary>String-table key of the closing line when crowns were still owed before today.</summary>
    public string TroubleText { get; set; } = "";

    /// <summary>The crowns asked, added to what is still owed.</summary>
    public int Money { get; set; }

    /// <summary>The items asked for, each a toggle of the form until it is sent.</summary>
    public InventoryItem[] Items { get; set; } = [];
}
