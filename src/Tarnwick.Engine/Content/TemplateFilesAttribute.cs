namespace Tarnwick.Engine.Content;

/// <summary>
/// Makes a class the reader of every content file whose path ends so (<c>[TemplateFiles(".quest.yaml")]</c>): files
/// written in a form of their own that stand for templates. The class implements <see cref="ITemplateFiles"/> and has
/// a constructor without parameters.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TemplateFilesAttribute(string ending) : Attribute
{
    /// <summary>The end of the path, with its dot, in lower case.</summary>
    public string Ending { get; } = (ending.StartsWith('.') ? ending : "." + ending).ToLowerInvariant();
}
