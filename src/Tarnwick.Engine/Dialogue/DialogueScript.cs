using Tarnwick.Engine.Content;

namespace Tarnwick.Engine.Dialogue;

/// <summary>A dialogue script file of the content. It is compiled when the content loads, so its mistakes are the check's.</summary>
[FileAsset(".dialogue")]
public sealed class DialogueScript : Asset, IFileAsset
{
    public string File { get; set; } = "";

    /// <summary>The script's text, as the runtime compiles it.</summary>
    public string Text { get; private set; } = "";

    public void Load(FileAssetContext context)
    {
        using (var reader = new StreamReader(context.Open()))
        {
            Text = reader.ReadToEnd();
        }

        foreach (var mistake in DialogueCompiler.Compile(Text, context.Path).Diagnostics)
        {
            context.Error(mistake.Line, mistake.Column, mistake.Message);
        }
    }
}
