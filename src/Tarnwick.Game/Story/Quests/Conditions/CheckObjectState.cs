using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>
/// An object of the scene is shown, or hidden, when the quest activates. Nothing broadcasts it: it completes then or
/// never. A missing object counts as hidden.
/// </summary>
public sealed class CheckObjectState : QuestCondition
{
    public SceneObject? Object { get; init; }

    /// <summary>The state wanted: shown (true) or hidden.</summary>
    public bool IsActive { get; init; }

    public override void OnActivated()
    {
        var active = Object is { IsAlive: true } found && found.ActiveInHierarchy;
        if (active == IsActive)
        {
            OnComplete();
        }
    }
}
