using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Residents.Records;

/// <summary>
/// The lists of every loaded person and action record, gathered on first read after a clear and kept with the running
/// world, so that lookups by asset name (saves, police calls) do not search the content each time.
/// </summary>
internal sealed class RecordCache
{
    private readonly Dictionary<Type, object> m_Lists = new();
    private readonly Dictionary<Type, Dictionary<string, Asset>> m_ByName = new();
    private readonly World? m_World;

    private RecordCache(World? world) => m_World = world;

    public static RecordCache Of(World? world) =>
        world is null ? new RecordCache(null) : world.Service(static w => new RecordCache(w));

    public List<T> All<T>()
        where T : Asset
    {
        if (m_Lists.TryGetValue(typeof(T), out var list))
        {
            return (List<T>)list;
        }

        var found = m_World?.GetService<ContentLibrary>()?.Assets<T>() ?? new List<T>();
        m_Lists[typeof(T)] = found;
        var byName = new Dictionary<string, Asset>(StringComparer.Ordinal);
        foreach (var asset in found)
        {
            byName.TryAdd(asset.Name, asset);
        }

        m_ByName[typeof(T)] = byName;
        return found;
    }

    public T? Find<T>(string? name)
        where T : Asset
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        All<T>();
        return m_ByName[typeof(T)].TryGetValue(name, out var asset) ? asset as T : null;
    }

    /// <summary>Drops one list, for example at a chapter switch; run-time copies of actions are added with <see cref="Add"/>.</summary>
    public void Clear<T>()
        where T : Asset
    {
        m_Lists.Remove(typeof(T));
        m_ByName.Remove(typeof(T));
    }

    /// <summary>Adds a record made at run time (a renamed copy of an action) so that saves can find it by name.</summary>
    public void Add<T>(T asset)
        where T : Asset
    {
        var list = All<T>();
        if (m_ByName[typeof(T)].TryAdd(asset.Name, asset))
        {
            list.Add(asset);
        }
    }
}
