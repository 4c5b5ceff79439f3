using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Utilities;

namespace Tarnwick.Game.Core.Tuning;

/// <summary>
/// The game's balance: start money and state points, the length and hours of a game day, the game mode with the
/// values that differ by mode, and named dialogue variables. Values that differ by chapter are a default here plus a
/// table of overrides by chapter; the properties without the table give the current chapter's value.
/// </summary>
public sealed partial class GameSettings : BalanceSingleton<GameSettings>, IChecked
{
    /// <summary>Start money in crowns, unless the chapter overrides it.</summary>
    public int initalMoney { get; set; } = 1000;

    public Dictionary<ChaptersSettings.Chapters, int>? chaptersInitialMoney { get; set; }

    public int initialStatePoints { get; set; } = 300;

    public Dictionary<ChaptersSettings.Chapters, int>? chaptersInitialStatePoints { get; set; }

    /// <summary>Real minutes that one game day lasts, unless the chapter overrides it.</summary>
    public float dayLenght { get; set; } = 3;

    public Dictionary<ChaptersSettings.Chapters, float>? chaptersDayLenght { get; set; }

    /// <summary>The year of the first game day.</summary>
    public int StartYear { get; set; } = 1984;

    public int startMonth { get; set; } = 1;

    public Dictionary<ChaptersSettings.Chapters, int>? chaptersStartMonth { get; set; }

    public int startDay { get; set; } = 1;

    public Dictionary<ChaptersSettings.Chapters, int>? chaptersStartDay { get; set; }

    /// <summary>The hour at which a game day starts.</summary>
    public int DayStartHour { get; set; } = 6;

    /// <summary>The hour at which a game day ends and the night begins.</summary>
    public int DayEndHour { get; set; }

    /// <summary>The first hour of daylight.</summary>
    public int DawnHour { get; set; } = 6;

    /// <summary>The first hour of night.</summary>
    public int SundownHour { get; set; } = 18;

    /// <summary>Real minutes that a game day of the current chapter lasts.</summary>
    public float DayLenght => Misc.GetChapterValue(dayLenght, chaptersDayLenght);

    /// <summary>Game seconds per real second, in the current chapter.</summary>
    public float timeKoefficient => 86400f / (DayLenght * 60f);

    public int InitalMoney => Misc.GetChapterValue(initalMoney, chaptersInitialMoney);

    public int InitialStatePoints => Misc.GetChapterValue(initialStatePoints, chaptersInitialStatePoints);

    public int StartMonth => Misc.GetChapterValue(startMonth, chaptersStartMonth);

    public int StartDay => Misc.GetChapterValue(startDay, chaptersStartDay);

    /// <summary>
    /// The settings in force in the game: the enabled asset, or, when a scene holds none, the defaults, with a warning,
    /// so that the clock and the funds still run.
    /// </summary>
    public static GameSettings Get(World world)
    {
        if (In(world) is { } settings)
        {
            return settings;
        }

        world.Log.Warning("GameSettings: no settings asset is enabled; the defaults are used.");
        var defaults = new GameSettings { Name = "defaults" };
        defaults.Enable(world);
        return In(world) ?? defaults;
    }
}
