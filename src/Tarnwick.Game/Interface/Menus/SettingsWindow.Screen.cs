using System.Globalization;
using Tarnwick.Engine.Platform;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Settings;

namespace Tarnwick.Game.Interface.Menus;

public sealed partial class SettingsWindow
{
    /// <summary>The quality levels, lowest first; applied by Apply only.</summary>
    public Dropdown? Quality { get; init; }

    /// <summary>The names of the quality levels as keys, lowest first.</summary>
    public List<string> QualityNames { get; init; } = ["$24", "$25", "$26", "$27"];

    /// <summary>The window sizes the display offers; applied by Apply only.</summary>
    public Dropdown? Resolution { get; init; }

    public Toggle? FullScreen { get; init; }

    public Toggle? VSync { get; init; }

    private static IDisplay? Display(Engine.Scenes.World world) => world.GetService<IDisplay>();

    private void ShowScreenChoices()
    {
        var display = Display(World);
        if (Quality is not null)
        {
            NameQualities();
            Quality.SetValueWithoutNotify(GraphicsQuality.Of(World).Level);
            Quality.RefreshCaption();
        }

        FullScreen?.SetIsOnWithoutNotify(display?.FullScreen ?? false);
        VSync?.SetIsOnWithoutNotify(display?.VSync ?? false);
        if (Resolution is not null && display is not null)
        {
            FillResolutions(Resolution, display);
        }
    }

    // The levels are named in the language in use; a change of language names them again and keeps the choice.
    private void NameQualities()
    {
        if (Quality is null)
        {
            return;
        }

        Quality.Options.Clear();
        for (var i = 0; i < QualityNames.Count; i++)
        {
            Quality.Options.Add(LC.T(QualityNames[i]));
        }

        Quality.RefreshCaption();
    }

    /// <summary>
    /// One choice per size the display offers; the list shows the current size, else the stored one, else the first.
    /// </summary>
    private void FillResolutions(Dropdown list, IDisplay display)
    {
        var stored = SaveLoadSystem.TryOf(World)?.UserSettings.ResolutionSize ?? (0, 0);
        var current = ((int)display.Size.X, (int)display.Size.Y);
        list.Options.Clear();
        int currentAt = -1, storedAt = -1;
        var sizes = display.Resolutions;
        for (var i = 0; i < sizes.Count; i++)
        {
            list.Options.Add(ResolutionText(sizes[i].Width, sizes[i].Height));
            currentAt = currentAt < 0 && sizes[i] == current ? i : currentAt;
            storedAt = storedAt < 0 && sizes[i] == stored ? i : storedAt;
        }

        list.SetValueWithoutNotify(currentAt >= 0 ? currentAt : Math.Max(storedAt, 0));
        list.RefreshCaption();
    }

    private void ApplyScreenChoices(UserSettings? settings)
    {
        var display = Display(World);
        if (Quality is not null)
        {
            GraphicsQuality.Of(World).Set(World, Quality.Value);
            settings?.SetValue(UserSettingKeys.Quality, GraphicsQuality.Of(World).Level);
        }

        if (display is null)
        {
            return;
        }

        if (Resolution is not null && Resolution.Value >= 0 && Resolution.Value < display.Resolutions.Count)
        {
            var (width, height) = display.Resolutions[Resolution.Value];
            display.FullScreen = FullScreen?.IsOn ?? display.FullScreen;
            display.SetResolution(width, height);
            settings?.SetValue(UserSettingKeys.Resolution, ResolutionText(width, height));
        }

        if (VSync is not null)
        {
            display.VSync = VSync.IsOn;
        }

        settings?.SetValue(UserSettingKeys.VSync, display.VSync);
    }

    private static string ResolutionText(int width, int height) =>
        string.Create(CultureInfo.InvariantCulture, $"{width}x{height}");
}
