using Tarnwick.Engine.Animation;

namespace Tarnwick.Game.Core.Scenes;

/// <summary>Reports the entry and exit of its state to the <see cref="AnimatorCallbacks"/> beside the animator.</summary>
public sealed class AnimatorStateCallback : StateBehaviour
{
    public string Id { get; init; } = "";

    public override void OnStateEnter(Animator animator) => animator.Object.GetComponent<AnimatorCallbacks>()?.StateEnterEvent.Invoke(Id);

    public override void OnStateExit(Animator animator) => animator.Object.GetComponent<AnimatorCallbacks>()?.StateExitEvent.Invoke(Id);
}
