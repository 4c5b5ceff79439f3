namespace Tarnwick.Game.Residents.Records;

/// <summary>Mood, patriotism and loyalty: a person's state (each 0 to 100), or the changes a modifier makes.</summary>
public sealed class NPCStats
{
    public float Mood { get; set; }

    public float Patriotism { get; set; }

    public float Loyalty { get; set; }
}
