namespace Tarnwick.Game.Interface.Controls;

/// <summary>A component that hears the named moments of its object's animations (<see cref="AnimatorStateCallback"/>).</summary>
public interface IAnimationController
{
    void NotifyAnimationState(string stateId);
}
