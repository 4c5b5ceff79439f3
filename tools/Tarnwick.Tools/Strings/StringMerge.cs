using System.Xml.Linq;
using Tarnwick.Game.Core.Localization.Master;

namespace Tarnwick.Tools.Strings;

/// <summary>
/// Merges a second copy of the master ("theirs", a translator's or another branch's) into the first ("mine") group
/// by group. What only theirs has arrives at the end of the same level of mine; a string that sits in another group
/// in each is reported and left alone; nothing of mine is ever removed.
/// </summary>
public sealed class StringMerge
{
    private readonly List<string> m_Messages = new();
    private readonly HashSet<string> m_Moved = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_PreferTheirs;
    private Dictionary<string, XElement> m_MineAll = new();
    private Dictionary<string, XElement> m_TheirsAll = new();

    /// <param name="preferTheirs">Language codes whose texts theirs keeps: where both differ, theirs' text wins.</param>
    public StringMerge(IEnumerable<string>? preferTheirs = null) =>
        m_PreferTheirs = new HashSet<string>(preferTheirs ?? [], StringComparer.Ordinal);

    /// <summary>What the last merge found: moved and duplicate strings in the order found, then the duplicates' count.</summary>
    public IReadOnlyList<string> Messages => m_Messages;

    /// <summary>True when the last merge found no moved and no duplicate string.</summary>
    public bool Clean { get; private set; }

    /// <summary>Merges <paramref name="theirs"/> into <paramref name="mine"/>, which is changed in place.</summary>
    public void Merge(StringMaster mine, StringMaster theirs)
    {
        m_Messages.Clear();
        m_Moved.Clear();
        Clean = true;
        if (mine.Document.Root is not { } mineRoot || theirs.Document.Root is not { } theirsRoot)
        {
            return;
        }

        m_MineAll = GetAllStringsId(mineRoot);
        m_TheirsAll = GetAllStringsId(theirsRoot);
        MergeGroup(mineRoot, theirsRoot);
        Clean = CheckStringDuplicat(mineRoot) == 0 && m_Moved.Count == 0;
    }

    /// <summary>Every string below the element at any depth by id; a later one of an id replaces an earlier.</summary>
    public static Dictionary<string, XElement> GetAllStringsId(XElement element)
    {
        var all = new Dictionary<string, XElement>(StringComparer.Ordinal);
        foreach (var str in element.Descendants(StringMaster.StringElement))
        {
            all[StringMaster.IdOf(str)] = str;
        }

        return all;
    }

    /// <summary>The groups (by name) and strings (by id) directly inside the element, in order.</summary>
    public static void ParseGroup(XElement element, out List<(string Name, XElement Group)> groups, out List<(string Id, XElement Str)> strings)
    {
        groups = new List<(string, XElement)>();
        strings = new List<(string, XElement)>();
        foreach (var child in element.Elements())
        {
            if (child.Name.LocalName == StringMaster.GroupElement)
            {
                groups.Add((child.Attribute("name")?.Value ?? "", child));
            }
            else if (child.Name.LocalName == StringMaster.StringElement)
            {
                strings.Add((StringMaster.IdOf(child), child));
            }
        }
    }

    /// <summary>Where an element sits, by the names of the groups around it: "/interface/menus/ok".</summary>
    public static string GetNodePath(XElement element)
    {
        var parent = element.Parent is { Parent: not null } p ? GetNodePath(p) : "";
        return parent + "/" + (element.Attribute("name")?.Value ?? "");
    }

    /// <summary>Logs each string whose id came before it, in document order, then their count.</summary>
    public int CheckStringDuplicat(XElement element)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var count = 0;
        foreach (var str in element.Descendants(StringMaster.StringElement))
        {
            var id = StringMaster.IdOf(str);
            if (!seen.Add(id))
            {
                m_Messages.Add($"Error! Duplicate string id '{id}'");
                count++;
            }
        }

        m_Messages.Add($"Duplications count {count}");
        return count;
    }

    private void MergeGroup(XElement mineParent, XElement theirsParent)
    {
        ParseGroup(mineParent, out var mineGroups, out var mineStrings);
        ParseGroup(theirsParent, out var theirsGroups, out var theirsStrings);
        foreach (var (name, group) in mineGroups)
        {
            if (Find(theirsGroups, name) is { } theirsGroup)
            {
                MergeGroup(group, theirsGroup);
            }
        }

        foreach (var (name, group) in theirsGroups)
        {
            if (Find(mineGroups, name) is null)
            {
                mineParent.Add(new XElement(group));
            }
        }

        foreach (var (id, str) in mineStrings)
        {
            if (Find(theirsStrings, id) is { } theirsString)
            {
                MergeOneString(str, theirsString);
            }
            else if (m_TheirsAll.TryGetValue(id, out var elsewhere))
            {
                Moved(id, str, elsewhere);
            }
        }

        foreach (var (id, str) in theirsStrings)
        {
            if (Find(mineStrings, id) is not null)
            {
                continue;
            }

            if (m_MineAll.TryGetValue(id, out var elsewhere))
            {
                Moved(id, elsewhere, str);
            }
            else
            {
                mineParent.Add(new XElement(str));
            }
        }
    }

    /// <summary>
    /// Merges the texts of one string, each language with the same language of theirs. Equal texts take a review
    /// flag that only theirs has set; differing texts stay mine unless mine is empty or the language is one whose
    /// texts theirs keeps. A language that only theirs has arrives.
    /// </summary>
    public void MergeOneString(XElement mine, XElement theirs)
    {
        foreach (var text in mine.Elements(StringMaster.TextElement))
        {
            var code = text.Attribute("language")?.Value ?? "";
            if (StringMaster.TextFor(theirs, code) is { } other)
            {
                MergeText(text, other, code);
            }
        }

        foreach (var other in theirs.Elements(StringMaster.TextElement))
        {
            if (StringMaster.TextFor(mine, other.Attribute("language")?.Value ?? "") is null)
            {
                mine.Add(new XElement(other));
            }
        }
    }

    private void MergeText(XElement mine, XElement theirs, string code)
    {
        var value = mine.Attribute("value")?.Value ?? "";
        var theirsValue = theirs.Attribute("value")?.Value ?? "";
        if (value == theirsValue)
        {
            RaiseFlag(mine, theirs, "proofread");
            RaiseFlag(mine, theirs, "voice");
            return;
        }

        if (value.Length == 0 || m_PreferTheirs.Contains(code))
        {
            mine.SetAttributeValue("value", theirsValue);
            mine.SetAttributeValue("proofread", theirs.Attribute("proofread")?.Value ?? "False");
            mine.SetAttributeValue("voice", theirs.Attribute("voice")?.Value ?? "");
        }
    }

    private static void RaiseFlag(XElement mine, XElement theirs, string flag)
    {
        if ((mine.Attribute(flag)?.Value ?? "False") == "False" && theirs.Attribute(flag)?.Value == "True")
        {
            mine.SetAttributeValue(flag, "True");
        }
    }

    private void Moved(string id, XElement mine, XElement theirs)
    {
        if (m_Moved.Add(id))
        {
            m_Messages.Add($"Error! String was moved from one group to another. String id '{id}', _MY_ path '{GetNodePath(mine)}', _THEIRS_ path '{GetNodePath(theirs)}'");
        }
    }

    private static XElement? Find(List<(string Key, XElement Element)> items, string key)
    {
        foreach (var (k, element) in items)
        {
            if (k == key)
            {
                return element;
            }
        }

        return null;
    }
}
