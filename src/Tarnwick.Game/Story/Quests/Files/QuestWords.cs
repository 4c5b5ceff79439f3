/*
 * Works out by reflection which words quest files may use for the condition or action classes and
 * their fields. The constructor fills the table of kinds from the classes the context offers and
 * then from the vocabulary; field tables are built when a kind is first asked about and kept.
 * Words are entered with TryAdd throughout, so the first to claim a word keeps it and the order of
 * the steps decides clashes. QuestFiles makes one instance for conditions and one for actions, and
 * asks Kind first, then Field, HasMain or OnlyField with the type it got.
 */
using System.Reflection;
using System.Text;
using Tarnwick.Engine.Content;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Story.Quests.Files;

/// <summary>The words of the condition or action kinds, and of their fields, that quest files are written in.</summary>
internal sealed class QuestWords
{
    // Words for a field by what it holds, given when the kind has only one field of that sort: "npc" for its tenant.
    private static readonly (Type Type, string Word)[] TypeWords =
    [
        (typeof(NPCData), "npc"),
        (typeof(ApartmentSettings), "apartment"),
        (typeof(PropsSettings), "props"),
        (typeof(NPCInterest), "interest"),
        (typeof(NPCAction), "habit"),
        (typeof(InventoryItemBase), "item"),
    ];

    /// <summary>
    /// Holds class names as well as short words, so several keys lead to the same type.
    /// </summary>
    private readonly Dictionary<string, Type> m_Kinds = new(StringComparer.Ordinal);
    /// <summary>
    /// For a kind, maps each accepted word to the real member name, with the member name also
    /// mapped to itself.
    /// </summary>
    private readonly Dictionary<Type, Dictionary<string, string>> m_Fields = new();

    /// <summary>
    /// The suffix does two jobs: in lower case it names the sort of kind in messages, and it is cut
    /// from the end of class names to make words.
    /// </summary>
    public QuestWords(TemplateFilesContext context, Type kind, string suffix, IReadOnlyDictionary<string, string> vocabulary)
    {
        KindName = suffix.ToLowerInvariant();
        // Vocabulary entries name classes, so they are looked up by class name alone and not in
        // m_Kinds, where a short word could match too.
        var byName = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var type in context.KindsOf(kind))
        {
            m_Kinds.TryAdd(type.Name, type);
            byName.TryAdd(type.Name, type);
            foreach (var word in WordsOf(type, type.Name, suffix))
            {
                m_Kinds.TryAdd(word, type);
            }
        }

