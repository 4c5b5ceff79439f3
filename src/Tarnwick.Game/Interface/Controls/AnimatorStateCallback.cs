using Tarnwick.Engine.Animation;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>
/// A hook on an animator state that names the moment it is entered ("start_show", "end_hide" ...) to every
/// <see cref="IAnimationController"/> on the animator's object.
/// </summary>
public sealed class AnimatorStateCallback : StateBehaviour
{
    public string Id { get; set; } = "";

    public override void OnStateEnter(Animator animator)
    {
        var components = animator.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IAnimationController controller)
            {
                controller.NotifyAnimationState(Id);
            }
        }
    }
}
