/*
 * Turns parsed YAML mappings into registered assets in successive passes over one list of Declared
 * records, which carry an entry's state from pass to pass. Load collects the entries of all files,
 * has Settle work out class and merged fields, creates and registers the instances, and then reads
 * values into them. Values come last because a field may name an asset declared further down,
 * which has to be in the library by then. An entry left without a class or an instance is passed
 * over by the later passes.
 */
namespace Tarnwick.Engine.Content;

/// <summary>
/// Loads the assets of the YAML asset files: every asset is made first, so that assets can name each other in any
/// order, then each one's fields are read, after those of the asset it is <c>like</c>.
/// </summary>
internal sealed class AssetLoader(ContentLibrary content, ValueReader reader)
{
    private readonly List<Declared> m_Declared = new();
    /// <summary>
    /// Holds a list for a name because one name may be declared more than once, for instance with
    /// different classes; Like chooses between them.
    /// </summary>
    private readonly Dictionary<string, List<Declared>> m_ByName = new(StringComparer.Ordinal);

    public void Load(List<(string Path, ContentNode Root)> files)
    {
        foreach (var (path, root) in files)
        {
            Declare(root);
        }

        foreach (var declared in m_Declared)
        {
            // Settle recurses into the asset named by like, so an entry may be settled before its
            // turn here and then returns at once.
            Settle(declared, new List<Declared>());
        }

        foreach (var declared in m_Declared)
        {
            if (declared.Type is null)
            {
                continue;
            }

            // Only a public constructor counts here. The error points at the value when the tag
            // gave the class, else at the key, since the class then came through like.
            if (declared.Type.GetConstructor(Type.EmptyTypes) is null)
            {
                reader.Errors.Add(declared.Value.Tag is null ? declared.Key : declared.Value, $"{declared.Type.Name} needs a constructor without parameters to be an asset");
                declared.Type = null;
                continue;
            }

            Asset asset;
            try
            {
                asset = (Asset)Activator.CreateInstance(declared.Type)!;
            }
            catch (System.Reflection.TargetInvocationException e)
            {
                // Activator wraps what the constructor throws, so the useful message is that of
                // the inner exception.
                reader.Errors.Add(declared.Key, $"{declared.Type.Name} could not be made: {e.InnerException?.Message}");
                declared.Type = null;
                continue;
            }

            // AddAsset is given no name of its own, so the name must be on the asset before the
            // call. If it returns false, Asset stays null and the fields are not read.
            asset.Name = declared.Key.Text;
            if (content.AddAsset(asset, declared.Key.Mark))
            {
                declared.Asset = asset;
            }
        }

        foreach (var declared in m_Declared)
        {
            if (declared.Asset is not null && declared.Fields is not null)
            {
                reader.ReadInto(declared.Asset, content.Shapes.Of(declared.Type!), declared.Fields, declared.Key.Mark, null);
                if (declared.Asset is IChecked checkedAsset)
                {
                    // The check is only queued here; LoadAll runs it once scenes and templates are
                    // expanded too.
                    reader.Checks.Add((checkedAsset, declared.Key.Mark, declared.Fields));
                }
            }
        }
    }

    private void Declare(ContentNode root)
    {
        if (root is not ContentMap map)
        {
            reader.Errors.Add(root, "an asset file is a mapping of names to assets: eel: !InventoryItem { ... }");
            return;
        }

        foreach (var entry in map.Entries)
        {
            var declared = new Declared(entry.Key, entry.Value);
            m_Declared.Add(declared);
            if (!m_ByName.TryGetValue(entry.Name, out var named))
            {
                m_ByName[entry.Name] = named = new List<Declared>(1);
            }

            named.Add(declared);
        }
    }

