namespace Tarnwick.Game.Platform.Achievements;

/// <summary>
/// The game's sixty achievement ids, in the order the store registration lists them. The n-th id's title is string
/// 8000 + n and its description 8100 + n.
/// </summary>
public static class AchievementIds
{
    public const int TitleKeyBase = 8000;
    public const int DescriptionKeyBase = 8100;

    /// <summary>All sixty ids in their registered order.</summary>
    public static readonly IReadOnlyList<string> All = Build();

    /// <summary>The position of <paramref name="id"/> among <see cref="All"/>, or -1 for an id the game does not know.</summary>
    public static int IndexOf(string id)
    {
        for (var i = 0; i < All.Count; i++)
        {
            if (string.Equals(All[i], id, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The first id of the Gloamrest chapter in <see cref="All"/>.</summary>
    public const int FirstChapterId = 38;

    /// <summary>
    /// Whether the id is earned by reaching an ending; the achievements screen withholds what these say until they are
    /// earned, so that the list does not tell the endings.
    /// </summary>
    public static bool IsEnding(string id) => id switch
    {
        "trophy_22" or "trophy_24" or "easy_trophy_24" or "trophy_25" or "easy_trophy_25" or "trophy_26" or "trophy_27"
            or "easy_trophy_27" or "trophy_28" or "easy_trophy_28" or "dlc_easy_trophy_5" or "dlc_trophy_5" or "dlc_easy_trophy_6"
            or "dlc_trophy_6" or "dlc_trophy_7" or "dlc_trophy_8" or "dlc_trophy_9" or "dlc_trophy_10" or "dlc_trophy_20" => true,
        _ => false,
    };

    public static string TitleKey(int index) => "$" + (TitleKeyBase + index);

    public static string DescriptionKey(int index) => "$" + (DescriptionKeyBase + index);

    private static string[] Build()
    {
        var ids = new List<string>(60);
        for (var n = 1; n <= 16; n++)
        {
            ids.Add($"trophy_{n}");
        }

        // Each deed of the later days has a Low Water twin, but for 22 and 26, which one id covers on both tides.
        for (var n = 17; n <= 28; n++)
        {
            ids.Add($"trophy_{n}");
            if (n is not (22 or 26))
            {
                ids.Add($"easy_trophy_{n}");
            }
        }

        for (var n = 1; n <= 20; n++)
        {
            if (n is 5 or 6)
            {
                ids.Add($"dlc_easy_trophy_{n}");
            }

            ids.Add($"dlc_trophy_{n}");
        }

        return ids.ToArray();
    }
}
