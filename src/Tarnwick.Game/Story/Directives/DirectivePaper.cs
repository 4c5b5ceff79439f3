using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Story.Directives;

/// <summary>
/// What one directive says, written in content/directives: its text, the day it comes out, its effects on the tenants
/// and what it forbids. The directive machine's states each name one paper.
/// </summary>
public sealed class DirectivePaper : BalanceObject
{
    /// <summary>The number the directive is expected to get; the content check holds it to the order of publication.</summary>
    public int Number { get; set; }

    /// <summary>The game day from which on the directive comes out once the machine reaches it; 0 at once.</summary>
    public int Day { get; set; }

    /// <summary>The string-table key of the directive's text.</summary>
    public string Text { get; set; } = "";

    /// <summary>Mood change per temperament, applied once at publication.</summary>
    public Directive.NpcEffect MoodEffect { get; set; } = new();

    /// <summary>Patriotism change per temperament, applied once at publication.</summary>
    public Directive.NpcEffect PatriotismEffect { get; set; } = new();

    /// <summary>The items this directive forbids, in the order the notebook shows them.</summary>
    public Directive.ForbiddenObject[] ForbiddenObjects { get; set; } = [];

    /// <summary>The tenant actions this directive forbids, in the order the notebook shows them.</summary>
    public Directive.ForbiddenAction[] ForbiddenActions { get; set; } = [];

    /// <summary>State names of the directives that this one cancels when it comes out.</summary>
    public string[] CancelDirectives { get; set; } = [];
}
