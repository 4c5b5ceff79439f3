using System.Globalization;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Localization;

public sealed partial class Localization
{
    /// <summary>The text of string <paramref name="number"/> in the running game's language.</summary>
    public static string Get(int number)
    {
        if (Find() is not { } localization)
        {
            World.Current?.Log.Error("Localization not instantiated");
            return number.ToString(CultureInfo.InvariantCulture);
        }

        return localization.GetText(number);
    }

    /// <summary>
    /// The scene's table: the one in use, or, while a scene is waking, one whose object has not woken yet (it reads
    /// its table on this first lookup), so a text that wakes before the table still finds it.
    /// </summary>
    private static Localization? Find() => instance ?? World.Current?.FindObjectOfType<Localization>(includeInactive: true);

    /// <summary>
    /// Resolves a text that is one key, "$" and a number: "$12" is string 12, and "$$" at the start stands for a
    /// plain "$" ("$$5" shows "$5"). Any other text comes back as it is; a "$" followed by something that is not a
    /// number is logged as a bad id and shown as written.
    /// </summary>
    public static string Get(string? text)
    {
        if (text is null || text.Length < 2 || text[0] != '$')
        {
            return text ?? "";
        }

        if (text[1] == '$')
        {
            return text[1..];
        }

        var rest = text[1..];
        if (int.TryParse(rest, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            return Get(number);
        }

        World.Current?.Log.Error("Bad string id " + rest);
        return text;
    }
}
