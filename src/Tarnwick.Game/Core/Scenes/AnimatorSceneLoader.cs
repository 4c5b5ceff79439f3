using Tarnwick.Engine.Animation;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Core.Scenes;

/// <summary>An animator state that switches to a scene when it is entered: the end of a cutscene, a credits roll.</summary>
public sealed class AnimatorSceneLoader : StateBehaviour
{
    /// <summary>The scene to open by name; when empty, the current chapter's scene of <see cref="SceneType"/>.</summary>
    public string SceneId { get; init; } = "";

    /// <summary>The step of the chapter's scene chain opened when no scene is named.</summary>
    public ChapterSettings.SceneTypes SceneType { get; init; }

    public override void OnStateEnter(Animator animator)
    {
        if (SaveLoadController.instance is not { } controller)
        {
            return;
        }

        if (SceneId.Length == 0)
        {
            controller.LoadSceneAsync(SceneType);
        }
        else
        {
            controller.LoadSceneAsync(SceneId);
        }
    }
}
