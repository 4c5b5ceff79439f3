using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Saving;

/// <summary>Saves whether its object is switched on, so that an object switched off in play is off again after a load.</summary>
public sealed class SaveLoadObjectState : Component, SaveLoadHandler
{
    public void OnSave(RecordQueue queue) => queue.Add(Object.ActiveSelf);

    public void OnLoad(RecordQueue queue) => Object.SetActive(queue.TakeBool());

    public string HandlerID() => SaveLoadManager.GetUID(Object);

    protected override void Awake() => SaveLoadManager.Handle(this);
}
