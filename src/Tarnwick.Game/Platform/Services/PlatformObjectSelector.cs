using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Platform.Services;

/// <summary>
/// Shows, of the objects it lists, only the one made for the running build variant: the entry of the variant itself,
/// else of its nearest broader variant. When no entry fits, every listed object is hidden.
/// </summary>
public sealed partial class PlatformObjectSelector : Component
{
    public List<PlatformObject> m_Objects { get; init; } = new();

    /// <summary>The variant the objects are chosen for; the build's own unless a test says otherwise.</summary>
    public Platforms.PlatformVersions Version { get; init; } = Platforms.CurrentVersion;

    /// <summary>The object of the entry nearest to <paramref name="version"/>, or null when none fits.</summary>
    public static SceneObject? Find(IReadOnlyList<PlatformObject> entries, Platforms.PlatformVersions version, Log? log = null)
    {
        while (true)
        {
            foreach (var entry in entries)
            {
                if (entry.m_Version == version)
                {
                    return entry.m_Object;
                }
            }

            if (version == Platforms.PlatformVersions.Any)
            {
                return null;
            }

            version = Platforms.GetParent(version, log);
        }
    }

    protected override void Start()
    {
        var found = Find(m_Objects, Version, World.Log);
        foreach (var entry in m_Objects)
        {
            entry.m_Object?.SetActive(ReferenceEquals(entry.m_Object, found));
        }
    }
}
