using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Story.Endings;

/// <summary>
/// Sits beside the family-death scene's animator, whose events reach only the components of its own object, and
/// passes the scene's last event on to the endings controller.
/// </summary>
public sealed class FamilyDeathScene : Component
{
    /// <summary>Bound to the end of each member's animation.</summary>
    public void FamilyMemberDeathFinish() => EndGameController.instance?.FamilyMemberDeathFinish();
}
