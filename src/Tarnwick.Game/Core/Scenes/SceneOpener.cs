using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Core.Scenes;

/// <summary>
/// Opens a scene when a button calls <see cref="Open"/>, or on Escape when it is asked to: the one named, or else the
/// current chapter's scene of <see cref="SceneType"/>, so a page both chapters' menus open leads back to the right one.
/// </summary>
public sealed class SceneOpener : Component, IStep
{
    /// <summary>The scene to open by name; when empty, the current chapter's scene of <see cref="SceneType"/>.</summary>
    public string Scene { get; init; } = "";

    /// <summary>The step of the chapter's scene chain opened when no scene is named.</summary>
    public ChapterSettings.SceneTypes SceneType { get; init; } = ChapterSettings.SceneTypes.MainMenu;

    /// <summary>Escape opens the scene too, as on a page the player only looks at.</summary>
    public bool OnEscape { get; init; }

    public void Open()
    {
        if (SaveLoadController.instance is not { } controller)
        {
            return;
        }

        if (Scene.Length == 0)
        {
            controller.LoadSceneAsync(SceneType);
        }
        else
        {
            controller.LoadSceneAsync(Scene);
        }
    }

    public void Step()
    {
        if (OnEscape && World.Input.KeyDown(Key.Escape))
        {
            Open();
        }
    }
}
