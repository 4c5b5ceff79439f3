namespace Tarnwick.Engine.Content;

/// <summary>
/// Makes an <see cref="Asset"/> class the kind of every content file with this ending: <c>[FileAsset(".ogg")]</c>.
/// Each file becomes one asset named by its path below its top folder without the ending. The loader sets its
/// <c>File</c> text field when it has one, and calls <see cref="IFileAsset.Load"/> when the class implements it.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class FileAssetAttribute(string ending) : Attribute
{
    /// <summary>The ending with its dot, in lower case.</summary>
    public string Ending { get; } = (ending.StartsWith('.') ? ending : "." + ending).ToLowerInvariant();
}
