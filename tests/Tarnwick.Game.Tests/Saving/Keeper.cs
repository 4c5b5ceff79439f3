/*
 * A component the save tests put in a scene to see whether a whole record survives. Awake hands it
 * to SaveLoadManager, OnSave queues its fields, and OnLoad takes them back in the same order, as
 * the queue carries no field names. Start gives defaults that differ from what Fill sets, so a
 * test can tell which of them ran last.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Tests.Saving;

/// <summary>A saved component holding one value of every kind a record holds, with a set-up that gives defaults.</summary>
internal sealed class Keeper : Component, SaveLoadHandler
{
    public int Count;
    public float Money;
    public long Ticks;
    public string? Label;
    public Vector2 Spot;
    public Vector3 Place;
    public string[]? Names;
    public List<string>? Notes;
    public Dictionary<string, bool>? Switches;
    public Mood Mood;
    public Bill? Bill;
    public Bill? SameBill;

    /// <summary>A value that formats from "2.3" on hold.</summary>
    public int Gated;

    /// <summary>
    /// Notes "wake", "start" and "load" as they happen, so that a test can check their order.
    /// </summary>
    public List<string> Journal { get; } = new();

    public void OnSave(RecordQueue queue)
    {
        queue.Add(Count);
        queue.Add(Money);
        queue.Add(Ticks);
        queue.Add(Label);
        queue.Add(Spot);
        queue.Add(Place);
        queue.Add(Names);
        queue.Add(Notes);
        queue.Add(Switches);
        queue.AddEnum(Mood);
        queue.AddRecord(Bill);
        queue.AddRecord(SameBill);
        queue.AddNull();
        // OnLoad asks the same question before taking Gated. If the two checks differed, a value
        // would be left over or one too many taken.
        if (SaveLoadData.CheckSavesVersion("2.3"))
        {
            queue.Add(Gated);
        }
    }

    public void OnLoad(RecordQueue queue)
    {
        Journal.Add("load");
        Count = queue.TakeInt();
        Money = queue.TakeFloat();
        Ticks = queue.TakeLong();
        Label = queue.TakeString();
        Spot = queue.TakeVector2();
        Place = queue.TakeVector3();
        Names = queue.TakeStringArray();
        Notes = queue.TakeStringList();
        Switches = queue.TakeDictionary<string, bool>();
        Mood = queue.TakeEnum<Mood>();
        Bill = queue.TakeRecord<Bill>();
        SameBill = queue.TakeRecord<Bill>();
        // Passes over the null that OnSave queues after the bills; without this the next take
        // would meet that null instead of Gated.
        queue.Skip();
        if (SaveLoadData.CheckSavesVersion("2.3"))
        {
            Gated = queue.TakeInt();
        }
    }

    public string HandlerID() => SaveLoadManager.GetUID(Object);

    /// <summary>Fills every field with something other than the defaults.</summary>
    public void Fill()
    {
        Count = 9;
        Money = 1234.5f;
        Ticks = 638_000_000_000_000_000;
        Label = "Gorm Tuttle, \"the eel man\" \u00e9";
        Spot = new Vector2(1.5f, -2);
        Place = new Vector3(3, 4.25f, 0.1f);
        Names = ["flat-2", "flat-5"];
        Notes = ["smell", "eels"];
        Switches = new Dictionary<string, bool> { ["lamp"] = true, ["radio"] = false };
        Mood = Mood.Cross;
        Bill = new Bill { Amount = 40, Description = "$512", Remaining = 3600, Mood = Mood.Weeping, Tags = ["gas"], Extra = 7, Unread = true };
        // The same object, not an equal copy, so a test can check that both fields still share one
        // bill after a load.
        SameBill = Bill;
        Gated = 3;
    }

    protected override void Awake()
    {
        Journal.Add("wake");
        SaveLoadManager.Handle(this);
    }

    // The tuning defaults that a loaded record must overwrite.
    protected override void Start()
    {
        Journal.Add("start");
        // Fill sets 9 here and two notes below, so 5 and an empty list mean that the defaults won
        // over the record.
        Count = 5;
        Notes = new List<string>();
    }
}
