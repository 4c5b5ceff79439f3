using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Settings;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Platform.Services;
using Ids = Tarnwick.Game.Story.Endings.EndGame.EndGameIds;

namespace Tarnwick.Game.Story.Endings;

public sealed partial class EndGameController
{
    // The endings by scores that earn an achievement: the group, its winner, and the ids by game mode (High Water,
    // Low Water). The sudden endings earn theirs where they happen.
    private static readonly (string Group, Ids Winner, string[] Ids)[] s_ScoreAchievements =
    [
        ("State", Ids.Revolution, ["trophy_24", "easy_trophy_24"]),
        ("War", Ids.Peace, ["trophy_25", "easy_trophy_25"]),
        ("Family", Ids.HomeWifeAndDaughterLenart, ["trophy_27", "easy_trophy_27"]),
        ("Evert", Ids.EvertNotCloned, ["trophy_28", "easy_trophy_28"]),
    ];

    /// <summary>
    /// The achievements of the ending the comics show, in the mode being played: one for each group whose winning
    /// panel earns one, and none when a sudden ending (or one of the add-on chapter) takes the place of the panels.
    /// </summary>
    public List<string> EndingAchievements()
    {
        var ids = new List<string>();
        if (m_Death || m_Arrest || m_OpenSky || m_Explosion || m_GloamdreamEndings.ContainsValue(true))
        {
            return ids;
        }

        var mode = GameSettings.Get(World).CURRENT_MODE;
        foreach (var (name, winner, byMode) in s_ScoreAchievements)
        {
            if (Group(name) is { Values.Count: > 0 } group && group.Values[group.Winner()].Id == winner)
            {
                ids.Add(byMode[mode >= 0 && mode < byMode.Length ? mode : 0]);
            }
        }

        return ids;
    }

    /// <summary>The achievement of having reached all five of the add-on chapter's endings, over any number of games.</summary>
    public const string AllGloamrestEndingsId = "dlc_trophy_10";

    private void UnlockEndingAchievements()
    {
        foreach (var id in EndingAchievements())
        {
            ServicesController.UnlockAchievement(World, id);
        }

        if (RecordGloamrestEnding())
        {
            ServicesController.UnlockAchievement(World, AllGloamrestEndingsId);
        }
    }

    // The endings seen outlive the game in the player's settings; true once all five are among them.
    private bool RecordGloamrestEnding()
    {
        if (!m_GloamdreamEndings.ContainsValue(true) || SaveLoadSystem.TryOf(World) is not { } saving)
        {
            return false;
        }

        var settings = saving.UserSettings;
        var seen = new HashSet<string>(settings.GetValue(UserSettingKeys.GloamrestEndingsSeen, "").Split(' ', StringSplitOptions.RemoveEmptyEntries), StringComparer.Ordinal);
        foreach (var (ending, marked) in m_GloamdreamEndings)
        {
            if (marked)
            {
                seen.Add(ending.ToString());
            }
        }

        var all = Enum.GetNames<GloamdreamEndings>();
        var names = new List<string>();
        foreach (var name in all)
        {
            if (seen.Contains(name))
            {
                names.Add(name);
            }
        }

        settings.SetValue(UserSettingKeys.GloamrestEndingsSeen, string.Join(' ', names));
        settings.Save();
        return names.Count == all.Length;
    }
}
