/*
 * Tells which of a Statement's text, expression and bodies carry meaning.
 */
namespace Tarnwick.Engine.Dialogue;

internal enum StatementKind
{
    Line,
    Option,
    Command,
    Jump,
    Set,
    If,
    Stop,
}
