using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Localization;

namespace Tarnwick.Game.Core.Saving;

/// <summary>
/// Saves the text of the localized text on its object as it was set, keys unresolved, so that a loaded game shows it
/// in the language in use then.
/// </summary>
public sealed class SaveLoadText : Component, SaveLoadHandler
{
    public void OnSave(RecordQueue queue) => queue.Add(Text()?.Text ?? "");

    public void OnLoad(RecordQueue queue)
    {
        var text = queue.TakeString();
        if (Text() is { } target)
        {
            target.Text = text ?? "";
        }
    }

    public string HandlerID() => SaveLoadManager.GetUID(Object);

    protected override void Awake() => SaveLoadManager.Handle(this);

    private LocalizedText? Text()
    {
        if (Object.GetComponent<LocalizedText>() is { } text)
        {
            return text;
        }

        World.Log.Error($"SaveLoadText: {Object.Path} has no LocalizedText to save.");
        return null;
    }
}
