using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Mail;

/// <summary>
/// Sets a text in columns, as the paper's page two prints it, whole paragraphs in order. The text comes from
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

    /// <summary>
    /// The text's paragraphs (parted by an empty line) in at most <paramref name="columns"/> runs, in order: each
    /// of the last columns takes one paragraph, as the paper prints its notices last, and the first takes the rest.
    /// </summary>
    public static List<string> Split(string text, int columns)
    {
        var result = new List<string>();
        if (columns <= 0 || text.Length == 0)
        {
            return result;
        }

        var paragraphs = text.Split("\n\n", StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var first = Math.Max(1, paragraphs.Length - (columns - 1));
        result.Add(string.Join("\n\n", paragraphs, 0, Math.Min(first, paragraphs.Length)));
        for (var i = first; i < paragraphs.Length; i++)
        {
            result.Add(paragraphs[i]);
        }

        return result;
    }
}
