using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Audio;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Building;

/// <summary>
/// Something the landlord does to the building: the activity and its length, its sounds, the item it needs and the
/// behaviour that tests and applies it. Scene objects offer actions through an <see cref="ActionsList"/>.
/// </summary>
public sealed class PlayerAction : BalanceObject
{
    /// <summary>The menu button's label when there is no icon, item or description.</summary>
    public string Id { get; set; } = "";

    public Picture? Icon { get; set; }

    /// <summary>Shown on the menu button while the action is not possible.</summary>
    public Picture? MarkIcon { get; set; }

    /// <summary>The string-table key ("$N") of the button's label.</summary>
    public string Description { get; set; } = "";

    /// <summary>The avatar's activity while the action runs.</summary>
    public Player.ActivityState Action { get; set; }

    /// <summary>The avatar's activity once the action is done; it stays until the next walk or cancel.</summary>
    public Player.ActivityState State { get; set; }

    /// <summary>Seconds of game time between arrival and completion.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Whether the figure's animation repeats while the action runs.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>
    /// The figure's animation while the action runs, for actions whose activity has no pose of its own (hanging a
    /// poster, a repair); empty: the pose of <see cref="Action"/>.
    /// </summary>
    public string Animation { get; set; } = "";

    public bool Guilty { get; set; }

    /// <summary>Played on arrival.</summary>
    public ActionAudioSettings? Audio { get; set; }

    /// <summary>Replaces <see cref="Audio"/> in the chapters listed.</summary>
    public Dictionary<ChaptersSettings.Chapters, ActionAudioSettings> ChaptersAudio { get; set; } = new();

    /// <summary>Played at completion.</summary>
    public ActionAudioSettings? CompleteAudio { get; set; }

    /// <summary>The name of the item the action needs, matched by name in the avatar's inventory; empty for none.</summary>
    public string Item { get; set; } = "";

    /// <summary>The menu offers the action even when the item is not carried.</summary>
    public bool IsVisible { get; set; }

    /// <summary>The behaviour; an action without one is never offered.</summary>
    public Player.PlayerActionCallback? Callback { get; set; }

    /// <summary>The name of the target's waypoints the avatar walks to; empty for the nearest of all.</summary>
    public string Waypoint { get; set; } = "";

    /// <summary>A menu click without the item shows the missing-item bubble instead of starting.</summary>
    public bool CheckMissingItem { get; set; }

    /// <summary>Movement is locked from the start of the action until it finishes or is cancelled.</summary>
    public bool BlockClicks { get; set; }
}
