using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Scenes.Assets;

/// <summary>
/// Loads a "bundle": a folder of the content ("res://" and its path), whose file list the current scene then depends
/// on. The content is read in place, so the load is done when it starts.
/// </summary>
public sealed class LoadBundleAsset(World world, string path, bool dontUnload = false) : IOperation
{
    private DependencyItem? m_Loaded;

    public bool IsDone => m_Loaded is not null;

    public float Progress => IsDone ? 1 : 0;

    public void Start()
    {
        var prefix = path.TrimEnd('/') + "/";
        var files = new List<string>();
        if (world.GetService<IContentSource>() is { } content)
        {
            foreach (var file in content.ListFiles())
            {
                if (file.StartsWith(prefix, StringComparison.Ordinal))
                {
                    files.Add(file);
                }
            }
        }

        if (files.Count == 0)
        {
            world.Log.Error("Bundle res://" + path + " not found");
        }

        m_Loaded = new DependencyItem(path, dontUnload) { Bundle = files };
    }

    public void Step()
    {
    }

    public SceneLoad? GetAsyncOperation() => null;

    public DependencyItem? GetDependency() => m_Loaded;

    public string Print() => "LoadBundleAsset: " + path;
}
