using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;

namespace Tarnwick.Testing;

/// <summary>The language as the player sets it: the settings window of the menu, its list of languages, Apply.</summary>
public static class LanguageDriver
{
    /// <summary>
    /// Opens the settings from the menu's button, picks the language named <paramref name="name"/> (as the list writes
    /// it, "Deutsch") in the language list, and applies it; the settings window is closed again.
    /// </summary>
    public static void Choose(GameHarness game, string name)
    {
        game.ClickControl("menu/buttons/settings").Seconds(0.5f);
        var list = MenuDriver.Find(game, "settings_window/panel/columns/sound/language").GetComponent<Dropdown>()!;
        var index = list.Options.IndexOf(name);
        Expect.That(index >= 0, $"the language list offers {name}: {string.Join(" | ", list.Options)}");
        game.ClickControl("settings_window/panel/columns/sound/language").Frames(2);
        Expect.That(list.IsOpen, "a click opens the language list");
        var row = game.World.FindObjectsOfType<Button>().First(b => b.Object.Name == $"option {index}" && b.Object.ActiveInHierarchy).Object;
        game.Click(row.GetComponent<UiRect>()!.ScreenBounds.Center).Frames(2);
        Expect.That(list.Value == index && !list.IsOpen, $"the click on {name} chooses it and closes the list");
        game.ClickControl("settings_window/panel/buttons/apply").Seconds(0.5f);
        var chosen = Localization.instance?.Settings.SupportedLanguages[index].Lang;
        Expect.That(Localization.instance?.currentLanguage == chosen, $"Apply keeps {name}");
    }
}
