using System.Globalization;
using System.Text;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Story.Dialogue;

namespace Tarnwick.Game.Interface.Dialogue;

public sealed partial class ExampleDialogueUI
{
    /// <summary>
    /// What a line or an option shows: a line that ends in a string key ("$4010", or "{{$4010}}") is that string of
    /// the player's language, whatever stood before the key; any other text is shown as written. Either way
    /// bracketed variables are replaced.
    /// </summary>
    public string LocalizeText(string text)
    {
        var working = text.Contains("{{$", StringComparison.Ordinal)
            ? text.Replace("{{$", "$", StringComparison.Ordinal).Replace("}}", "", StringComparison.Ordinal)
            : text;
        var dollar = working.LastIndexOf('$');
        if (dollar >= 0 && int.TryParse(working.AsSpan(dollar + 1).TrimEnd(' '), NumberStyles.Integer,
                CultureInfo.InvariantCulture, out var key))
        {
            return CheckVars(LC.T(key));
        }

        return CheckVars(text);
    }

    /// <summary>
    /// Replaces each "[name]" by the variable's text. An opening bracket that is never closed drops the rest, and a
    /// second opening bracket starts the name afresh.
    /// </summary>
    public string CheckVars(string text)
    {
        if (text.IndexOf('[') < 0 && text.IndexOf(']') < 0)
        {
            return text;
        }

        var output = new StringBuilder(text.Length);
        var name = new StringBuilder();
        var open = false;
        foreach (var c in text)
        {
            switch (c)
            {
                case '[':
                    name.Clear();
                    open = true;
                    break;
                case ']':
                    output.Append(ParseVariable(open ? name.ToString() : ""));
                    open = false;
                    break;
                default:
                    if (open)
                    {
                        name.Append(c);
                    }
                    else
                    {
                        output.Append(c);
                    }

                    break;
            }
        }

        return output.ToString();
    }

    /// <summary>
    /// The text of one variable: its value in the store; else the seconds since the game started for "$time"; else
    /// the name as written.
    /// </summary>
    public string ParseVariable(string name)
    {
        if (DialogueRunner.instance?.variableStorage is { } store && name.Length > 0)
        {
            var value = store.GetValue(name);
            if (!value.IsNull)
            {
                return value.ToString();
            }
        }

        return name == "$time" ? World.Time.Time.ToString(CultureInfo.InvariantCulture) : name;
    }
}
