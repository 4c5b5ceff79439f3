/*
 * Lays one content mapping over another and returns a new one, calling itself for mappings nested
 * in both; the list of entries it edits is its own, so neither input is changed.
 */
namespace Tarnwick.Engine.Content;

/// <summary>Overrides fields field by field: mappings merge, anything else (a list too) is replaced, <c>!remove</c> drops.</summary>
internal static class NodeMerge
{
    public static ContentMap Fields(ContentMap under, ContentMap over, ErrorList errors)
    {
        var entries = new List<ContentEntry>(under.Entries);
        foreach (var entry in over.Entries)
        {
            // Fields of the lower mapping keep their place and new ones go to the end. Size: {X:
            // 1, Y: 2} under Size: {Y: 5} gives Size: {X: 1, Y: 5}.
            var at = IndexOf(entries, entry.Name);
            if (entry.Value.IsRemove)
            {
                if (at >= 0)
                {
                    entries.RemoveAt(at);
                }
                else
                {
                    errors.Add(entry.Key, $"there is no field {entry.Name} to remove");
                }

                continue;
            }

            if (at < 0)
            {
                // A different tag means another kind of value, so the upper mapping then replaces
                // the lower one whole.
                entries.Add(entry);
            }
            else if (entries[at].Value is ContentMap below && entry.Value is ContentMap above && (above.Tag is null || above.Tag == below.Tag))
            {
                entries[at] = new ContentEntry(entry.Key, Fields(below, above, errors));
            }
            else
            {
                entries[at] = entry;
            }
        }

        return new ContentMap(entries, over.Mark, over.Tag ?? under.Tag);
    }

    public static int IndexOf(List<ContentEntry> entries, string key)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Name == key)
            {
                return i;
            }
        }

        return -1;
    }
}
