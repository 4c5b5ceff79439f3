using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Tests.Saving;

/// <summary>A person of the block as saving sees one: a name, saved first.</summary>
internal sealed class Tenant : Component, ISaveLoadTenant
{
    public string Mood { get; set; } = "calm";

    public void OnSave(RecordQueue queue) => queue.Add(Mood);

    public void OnLoad(RecordQueue queue) => Mood = queue.TakeString() ?? "";

    public string HandlerID() => SaveLoadManager.GetUID(Object);
}
