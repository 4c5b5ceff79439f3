using Tarnwick.Engine.Animation;

namespace Tarnwick.Game.Core.Scenes;

/// <summary>An animator state that switches to a scene when it is entered: the end of a cutscene, a credits roll.</summary>
public sealed class AnimatorSceneLoader : StateBehaviour
{
    /// <summary>The scene to open.</summary>
    public string SceneId { get; init; } = "";

    public override void OnStateEnter(Animator animator)
    {
        if (SceneId.Length == 0)
        {
            animator.World.Log.Error($"{animator.Object.Path}: AnimatorSceneLoader names no scene.");
            return;
        }

        SaveLoadController.instance?.LoadSceneAsync(SceneId);
    }
}
