/*
 * An asset that can point to another of its class and checks its own price.
 */
using Tarnwick.Engine.Content;

namespace Tarnwick.Engine.Tests.Content.Kit;

public sealed class Tune : Asset, IChecked
{
    public string Title { get; set; } = "";

    public int Price { get; set; }

    /// <summary>
    /// Pointing at itself is caught by KitRule, not here.
    /// </summary>
    public Tune? Next { get; set; }

    public List<int> Steps { get; set; } = [];

    public Flavour Flavour { get; set; }

    public void Check(CheckReport report)
    {
        // Zero passes; -1 is reported.
        if (Price < 0)
        {
            report.Error(nameof(Price), "a price is never below 0");
        }
    }
}
