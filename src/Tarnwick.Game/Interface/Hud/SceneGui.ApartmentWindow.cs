using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Interface.Notebook;

namespace Tarnwick.Game.Interface.Hud;

public sealed partial class SceneGui
{
    /// <summary>Opens the notebook on the index of flats with this flat's row flashing (a click on a derelict or free flat).</summary>
    public void ShowApartmentWindow(Apartment apartment)
    {
        if (Book.instance is not { } book)
        {
            return;
        }

        book.OpenDossierPage(apartment);
        book.Show(true);
    }
}
