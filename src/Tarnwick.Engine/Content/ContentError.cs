namespace Tarnwick.Engine.Content;

/// <summary>A mistake in the content, written as <c>file:line:column: message</c>.</summary>
public sealed record ContentError(ContentMark Mark, string Message)
{
    public override string ToString() => $"{Mark}: {Message}";
}
