namespace Tarnwick.Engine.Dialogue;

/// <summary>What a step of a dialogue hands to its caller.</summary>
public enum DialogueResultKind
{
    /// <summary>A line to show; its text may be a string key such as "$1234".</summary>
    Line,

    /// <summary>A set of options to offer; the dialogue waits until one is chosen.</summary>
    Options,

    /// <summary>A command for the game: a line of words separated by single spaces.</summary>
    Command,

    /// <summary>The node named by the result's text has ended, by running out or by a jump.</summary>
    NodeComplete,

    /// <summary>Nothing more runs until a node is set again.</summary>
    DialogueComplete,
}
