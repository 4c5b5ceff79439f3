using Tarnwick.Game.Interface.Rent;

namespace Tarnwick.Game.Building.Apartments;

public sealed partial class Apartment
{
    /// <summary>The window that lets the flat; the scene's one rent window when not given.</summary>
    public RentWindow? m_RentWindow { get; set; }

    /// <summary>Opens the rent window on the flat, when it can be let.</summary>
    public void TryRent()
    {
        if (!CanRent)
        {
            return;
        }

        m_RentWindow ??= World.FindObjectOfType<RentWindow>(includeInactive: true);
        if (m_RentWindow is null)
        {
            World.Log.Error($"Apartment {Object.Path}: the scene has no rent window to let the flat with.");
            return;
        }

        m_RentWindow.Show(this);
    }
}
