namespace Tarnwick.Tools.Sound.Scores;

/// <summary>One thing written in a part: notes, a rest, a loudness, a bar line or a repeated group.</summary>
internal abstract record PartItem(int Column)
{
    public sealed record Notes(int Column, int[] Pitches, double? Length, bool Tie) : PartItem(Column);

    public sealed record Rest(int Column, double? Length, bool WholeBar) : PartItem(Column);

    public sealed record Loudness(int Column, double Velocity) : PartItem(Column);

    public sealed record Bar(int Column) : PartItem(Column);

    public sealed record Group(int Column, List<PartItem> Items, int Count) : PartItem(Column);
}
