using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Audio;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Localization;

namespace Tarnwick.Game.Residents.Records;

/// <summary>A person of the block: who they are, what they own, their temperament and their job.</summary>
public sealed partial class NPCData : BalanceObject
{
    /// <summary>Read by the partner finders and the story's forms.</summary>
    public NPCGender Gender { get; set; } = NPCGender.Man;

    /// <summary>Children and animals are treated apart from adults by partner finders and the police.</summary>
    public NPCKind NpcKind { get; set; } = NPCKind.Adult;

    /// <summary>Which voice of an action's sounds this person uses.</summary>
    public ActionAudio.AudioTags AudioTag { get; set; } = ActionAudio.AudioTags.Any;

    /// <summary>The string-table key of the first name.</summary>
    public string FirstName { get; set; } = "";

    /// <summary>The string-table key of the last name.</summary>
    public string LastName { get; set; } = "";

    /// <summary>The portrait: dossier, rent ad, the partner bubble of a social action, the dialogue avatar.</summary>
    public Picture? Photo { get; set; }

    public int Age { get; set; }

    /// <summary>Shown in a message box from the person's dossier page.</summary>
    public string Description { get; set; } = "";

    /// <summary>The string-table key of the person's rent-ad card.</summary>
    public string RentDescription { get; set; } = "";

    /// <summary>The dialogue a conversation starts with, after set-up and after every change of record.</summary>
    public string defaultDialog { get; set; } = "";

    /// <summary>The dialogue of an offence.</summary>
    public string offenceDialog { get; set; } = "";

    /// <summary>Shown for a report judged false because the person may not be arrested.</summary>
    public string ImmuneMessage { get; set; } = "";

    public NPCInterest[] Interests { get; set; } = [];

    /// <summary>The person's own belongings, spread over the props of their home flat.</summary>
    public InventoryItem[] Items { get; set; } = [];

    // The first letter is the Cyrillic capital Es (U+0421): content names the field so.
#pragma warning disable IDE1006
    /// <summary>Items that compromise the person, read by the blackmail forms.</summary>
    public InventoryItem[] Сompromising { get; set; } = [];
#pragma warning restore IDE1006

    /// <summary>The temperament.</summary>
    public NPCType? Type { get; set; }

    public Job? Job { get; set; }

    /// <summary>What a blackmailed person may pay with; one is chosen at random.</summary>
    public InventoryItem[] BlackmailCraftedItems { get; set; } = [];

    /// <summary>The temperament's id; <see cref="NPCType.NPCTypes.None"/> without one.</summary>
    public NPCType.NPCTypes TypeId => Type?.Id ?? NPCType.NPCTypes.None;

    /// <summary>The first name, a blank and the last name, in the current language.</summary>
    public string GetName() => LC.T(FirstName) + " " + LC.T(LastName);

    /// <summary>
    /// Every person record of the running game's content. Setting it, with any value, drops the cached list so that
    /// the next read gathers it again.
    /// </summary>
    public static List<NPCData> AllNpcData
    {
        get => RecordCache.Of(World.Current).All<NPCData>();
        set => RecordCache.Of(World.Current).Clear<NPCData>();
    }

    /// <summary>The record of that asset name among <see cref="AllNpcData"/>.</summary>
    public static NPCData? Find(string name) => RecordCache.Of(World.Current).Find<NPCData>(name);
}
