namespace Tarnwick.Tools.Sound.Scores;

/// <summary>One thing written in a part: notes, a rest, a loudness, a bar line or a repeated group.</summary>
internal abstract record PartItem(int Line, int Column)
{
    public sealed record Notes(int Line, int Column, int[] Pitches, double? Length, bool Tie) : PartItem(Line, Column);

    public sealed record Rest(int Line, int Column, double? Length, bool WholeBar) : PartItem(Line, Column);

    public sealed record Loudness(int Line, int Column, double Velocity) : PartItem(Line, Column);

    public sealed record Bar(int Line, int Column) : PartItem(Line, Column);

    public sealed record Group(int Line, int Column, List<PartItem> Items, int Count) : PartItem(Line, Column);
}
