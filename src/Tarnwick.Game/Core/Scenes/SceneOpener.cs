using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Scenes;

/// <summary>Opens a scene when a button calls <see cref="Open"/>, or on Escape when it is asked to.</summary>
public sealed class SceneOpener : Component, IStep
{
    public required string Scene { get; init; }

    /// <summary>Escape opens the scene too, as on a page the player only looks at.</summary>
    public bool OnEscape { get; init; }

    public void Open() => SaveLoadController.instance?.LoadSceneAsync(Scene);

    public void Step()
    {
        if (OnEscape && World.Input.KeyDown(Key.Escape))
        {
            Open();
        }
    }
}