    /// <summary>Works out an asset's class and its fields, with those of the asset it is like merged under its own.</summary>
    private void Settle(Declared declared, List<Declared> chain)
    {
        if (declared.Settled)
        {
            return;
        }

        // The chain holds the entries now being settled, outermost first, so meeting one again is
        // a cycle. With a like b and b like a, the chain is a, b and the message reads "a is like
        // b is like a". The slice drops entries that merely lead into the cycle.
        if (chain.Contains(declared))
        {
            var names = new List<string>();
            foreach (var link in chain[chain.IndexOf(declared)..])
            {
                names.Add(link.Key.Text);
            }

            names.Add(declared.Key.Text);
            reader.Errors.Add(declared.Key, $"like cycle: {string.Join(" is like ", names)}");
            // The outer call for this entry is still running and sets Type and Fields when it
            // ends; until then they are null, so the entry that closes the cycle inherits nothing.
            declared.Settled = true;
            return;
        }

        chain.Add(declared);
        Type? type = null;
        if (declared.Value.Tag is { } tag)
        {
            type = content.Types.Find(tag, typeof(Asset), out var error);
            if (type is null)
            {
                reader.Errors.Add(declared.Value, error!);
            }
        }

        // A key with an empty value counts as an empty mapping, so a tag alone is enough for an
        // asset. A scalar or a list gives null and needs the [Main] field below.
        ContentMap? own = declared.Value switch
        {
            ContentMap map => map,
            _ when declared.Value.IsNull => new ContentMap(Array.Empty<ContentEntry>(), declared.Value.Mark),
            _ => null,
        };
        if (own is null && type is not null && content.Shapes.Of(type).Main is { } main)
        {
            own = ValueReader.MainFields(main.Name, declared.Value);
        }
        else if (own is null)
        {
            reader.Errors.Add(declared.Value, type is null
                ? "an asset is written name: !Class { Field: value }"
                : $"{type.Name} has no [Main] field: give its fields in a mapping {{ Field: value }}");
        }

        var fields = own;
        if (own?["like"] is { } likeNode)
        {
            // like is an instruction to the loader, so it is taken out before the fields are
            // merged and read into the asset.
            fields = Without(own, "like");
            var parent = Like(declared, likeNode, type);
            if (parent is not null)
            {
                // The parent goes first, so its Fields already include what it inherited and one
                // merge is enough for each link of a longer chain.
                Settle(parent, chain);
                // A class given by the entry's own tag wins over the parent's.
                type ??= parent.Type;
                if (parent.Fields is not null && fields is not null)
                {
                    fields = NodeMerge.Fields(parent.Fields, fields, reader.Errors);
                }
            }
        }
        else if (type is null && declared.Value.Tag is null && own is not null)
        {
            reader.Errors.Add(declared.Key, $"give {declared.Key.Text} its class as a tag ({declared.Key.Text}: !Class {{ ... }}) or like: another asset");
        }

        chain.Remove(declared);
        declared.Type = type;
        declared.Fields = fields;
        declared.Settled = true;
    }

    private Declared? Like(Declared declared, ContentNode likeNode, Type? type)
    {
        if (likeNode is not ContentScalar name || name.IsNull)
        {
            reader.Errors.Add(likeNode, "like: takes the name of another asset");
            return null;
        }

        // The entry itself is left out, so an asset can be like another of the same name. Once the
        // class is known, tagged entries of unrelated classes drop out, while untagged ones stay
        // because their class may not be worked out yet.
        var candidates = new List<Declared>();
        foreach (var other in m_ByName.GetValueOrDefault(name.Text) ?? [])
        {
            if (other != declared && (type is null || other.Value.Tag is null || OfKind(other, type)))
            {
                candidates.Add(other);
            }
        }

        if (candidates.Count == 1)
        {
            return candidates[0];
        }

        reader.Errors.Add(likeNode, candidates.Count == 0
            ? $"there is no asset \"{name.Text}\" to be like"
            : $"\"{name.Text}\" is more than one asset: give this one its class as a tag");
        return null;
    }

    /// <summary>
    /// Related in either direction will do: a base class may borrow from a derived one and the
    /// reverse. The lookup error is dropped because Settle reports it for the other entry itself.
    /// </summary>
    private bool OfKind(Declared other, Type type) =>
        other.Value.Tag is { } tag && content.Types.Find(tag, typeof(Asset), out _) is { } otherType &&
        (type.IsAssignableFrom(otherType) || otherType.IsAssignableFrom(type));

    private static ContentMap Without(ContentMap map, string key)
    {
        var entries = new List<ContentEntry>(map.Count);
        foreach (var entry in map.Entries)
        {
            if (entry.Name != key)
            {
                entries.Add(entry);
            }
        }

        return new ContentMap(entries, map.Mark, map.Tag);
    }

    private sealed class Declared(ContentScalar key, ContentNode value)
    {
        public ContentScalar Key { get; } = key;

        public ContentNode Value { get; } = value;

        public bool Settled { get; set; }

        public Type? Type { get; set; }

        public ContentMap? Fields { get; set; }

        public Asset? Asset { get; set; }
    }
}