        // The vocabulary comes last, so it cannot take a word that a class already has. An entry
        // whose class is not among the kinds is passed over without an error.
        foreach (var (word, name) in vocabulary)
        {
            if (byName.TryGetValue(name, out var type))
            {
                m_Kinds.TryAdd(word, type);
            }
        }
    }

    /// <summary>"condition" or "action", for messages.</summary>
    public string KindName { get; }

    public Type? Kind(string word) => m_Kinds.GetValueOrDefault(word);

    /// <summary>The only field a kind declares itself, which a lone value sets when the kind marks no main field.</summary>
    public static string? OnlyField(Type kind)
    {
        string? only = null;
        // Inherited members are left out, so fields of a base class do not stop a kind from having
        // one field of its own.
        foreach (var member in kind.GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            if (member is PropertyInfo { CanWrite: true } or FieldInfo { IsInitOnly: false })
            {
                if (only is not null)
                {
                    // A second writable member makes the choice unclear, so the answer is null,
                    // the same as for a kind with none.
                    return null;
                }

                only = member.Name;
            }
        }

        return only;
    }

    /// <summary>
    /// Tells whether a member of the kind is marked with MainAttribute. Unlike OnlyField it looks
    /// at inherited members too, so a main field marked in a base class counts for its subclasses.
    /// </summary>
    public static bool HasMain(Type kind)
    {
        foreach (var member in kind.GetMembers(BindingFlags.Public | BindingFlags.Instance))
        {
            if (member.IsDefined(typeof(MainAttribute), inherit: true))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Every word a kind is known by, sorted, for messages.</summary>
    public string Known()
    {
        var words = new List<string>();
        foreach (var (word, type) in m_Kinds)
        {
            // Class names are accepted as words but kept out of the message, which would otherwise
            // list most kinds twice.
            if (word != type.Name)
            {
                words.Add(word);
            }
        }

        words.Sort(StringComparer.Ordinal);
        return string.Join(", ", words);
    }

    /// <summary>The field a word names, or null; with the fields' words for the message.</summary>
    public string? Field(Type kind, string word, out string known)
    {
        if (!m_Fields.TryGetValue(kind, out var fields))
        {
            fields = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var member in kind.GetMembers(BindingFlags.Public | BindingFlags.Instance))
            {
                if (member is PropertyInfo { CanWrite: true } or FieldInfo { IsInitOnly: false })
                {
                    // Methods and read-only members were filtered out above, so a word can only
                    // lead to something that can be set.
                    fields.TryAdd(member.Name, member.Name);
                    foreach (var alias in WordsOf(member, member.Name, "U"))
                    {
                        fields.TryAdd(alias, member.Name);
                    }
                }
            }

            // Must follow the loop over the members, so that a word made from a name or given by
            // an attribute goes before one guessed from the type.
            AddTypeWords(kind, fields);
            m_Fields[kind] = fields;
        }

        // The list is built on each call, also when the word is found, since the out parameter has
        // to be set either way.
        var words = new List<string>();
        foreach (var (alias, name) in fields)
        {
            if (alias != name)
            {
                words.Add(alias);
            }
        }

        words.Sort(StringComparer.Ordinal);
        known = string.Join(", ", words);
        return fields.GetValueOrDefault(word);
    }

    /// <summary>
    /// Adds the words that name a field by its type. A kind with one NPCData field accepts npc for
    /// it; with two such fields the word would be ambiguous, so neither gets it.
    /// </summary>
    private static void AddTypeWords(Type kind, Dictionary<string, string> fields)
    {
        foreach (var (type, word) in TypeWords)
        {
            string? only = null;
            var count = 0;
            foreach (var member in kind.GetMembers(BindingFlags.Public | BindingFlags.Instance))
            {
                var held = member switch
                {
                    PropertyInfo { CanWrite: true } property => property.PropertyType,
                    FieldInfo { IsInitOnly: false } field => field.FieldType,
                    _ => null,
                };
                // A member of a derived type counts as well, so a field declared as a subclass of
                // InventoryItemBase can be written as item. A collection of such items is not
                // assignable and does not count.
                if (held is not null && type.IsAssignableFrom(held))
                {
                    only = member.Name;
                    count++;
                }
            }

            if (count == 1)
            {
                fields.TryAdd(word, only!);
            }
        }
    }

    /// <summary>
    /// Gives the words from attributes followed by the one made from the name. An attribute adds a
    /// word and does not replace the made one, so both are understood.
    /// </summary>
    private static List<string> WordsOf(MemberInfo member, string name, string suffix)
    {
        var words = new List<string>();
        foreach (var attribute in member.GetCustomAttributes<QuestWordAttribute>())
        {
            words.Add(attribute.Word);
        }

        var bare = name.StartsWith("m_", StringComparison.Ordinal) ? name[2..] : name;
        // The name must be longer than the suffix, so a field called just U keeps its name instead
        // of becoming an empty word. BeginDayCondition loses Condition and becomes begin_day,
        // while a class without the suffix, such as BasementLock, is used whole: basement_lock.
        if (bare.Length > suffix.Length && bare.EndsWith(suffix, StringComparison.Ordinal))
        {
            bare = bare[..^suffix.Length];
        }

        words.Add(Snake(bare));
        return words;
    }

    // "BeginDay" gives "begin_day", "NpcOnScene" "npc_on_scene", "NPCData" "npc_data".
    private static string Snake(string name)
    {
        var text = new StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            // A capital starts a word after a small letter, or when it ends a run of capitals and
            // a small letter follows. In NPCData the P and C have capitals after them and get no
            // mark, but D comes before a, giving npc_data. A capital after a digit matches neither
            // case: Day2Night gives day2night.
            var wordStart = char.IsUpper(c) && i > 0
                && (char.IsLower(name[i - 1]) || (i + 1 < name.Length && char.IsLower(name[i + 1]) && char.IsUpper(name[i - 1])));
            if (wordStart)
            {
                text.Append('_');
            }

            text.Append(char.ToLowerInvariant(c));
        }

        return text.ToString();
    }
}
