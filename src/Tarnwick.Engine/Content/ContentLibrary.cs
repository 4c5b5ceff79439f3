using System.Reflection;
using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Content;

/// <summary>
/// All the content of a game, loaded from one source: assets by name, pictures, the palette, the layer names,
/// templates and scenes. Loading never throws for a mistake in the content; each one is in <see cref="Errors"/>.
/// It builds scenes as the world's <see cref="Scenes.ISceneSource"/>. Assets are shared by whatever uses the
/// library, so code treats them as read-only.
/// </summary>
public sealed partial class ContentLibrary
{
    private readonly ErrorList m_Errors = new();
    private readonly Dictionary<string, List<Asset>> m_AssetsByName = new(StringComparer.Ordinal);
    private readonly List<Asset> m_Assets = new();
    private readonly Dictionary<Asset, ContentMark> m_AssetMarks = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, Template> m_Templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ExpandedScene> m_Scenes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> m_Palette = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> m_Layers = new(StringComparer.Ordinal);

    private ContentLibrary(IContentSource source, IEnumerable<Assembly> assemblies)
    {
        Source = source;
        var all = new List<Assembly> { typeof(ContentLibrary).Assembly };
        all.AddRange(assemblies);
        Types = new ContentTypes(all);
    }

    public IContentSource Source { get; }

    /// <summary>Every mistake found while loading, in file, line and column order.</summary>
    public IReadOnlyList<ContentError> Errors => m_Errors.Sorted();

    public IReadOnlyDictionary<string, Color> Palette => m_Palette;

    /// <summary>Layer names from layers.yaml with their numbers.</summary>
    public IReadOnlyDictionary<string, int> Layers => m_Layers;

    public IReadOnlyCollection<string> SceneNames => m_Scenes.Keys;

    public IReadOnlyCollection<Template> Templates => m_Templates.Values;

    /// <summary>How many files the source holds, for the check's summary.</summary>
    public int FileCount { get; private set; }

    internal ContentTypes Types { get; }

    internal TypeShapes Shapes { get; } = new();

    internal ErrorList ErrorList => m_Errors;

    /// <summary>
    /// Loads everything in <paramref name="source"/>. Classes are looked for in the engine and in
    /// <paramref name="assemblies"/> (the game's).
    /// </summary>
    public static ContentLibrary Load(IContentSource source, params IEnumerable<Assembly> assemblies)
    {
        var library = new ContentLibrary(source, assemblies);
        library.LoadAll();
        return library;
    }

    /// <summary>The asset of that class (or a subclass) and name, or null.</summary>
    public T? Asset<T>(string name)
        where T : Asset => FindAsset(typeof(T), name, out _) as T;

    /// <summary>Every asset of that class (or a subclass), in the order loaded.</summary>
    public List<T> Assets<T>()
        where T : Asset
    {
        var list = new List<T>();
        foreach (var asset in m_Assets)
        {
            if (asset is T t)
            {
                list.Add(t);
            }
        }

        return list;
    }

    public Template? Template(string name) => m_Templates.GetValueOrDefault(name);

    /// <summary>Where an asset was written: its key, or the start of its file.</summary>
    public ContentMark? MarkOf(Asset asset) => m_AssetMarks.TryGetValue(asset, out var mark) ? mark : null;

    internal Asset? FindAsset(Type wanted, string name, out string? error)
    {
        error = null;
        Asset? found = null;
        if (m_AssetsByName.TryGetValue(name, out var named))
        {
            foreach (var asset in named)
            {
                if (!wanted.IsInstanceOfType(asset))
                {
                    continue;
                }

                if (found is not null)
                {
                    error = $"\"{name}\" is ambiguous: it is a {found.GetType().Name} and a {asset.GetType().Name}";
                    return null;
                }

                found = asset;
            }
        }

        if (found is null)
        {
            error = wanted == typeof(Template)
                ? $"there is no template \"{name}\""
                : $"there is no {wanted.Name} \"{name}\"";
        }

        return found;
    }

    internal bool AddAsset(Asset asset, ContentMark mark)
    {
        if (!m_AssetsByName.TryGetValue(asset.Name, out var named))
        {
            m_AssetsByName[asset.Name] = named = new List<Asset>(1);
        }

        foreach (var other in named)
        {
            if (other.GetType() == asset.GetType())
            {
                m_Errors.Add(mark, $"there is already a {asset.GetType().Name} \"{asset.Name}\" at {m_AssetMarks[other]}");
                return false;
            }
        }

        named.Add(asset);
        m_Assets.Add(asset);
        m_AssetMarks[asset] = mark;
        return true;
    }
}
