using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Tests.Saving;

public enum Mood
{
    Calm,
    Cross,
    Weeping,
}

public enum CameraKey
{
    Left,
    Right,
    Zoom,
}

/// <summary>A record type as the game's bills are: plain fields, one of them rebuilt rather than saved.</summary>
public sealed class Bill
{
    public int Amount;
    public string Description = "";
    public float Remaining;
    public Mood Mood;
    public List<string>? Tags;
    public object? Extra;
    public Bill? Next;

    [NotSaved]
    public bool Unread;
}

public static class Ledger
{
    public enum Column
    {
        Debit,
        Credit,
    }
}
