using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Core.Tuning;

/// <summary>
/// What saving reads of the game in progress, taken from the tuning in force: the chapter, the game mode (which a
/// loaded save sets back) and the chapter's game scene. Installed by the holder of either settings asset.
/// </summary>
public sealed class TuningSaveContext : ISaveGameContext
{
    private readonly World m_World;

    public TuningSaveContext(World world) => m_World = world;

    public int CurrentChapter => (int)(ChaptersSettings.In(m_World)?.CurrentChapter ?? ChaptersSettings.Chapters.Main);

    public int CurrentMode
    {
        get => GameSettings.Get(m_World).CURRENT_MODE;
        set => GameSettings.Get(m_World).CURRENT_MODE = value;
    }

    /// <summary>The header text key of the active quest, which names a save.</summary>
    public string? ActiveQuestHeader { get; set; }

    public string GameSceneName => ChaptersSettings.In(m_World)?.CurrentSettings?.SceneName(ChapterSettings.SceneTypes.Game) ?? "";

    /// <summary>Makes the tuning what saving reads, unless the game has given it something else.</summary>
    public static void Install(World world)
    {
        if (world.GetService<ISaveGameContext>() is null)
        {
            world.SetService<ISaveGameContext>(new TuningSaveContext(world));
        }
    }
}
