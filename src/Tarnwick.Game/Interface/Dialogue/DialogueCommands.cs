namespace Tarnwick.Game.Interface.Dialogue;

/// <summary>
/// What the game's command words need of their arguments, so that a script's mistake is reported once, where the
/// command is read, and no listener acts on half a command.
/// </summary>
public static class DialogueCommands
{
    /// <summary>
    /// Whether the words after the command word hold every argument it needs, none of them empty. Words that the
    /// game does not know need nothing here; their listeners judge them.
    /// </summary>
    public static bool HasArguments(string[] words)
    {
        var needed = RequiredArguments(words[0], words);
        if (words.Length - 1 < needed)
        {
            return false;
        }

        for (var i = 1; i <= needed; i++)
        {
            if (words[i].Length == 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>How many arguments the command word needs, given the whole command.</summary>
    public static int RequiredArguments(string word, string[] words) => word switch
    {
        "goto" or "quest" => 1,
        "give_item" or "get_item" or "money" or "state_points" => 1,
        "action" or "addinfo" or "bubble" or "nbubble" or "show" or "hide" => 1,
        "police" => words.Length > 1 && words[1] is "arrest" or "beat" or "arrestonly" ? 2 : 1,
        _ => 0,
    };

    /// <summary>The index among the arguments of the one that is a content path (-1 when none).</summary>
    public static int PathArgument(string word) => word is "bubble" or "nbubble" ? 0 : -1;
}
