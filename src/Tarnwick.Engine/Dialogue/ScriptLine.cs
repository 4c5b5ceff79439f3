namespace Tarnwick.Engine.Dialogue;

/// <summary>A line of a script that holds something: its 1-based number, its indentation and its text.</summary>
/// <remarks><see cref="Text"/> is the whole line less trailing blanks, so an index into it plus one is a column.</remarks>
internal readonly record struct ScriptLine(int Number, int Indent, string Text)
{
    public ReadOnlySpan<char> Content => Text.AsSpan(Indent);

    /// <summary>Whether the line starts with <paramref name="word"/> standing alone or followed by a blank.</summary>
    public bool StartsWithWord(string word)
    {
        var content = Content;
        return content.StartsWith(word, StringComparison.Ordinal)
            && (content.Length == word.Length || content[word.Length] == ' ');
    }
}
