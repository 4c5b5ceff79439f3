using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Story.Cutscenes;

/// <summary>What every cutscene does when it is over: lets the screen sleep again and opens the game scene.</summary>
internal static class CutsceneEnd
{
    public static void OpenGame(World world)
    {
        ScreenSleep.KeepAwake(world, false);
        SaveLoadController.instance?.LoadSceneAsync(ChapterSettings.SceneTypes.Game);
    }
}
