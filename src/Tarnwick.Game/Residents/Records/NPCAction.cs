using Tarnwick.Engine.Content;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Audio;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Residents.Bubbles;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Records;

/// <summary>
/// Something a person does: where (the names of the waypoints below <see cref="WayPoints"/>), how long, with which
/// animation, sounds and bubble, when it may be queued, what it changes and what follows it.
/// </summary>
public partial class NPCAction : BalanceObject
{
    /// <summary>The key by which the dialogue command "action" picks this action among the dialogue actions.</summary>
    public string EventId { get; set; } = "";

    /// <summary>
    /// The string-table key of the action's display name (dossier, directives, tooltips). The asset's own name is its
    /// key, so the display name has a field of its own.
    /// </summary>
    public string Title { get; set; } = "";

    /// <summary>The animation state while the action is performed.</summary>
    public Npc.NPCActions Action { get; set; } = Npc.NPCActions.None;

    /// <summary>The walk animation on the way to the action.</summary>
    public Npc.NPCWalkActions WalkAction { get; set; } = Npc.NPCWalkActions.Walk;

    /// <summary>Multiplies the person's walking speed while the action is current.</summary>
    public float WalkScale { get; set; } = 1;

    /// <summary>The kind of bubble shown while the action is performed.</summary>
    public BubbleController.BubbleActions Bubble { get; set; } = BubbleController.BubbleActions.Action;

    /// <summary>The icon of the action's bubble and of the thought when it starts.</summary>
    public Picture? BubbleIcon { get; set; }

    /// <summary>Replaces <see cref="BubbleIcon"/> in the chapters listed.</summary>
    public Dictionary<ChaptersSettings.Chapters, Picture?> OverridedBubbleIcons { get; set; } = new();

    /// <summary>Real seconds the action is performed once the person has arrived.</summary>
    public RealTime Duration { get; set; } = new();

    /// <summary>Real seconds after the action ends before it can be queued again.</summary>
    public RealTime CountDown { get; set; } = new() { seconds = 30 };

    /// <summary>
    /// Queue order, highest first. Above 1 the action is important: it cannot be interrupted, makes the person
    /// unavailable while queued, and waits in the deferred queue when it cannot start.
    /// </summary>
    public int Priority { get; set; }

    /// <summary>The person is hidden while performing it.</summary>
    public bool Hide { get; set; }

    /// <summary>The figure's animation repeats while it is performed.</summary>
    public bool LoopAnimation { get; set; } = true;

    /// <summary>The action is never written to a save.</summary>
    public bool NoSaveLoad { get; set; }

    /// <summary>A save writes the full duration rather than the progress made.</summary>
    public bool DontSaveProgress { get; set; }

    /// <summary>Made below the person while the animation state is <see cref="Npc.NPCActions.Custom"/>.</summary>
    public Template? CustomEffect { get; set; }

    public ActionAudioSettings? Audio { get; set; }

    /// <summary>The action may be queued when any of these holds; always without any.</summary>
    public NPCActionCondition?[] Conditions { get; set; } = [];

    /// <summary>The stat changes at the end; the first whose temperament fits applies.</summary>
    public NPCActionModifier?[] Modifiers { get; set; } = [];

    /// <summary>
    /// Templates whose waypoints (their own object included) name the places where the action is performed. An asset
    /// cannot hold scene objects, so the places are templates; their objects are the world's prototypes.
    /// </summary>
    public Template?[] WayPoints { get; set; } = [];

    /// <summary>One of each goes into the prop at the action's place when it ends.</summary>
    public InventoryItem?[] CraftedItems { get; set; } = [];

    /// <summary>One of each is taken from the home flat's props at a normal end.</summary>
    public InventoryItem?[] ExpendItems { get; set; } = [];

    /// <summary>Offered to the person when this action completes normally.</summary>
    public NPCAction? NextAction { get; set; }

    /// <summary>The bubble icon of the current chapter.</summary>
    public Picture? GetBubbleIcon() => Misc.GetChapterValue(BubbleIcon, OverridedBubbleIcons);

    /// <summary>
    /// Sets the bubble icon of the current chapter, on a copy of the action made at run time; the other chapters and
    /// <see cref="BubbleIcon"/> keep theirs.
    /// </summary>
    public void SetBubbleIcon(Picture? icon)
    {
        Dictionary<ChaptersSettings.Chapters, Picture?>? icons = OverridedBubbleIcons;
        Misc.SetChapterValue(BubbleIcon, ref icons, icon);
        OverridedBubbleIcons = icons!;
    }

    public bool NoTarget() => WayPoints is null || WayPoints.Length == 0;

    public bool IsImportant() => Priority > 1;

    public override string ToString() => Name;

    /// <summary>Every action record of the running game's content. Setting it, with any value, drops the cache.</summary>
    public static List<NPCAction> AllNpcActions
    {
        get => RecordCache.Of(World.Current).All<NPCAction>();
        set => RecordCache.Of(World.Current).Clear<NPCAction>();
    }

    /// <summary>The action of that asset name among <see cref="AllNpcActions"/> and the run-time copies.</summary>
    public static NPCAction? Find(string? name) => RecordCache.Of(World.Current).Find<NPCAction>(name);

    /// <summary>Makes a run-time copy of an action (under its own unique name) known to <see cref="Find"/>.</summary>
    public static void Register(NPCAction copy) => RecordCache.Of(World.Current).Add(copy);
}
