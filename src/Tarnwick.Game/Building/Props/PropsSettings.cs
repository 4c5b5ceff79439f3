using Tarnwick.Game.Building.Trade;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Building.Props;

/// <summary>A kind of searchable furniture, as tuning data.</summary>
public sealed class PropsSettings : BalanceObject
{
    /// <summary>The furniture shop's record of the piece, whose name is the prop's name.</summary>
    public ShopItem? m_ShopItem { get; set; }
}
