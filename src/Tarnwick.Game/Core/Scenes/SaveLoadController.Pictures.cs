using System.Collections;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Core.Scenes;

public sealed partial class SaveLoadController
{
    /// <summary>Pictures begun in one frame while a scene's are read ahead: each is read from its file at once.</summary>
    private const int PicturesReadPerFrame = 8;

    /// <summary>
    /// Keeps the renderer's images of the load screen for good, so that its first frame of each switch is drawn from
    /// them and comes up at once, whatever was drawn meanwhile.
    /// </summary>
    private void KeepLoadScreenPictures()
    {
        if (LoadScreen is null || World.GetSystem<RenderSystem>() is not { } render)
        {
            return;
        }

        foreach (var image in LoadScreen.GetComponentsInChildren<UiImage>(includeInactive: true))
        {
            if (image.Picture is { } picture)
            {
                render.Keep(picture);
            }
        }
    }

    /// <summary>
    /// Reads ahead the pictures of the chapter's game, the scene that both Continue and a new game lead to, while the
    /// logos play and the menu waits.
    /// </summary>
    private void PreloadGame()
    {
        if (SceneOf(ChapterSettings.SceneTypes.Game) is { Length: > 0 } game)
        {
            StartRoutine(Preload(game));
        }
    }

    /// <summary>After a chapter's menu is shown (the other chapter's, it may be), its game's pictures are read ahead.</summary>
    private void PreloadAfter(string shown)
    {
        if (shown == SceneOf(ChapterSettings.SceneTypes.MainMenu))
        {
            PreloadGame();
        }
    }

    /// <summary>Begins reading the pictures a scene names, a few in each frame, so that its first frame finds them.</summary>
    private IEnumerator Preload(string scene)
    {
        if (World.SceneSource is not ContentLibrary library || World.GetSystem<RenderSystem>() is not { Renderer: not null } render)
        {
            yield break;
        }

        var pictures = library.PicturesOf(scene);
        for (var i = 0; i < pictures.Count; i++)
        {
            render.Preload(pictures[i]);
            if (i % PicturesReadPerFrame == PicturesReadPerFrame - 1)
            {
                yield return null;
            }
        }
    }
}
