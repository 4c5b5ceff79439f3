/*
 * Turns conditions and actions written by kind into nodes tagged with the class name of their
 * kind. ReadKinds takes a lone value or a list, ReadKind sorts out the form an item is written in,
 * and Kind looks the word up in the given QuestWords and shapes the value. ReadStep and ReadWay
 * call in here with m_Actions or m_Conditions, which Translate must have set first. A bad item is
 * reported to m_Context and left out, so reading goes on.
 */
using Tarnwick.Engine.Content;
using static Tarnwick.Game.Story.Quests.Files.Nodes;

namespace Tarnwick.Game.Story.Quests.Files;

public sealed partial class QuestFiles
{
    // A list of conditions or actions written by kind: "- talk: { npc: alvar_dekker }", "- begin_day: 2" (the kind's
    // main field), "- answer_phone" (no fields), or a kind tagged as anywhere else in content.
    private ContentList ReadKinds(ContentNode node, QuestWords words)
    {
        var items = new List<ContentNode>();
        foreach (var item in Items(node))
        {
            if (ReadKind(item, words) is { } kind)
            {
                items.Add(kind);
            }
        }

        return List(node.Mark, items);
    }

    private ContentNode? ReadKind(ContentNode item, QuestWords words)
    {
        if (item.Tag is not null)
        {
            return item;
        }

        // A bare word has no fields, so the scalar serves as the key and the value is null.
        if (item is ContentScalar { IsNull: false } lone)
        {
            return Kind(lone, lone.Text, null, words);
        }

        if (item is ContentMap { Count: 1 } map)
        {
            var entry = map.Entries[0];
            return Kind(entry.Key, entry.Name, entry.Value, words);
        }

        m_Context.Error(item, $"a {words.KindName} is written as its word with its fields: - talk: {{ npc: alvar_dekker }}");
        return null;
    }

    private ContentNode? Kind(ContentScalar key, string word, ContentNode? value, QuestWords words)
    {
        if (words.Kind(word) is not { } type)
        {
            m_Context.Error(key, $"there is no {words.KindName} \"{word}\"; the {words.KindName}s are: {words.Known()}");
            return null;
        }

        // The null case stands first because an empty value can also be a scalar, which the later
        // cases would take as a main field.
        switch (value)
        {
            case null or { IsNull: true }:
                return Map(key.Mark, new List<ContentEntry>(), type.Name);
            case ContentMap fields:
                var renamed = new List<ContentEntry>(fields.Count);
                foreach (var field in fields.Entries)
                {
                    if (words.Field(type, field.Name, out var known) is { } name)
                    {
                        renamed.Add(new ContentEntry(Text(name, field.Key.Mark), field.Value));
                    }
                    else
                    {
                        // An unknown field is reported and dropped, while the rest of the kind is
                        // still built.
                        m_Context.Error(field.Key, $"{word} has no field \"{field.Name}\"; it has: {known}");
                    }
                }

                return Map(fields.Mark, renamed, type.Name);
            // Without a marked main field the value goes under the one field the class declares;
            // with none or several of those, the scalar itself is tagged instead.
            case ContentScalar main when !QuestWords.HasMain(type) && QuestWords.OnlyField(type) is { } only:
                return Map(main.Mark, [new ContentEntry(Text(only, main.Mark), main)], type.Name);
            case ContentScalar main:
                return new ContentScalar(main.Text, main.Mark, type.Name, main.IsQuoted);
            default:
                // A list as the main field: "- npc_on_scene: [hedda, joss]".
                return value is ContentList list ? new ContentList(list.Items, list.Mark, type.Name) : value;
        }
    }
}
