namespace Tarnwick.Engine.Content;

/// <summary>How the keys of an object read: <c>/child</c>, <c>Component</c>, <c>Component#2</c>, or an object field.</summary>
internal static class ObjectKeys
{
    public static readonly string[] Fields = ["at", "turn", "scale", "tag", "layer", "active"];

    public static bool IsChild(string key) => key.StartsWith('/');

    public static bool IsComponent(string key) => key.Length > 0 && char.IsAsciiLetterUpper(key[0]);

    public static bool IsField(string key) => Array.IndexOf(Fields, key) >= 0;

    /// <summary>The name without its '#n': "Button#2" is "Button", "bathe#2" is "bathe".</summary>
    public static string WithoutNumber(string key)
    {
        var hash = key.IndexOf('#');
        return hash < 0 ? key : key[..hash];
    }

    /// <summary>True when a '#' is followed by a number from 2 up, or there is none.</summary>
    public static bool HasValidNumber(string key)
    {
        var hash = key.IndexOf('#');
        return hash < 0 || (int.TryParse(key[(hash + 1)..], System.Globalization.NumberStyles.None, null, out var n) && n >= 2);
    }

    public static string Unknown(string key) =>
        $"\"{key}\" is not a child (/name), a component (a class name) or an object field ({string.Join(", ", Fields)})";
}
