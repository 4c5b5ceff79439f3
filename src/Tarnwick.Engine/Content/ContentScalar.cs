namespace Tarnwick.Engine.Content;

/// <summary>A single value: a number, a name, a text.</summary>
public sealed class ContentScalar : ContentNode
{
    public ContentScalar(string text, ContentMark mark, string? tag = null, bool isQuoted = false)
        : base(mark, tag)
    {
        Text = text;
        IsQuoted = isQuoted;
    }

    public string Text { get; }

    /// <summary>Written in quotes, so never read as nothing ('~' in quotes is a text).</summary>
    public bool IsQuoted { get; }

    public override bool IsNull => !IsQuoted && Text is "" or "~";

    public override string Describe() => IsNull ? "nothing" : $"\"{Text}\"";

    public override string ToString() => Text;
}
