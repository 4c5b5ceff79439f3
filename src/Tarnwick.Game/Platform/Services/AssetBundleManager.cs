using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Platform.Services;

/// <summary>
/// Makes the chapters' content ready for the add-on queries. The program loads all of its content before the first
/// scene, so starting is a look, on the next frame, that each chapter's scenes are there; a chapter missing a scene
/// is a warning, not a stop. Callers are answered on that frame, in the order they asked, like a manager that loads
/// its content in the background.
/// </summary>
public sealed class AssetBundleManager : EngineSystem
{
    private readonly List<Action> m_Waiting = new();
    private readonly List<ChaptersSettings.Chapters> m_Complete = new();

    /// <summary>Whether the chapters' content has been looked over.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The chapters found with every scene of theirs at the last look.</summary>
    public IReadOnlyList<ChaptersSettings.Chapters> Complete => m_Complete;

    /// <summary>The game's manager, added on first use.</summary>
    public static AssetBundleManager Of(World world) =>
        world.GetSystem<AssetBundleManager>() ?? world.AddSystem(new AssetBundleManager());

    /// <summary>Starts the manager; <paramref name="done"/> runs once it is ready, never during this call.</summary>
    public void Initialize(Action done) => m_Waiting.Add(done);

    protected override void Draw()
    {
        if (m_Waiting.Count == 0)
        {
            return;
        }

        if (!IsInitialized)
        {
            LookOver();
            IsInitialized = true;
        }

        // Callbacks may ask again; those wait for the next frame.
        var ready = m_Waiting.ToArray();
        m_Waiting.Clear();
        foreach (var done in ready)
        {
            done();
        }
    }

    private void LookOver()
    {
        m_Complete.Clear();
        if (ChaptersSettings.In(World) is not { } chapters || World.SceneSource is not { } scenes)
        {
            return;
        }

        foreach (var (chapter, settings) in chapters.Settings)
        {
            var whole = true;
            foreach (var (type, scene) in settings.ScenesNames)
            {
                if (string.IsNullOrEmpty(scene) || !scenes.HasScene(scene))
                {
                    World.Log.Warning($"AssetBundleManager: the chapter {chapter} has no {type} scene \"{scene}\" in this build's content");
                    whole = false;
                }
            }

            if (whole)
            {
                m_Complete.Add(chapter);
            }
        }
    }
}
