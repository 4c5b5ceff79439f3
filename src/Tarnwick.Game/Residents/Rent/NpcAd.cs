using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Residents.Rent;

/// <summary>A rent ad: a household (one or more person records) that answered the block's advertisement.</summary>
public sealed class NpcAd
{
    public NpcAd(NPCData[] data, bool rented = false)
    {
        Data = data;
        this.rented = rented;
    }

    /// <summary>The household's records, in the order the ad lists them.</summary>
    public NPCData[] Data { get; }

    /// <summary>Set when the ad was rented, after it left the list.</summary>
    public bool rented { get; set; }

    /// <summary>Whether one of the ad's records is that one (records are the same when their names are).</summary>
    public bool Lists(NPCData? record)
    {
        if (record is null)
        {
            return false;
        }

        foreach (var data in Data)
        {
            if (data is not null && data.Equals(record))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>An ad has nothing to do from frame to frame.</summary>
    public void Update()
    {
    }

    public override string ToString()
    {
        var names = new string[Data.Length];
        for (var i = 0; i < Data.Length; i++)
        {
            names[i] = Data[i]?.Name ?? "null";
        }

        return "ad [" + string.Join(", ", names) + "]";
    }
}
