using Tarnwick.Engine.Rendering;
using Tarnwick.Game.Building.Trade;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Core.Tuning;

// Tuning kept with the settings for the content's sake; the shop, the props and the temperaments carry their own.
public sealed partial class GameSettings
{
    /// <summary>The icon shown over broken furniture.</summary>
    public Picture? m_BrokeIcon { get; set; }

    /// <summary>The shop's stock.</summary>
    public ShopItems? m_ShopItems { get; set; }

    /// <summary>The icon of a puzzled tenant, and how long it shows.</summary>
    public Picture? m_WTFIcon { get; set; }

    public float m_WTFDelay { get; set; } = 10;

    /// <summary>How long a report waits for its verdict.</summary>
    public GameTime ReportCheckTime { get; set; } = new() { seconds = 3600 };

    /// <summary>The temperaments.</summary>
    public NPCTypesSettings? m_NpcTypes { get; set; }
}
