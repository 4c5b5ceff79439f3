/*
 * Accepts a title of one or more allowed ASCII characters; otherwise problem says what is wrong,
 * and on success it is empty.
 */
namespace Tarnwick.Engine.Dialogue;

/// <summary>The rule for node titles, shared by node headers and jumps.</summary>
internal static class NodeTitle
{
    public static bool IsValid(string title, out string problem)
    {
        if (title.Length == 0)
        {
            problem = "expected a node title";
            return false;
        }

        foreach (var c in title)
        {
            // Stops at the first bad character: "Old Inn" fails at its blank.
            if (!char.IsAsciiLetterOrDigit(c) && c != '_' && c != '.' && c != '-')
            {
                problem = $"a node title is made of letters, digits, '_', '.' and '-', not '{c}'";
                return false;
            }
        }

        problem = string.Empty;
        return true;
    }
}
