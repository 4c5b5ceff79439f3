namespace Tarnwick.Engine.Dialogue;

/// <summary>The kind of a <see cref="DialogueValue"/>. The numbers are stable: saves and content refer to them.</summary>
public enum DialogueValueKind
{
    Number = 0,
    String = 1,
    Bool = 2,

    /// <summary>The name of another variable, not yet read.</summary>
    Variable = 3,

    Null = 4,
}
