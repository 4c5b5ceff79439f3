namespace Tarnwick.Game.Core.Tuning;

public sealed partial class ChaptersSettings
{
    /// <summary>The story chapters; saves are listed per chapter by this number.</summary>
    public enum Chapters
    {
        Main = 0,
        Gloamrest = 1,
    }
}
