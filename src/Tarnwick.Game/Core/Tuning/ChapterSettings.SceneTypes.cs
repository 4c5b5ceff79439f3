namespace Tarnwick.Game.Core.Tuning;

public sealed partial class ChapterSettings
{
    /// <summary>The steps of a chapter's scene chain.</summary>
    public enum SceneTypes
    {
        MainMenu = 0,
        Cutscene = 1,
        Game = 2,
        FinalComics = 3,
    }
}
