using Tarnwick.Game.Interface.Rate;

namespace Tarnwick.Game.Interface.Hud;

public sealed partial class SceneGui
{
    /// <summary>Asks the rate prompt to show; it decides itself whether it may.</summary>
    public void ShowRateWindow() => RateAppWindow.ShowRateWindow();
}
