using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Story.Quests;

namespace Tarnwick.Game.Story.Directives;

/// <summary>
/// One order from above: a state of the directive machine. When the machine enters it (and the paper's day has come)
/// it comes out: it takes the next number and today's day, moves the tenants' mood and patriotism, joins the front of
/// the published list, cancels the directives its paper names, lights its unread marker, and lets the machine go on.
/// </summary>
public sealed partial class Directive : fiStateBehaviour, ILateStep
{
    // Set once the directive came out in the current stay in its state, so that a state with no way on stays quiet.
    private bool m_Published;

    /// <summary>What the directive says and forbids.</summary>
    [Main]
    public DirectivePaper? Paper { get; set; }

    /// <summary>The string-table key of the directive's text.</summary>
    public string Text => Paper?.Text ?? "";

    public NpcEffect MoodEffect => Paper?.MoodEffect ?? s_NoEffect;

    public NpcEffect PatriotismEffect => Paper?.PatriotismEffect ?? s_NoEffect;

    /// <summary>The items this directive forbids, in authored order.</summary>
    public ForbiddenObject[] ForbiddenObjects => Paper?.ForbiddenObjects ?? [];

    /// <summary>The tenant actions this directive forbids, in authored order.</summary>
    public ForbiddenAction[] ForbiddenActions => Paper?.ForbiddenActions ?? [];

    /// <summary>State names of the directives this one cancels when it comes out.</summary>
    public string[] CancelDirectives => Paper?.CancelDirectives ?? [];

    /// <summary>The game day of publication.</summary>
    public int start_day { get; private set; }

    /// <summary>The number given at publication.</summary>
    public int number { get; private set; }

    /// <summary>Published and not cancelled.</summary>
    public bool active { get; private set; }

    /// <summary>Cancelled by a later directive.</summary>
    public bool canceled { get; private set; }

    /// <summary>The directive's unread marker node; none until it first came out.</summary>
    public Badge.Controller? unread { get; private set; }

    /// <summary>The calendar date of the publication day.</summary>
    public DateTime Date => TimeManager.instance?.GetDate(start_day) ?? default;

    /// <summary>Raised at publication, while <see cref="active"/> is still clear, and when a saved active directive is loaded.</summary>
    public event Action<Directive>? ActivatedEvent;

    /// <summary>Raised when the directive is cancelled and when a saved cancelled directive is loaded.</summary>
    public event Action<Directive>? CanceledEvent;

    /// <summary>Raised at publication with the names of the directives to cancel, when there are any.</summary>
    public event Action<string[]>? CancelDirectivesEvent;

    private static readonly NpcEffect s_NoEffect = new();

    /// <summary>True when this directive forbids the item (by asset name), whether or not it is in force.</summary>
    public bool IsForbidden(InventoryItemBase? item)
    {
        if (item is null)
        {
            return false;
        }

        foreach (var forbidden in ForbiddenObjects)
        {
            if (item.Compare(forbidden.Object))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when this directive forbids the action (by asset name), whether or not it is in force.</summary>
    public bool IsForbidden(NPCAction? action)
    {
        if (action is null)
        {
            return false;
        }

        foreach (var forbidden in ForbiddenActions)
        {
            if (forbidden.Action == action)
            {
                return true;
            }
        }

        return false;
    }
}
