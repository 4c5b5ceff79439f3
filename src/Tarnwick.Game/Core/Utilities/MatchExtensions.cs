using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarnwick.Game.Core.Utilities;

/// <summary>Readers of the groups of a regular-expression match.</summary>
public static class MatchExtensions
{
    /// <summary>The group's text, or the empty text when the group did not match.</summary>
    public static string GetStringValue(this Match match, int group) =>
        match.Groups[group] is { Success: true } found ? found.Value : "";

    /// <summary>The group's text as a number written in the current culture, or the default.</summary>
    public static float GetFloatValue(this Match match, int group, float defaultValue) =>
        float.TryParse(match.GetStringValue(group), NumberStyles.Float, CultureInfo.CurrentCulture, out var value) ? value : defaultValue;
}
