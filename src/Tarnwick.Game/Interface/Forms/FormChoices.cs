using System.Globalization;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Story.Directives;

namespace Tarnwick.Game.Interface.Forms;

/// <summary>The dropdowns of the forms: authored options first (index 0 means no choice), added texts after.</summary>
public static class FormChoices
{
    /// <summary>Shows the authored options (keys such as "$3410") of each list in the current language.</summary>
    public static void ResolveAuthored(IReadOnlyList<Dropdown?> lists)
    {
        foreach (var list in lists)
        {
            if (list is null)
            {
                continue;
            }

            for (var i = 0; i < list.Options.Count; i++)
            {
                list.Options[i] = LC.T(list.Options[i]);
            }

            list.RefreshCaption();
        }
    }

    /// <summary>The text of the chosen option; empty when none is chosen.</summary>
    public static string Caption(Dropdown? list) =>
        list is not null && list.Value >= 0 && list.Value < list.Options.Count ? list.Options[list.Value] : "";

    /// <summary>The chosen option read as a whole number; -1 when it is not one.</summary>
    public static int Number(Dropdown? list) =>
        int.TryParse(Caption(list), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : -1;

    /// <summary>Whether a real choice (above the authored "no choice") is made.</summary>
    public static bool Chosen(Dropdown? list) => list is { Value: > 0 };

    /// <summary>The published directives as number options and their dates as date options, each date once.</summary>
    public static void AddDirectives(Dropdown? numbers, Dropdown? dates)
    {
        if (Directives.instance is not { } directives)
        {
            return;
        }

        var published = directives.publishedDirectives;
        for (var i = 0; i < published.Count; i++)
        {
            numbers?.Options.Add(published[i].number.ToString(CultureInfo.InvariantCulture));
            var date = Misc.ToString(published[i].Date, false);
            if (dates is not null && !dates.Options.Contains(date))
            {
                dates.Options.Add(date);
            }
        }
    }

    /// <summary>String <paramref name="key"/> with its "{0}" filled; a string without a placeholder gets the value after it.</summary>
    public static string Format(int key, object value) => Format(LC.T(key), value);

    /// <summary>A text with its "{0}" filled; a text without a placeholder gets the value after it.</summary>
    public static string Format(string text, object value)
    {
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, value);
        }
        catch (FormatException)
        {
            return text + " " + Convert.ToString(value, CultureInfo.CurrentCulture);
        }
    }

    /// <summary>Writes a text that is no key; a key the label showed before is not shown again when the language changes.</summary>
    public static void SetText(UiText? label, string text)
    {
        if (label is null)
        {
            return;
        }

        if (label.Object.GetComponent<LocalizedText>() is { } localized)
        {
            localized.Text = text;
        }

        label.Text = text;
    }

    /// <summary>Makes every change of the list's choice run <paramref name="changed"/>.</summary>
    public static void Follow(Dropdown? list, Action<int> changed) => list?.OnValueChanged.AddListener(changed);
}
