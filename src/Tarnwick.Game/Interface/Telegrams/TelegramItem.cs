using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.Items;

namespace Tarnwick.Game.Interface.Telegrams;

/// <summary>An item a telegram asked for, and its toggle on the form.</summary>
public readonly record struct TelegramItem(Toggle Toggle, InventoryItem Item);
