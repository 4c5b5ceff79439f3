/*
 * Holds the tree that JsonParser builds and ValueReader walks. The kind given to the constructor
 * decides which list exists, and so which Add method may be called. Items and Members are empty
 * for the other kinds, so a reader can loop or look up a name without testing the kind first.
 */
namespace Tarnwick.Game.Core.Saving;

/// <summary>A parsed JSON value: a literal, a number kept as its text, a string, an array or an object with ordered members.</summary>
internal sealed class JsonNode
{
    private List<JsonNode>? m_Items;
    private List<KeyValuePair<string, JsonNode>>? m_Members;

    public JsonNode(JsonKind kind, string text = "")
    {
        Kind = kind;
        Text = text;
        if (kind == JsonKind.Array)
        {
            m_Items = new List<JsonNode>();
        }
        else if (kind == JsonKind.Object)
        {
            m_Members = new List<KeyValuePair<string, JsonNode>>();
        }
    }

    public JsonKind Kind { get; }

    /// <summary>The text of a string, or the digits of a number.</summary>
    public string Text { get; }

    public IReadOnlyList<JsonNode> Items => m_Items ?? (IReadOnlyList<JsonNode>)Array.Empty<JsonNode>();

    public IReadOnlyList<KeyValuePair<string, JsonNode>> Members =>
        m_Members ?? (IReadOnlyList<KeyValuePair<string, JsonNode>>)Array.Empty<KeyValuePair<string, JsonNode>>();

    /// <summary>
    /// Needs a node of kind Array; on another kind the list is null and this throws.
    /// </summary>
    public void AddItem(JsonNode item) => m_Items!.Add(item);

    public void AddMember(string name, JsonNode value) => m_Members!.Add(new KeyValuePair<string, JsonNode>(name, value));

    /// <summary>
    /// Searches in file order. An absent name gives null, while a member holding a JSON null gives
    /// a node of kind Null.
    /// </summary>
    public JsonNode? Member(string name)
    {
        foreach (var member in Members)
        {
            if (member.Key == name)
            {
                return member.Value;
            }
        }

        return null;
    }

    public override string ToString() => Kind switch
    {
        JsonKind.String => $"the text \"{Shorten(Text)}\"",
        JsonKind.Integer or JsonKind.Float => $"the number {Shorten(Text)}",
        JsonKind.Array => "an array",
        JsonKind.Object => "an object",
        _ => Kind.ToString().ToLowerInvariant(),
    };

    /// <summary>
    /// Keeps error messages short: a text of 64 characters becomes its first 40 and three dots.
    /// </summary>
    private static string Shorten(string text) => text.Length > 40 ? text[..40] + "..." : text;
}
