using Tarnwick.Engine.Content;

namespace Tarnwick.Engine.Tests.Content.Kit;

/// <summary>A kind of file the engine does not know, plugged in by its ending.</summary>
[FileAsset(".note")]
public sealed class Note : Asset, IFileAsset
{
    public string File { get; set; } = "";

    public string Text { get; private set; } = "";

    public void Load(FileAssetContext context)
    {
        using var reader = new StreamReader(context.Open());
        Text = reader.ReadToEnd().Trim();
        if (Text.Length == 0)
        {
            context.Error("a note is never empty");
        }
    }
}
