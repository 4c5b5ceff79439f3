using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Mail;

/// <summary>
/// Sets a text in columns, as the paper's page two prints it: whole paragraphs (parted by an empty line) go to the
/// columns in order, each column taking paragraphs until it holds about its share of the letters. The text comes from
/// <see cref="Source"/>, an undrawn text that the story's key is resolved into.
/// </summary>
public sealed class MailColumns : Component, IStep
{
    private string m_Shown = "";

    public required UiText Source { get; init; }

    public List<UiText> Columns { get; init; } = new();

    public void Step()
    {
        if (string.Equals(Source.Text, m_Shown, StringComparison.Ordinal))
        {
            return;
        }

        m_Shown = Source.Text;
        var parts = Split(m_Shown, Columns.Count);
        for (var i = 0; i < Columns.Count; i++)
        {
            Columns[i].Text = i < parts.Count ? parts[i] : "";
        }
    }

    /// <summary>The text's paragraphs parted into at most <paramref name="columns"/> runs of about equal length, in order.</summary>
    public static List<string> Split(string text, int columns)
    {
        var result = new List<string>();
        if (columns <= 0 || text.Length == 0)
        {
            return result;
        }

        var paragraphs = text.Split("\n\n", StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var share = (float)text.Length / columns;
        var column = new List<string>();
        var length = 0;
        for (var i = 0; i < paragraphs.Length; i++)
        {
            var left = paragraphs.Length - i;
            var columnsLeft = columns - result.Count;

            // A column closes when the next paragraph would take it past its share, or when every column still to
            // come needs a paragraph of its own.
            if (column.Count > 0 && columnsLeft > 1 && (length + (paragraphs[i].Length / 2f) > share || left < columnsLeft))
            {
                result.Add(string.Join("\n\n", column));
                column.Clear();
                length = 0;
            }

            column.Add(paragraphs[i]);
            length += paragraphs[i].Length;
        }

        if (column.Count > 0)
        {
            result.Add(string.Join("\n\n", column));
        }

        return result;
    }
}
