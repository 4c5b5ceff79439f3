using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Platform.Services;

namespace Tarnwick.Game.Interface.Menus;

/// <summary>
/// The menu's button to the maker's other game. Its page is a setting of the program; where none is set the button
/// hides itself.
/// </summary>
public sealed class PromoButton : Component
{
    /// <summary>The page the button opens; empty where the program sets none.</summary>
    public string PromoUrl => World.GetService<PlatformServices>()?.PromoUrl ?? "";

    /// <summary>The button's handler.</summary>
    public void ShowPromo() => WebLink.Open(World, PromoUrl);

    protected override void Awake()
    {
        if (WebLink.AsWebAddress(PromoUrl) is null)
        {
            Object.SetActive(false);
        }
    }
}
