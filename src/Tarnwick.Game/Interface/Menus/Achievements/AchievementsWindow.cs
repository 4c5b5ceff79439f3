using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Platform.Achievements;
using Tarnwick.Game.Platform.Services;

namespace Tarnwick.Game.Interface.Menus.Achievements;

/// <summary>
/// The achievements screen of the menu: all sixty, the main chapter's and then Gloamrest's, each with its title,
/// description and whether the signed-in profile has earned it, and the count earned. What it shows is read from the
/// store client each time it opens.
/// </summary>
public sealed class AchievementsWindow : MenuWindow
{
    private readonly List<AchievementRow> m_Rows = new();

    /// <summary>Where the rows go, in order.</summary>
    public required SceneObject List { get; init; }

    public required Template Item { get; init; }

    /// <summary>A heading line of the list, given its text as a localized key.</summary>
    public Template? Heading { get; init; }

    public UiText? Count { get; init; }

    public string CountText { get; init; } = "$8284";

    public string MainHeading { get; init; } = "$8285";

    public string ChapterHeading { get; init; } = "$8286";

    /// <summary>The rows, in the order of the game's ids; made the first time the screen opens.</summary>
    public IReadOnlyList<AchievementRow> Rows => m_Rows;

    protected override void OnShown()
    {
        if (m_Rows.Count == 0)
        {
            Build();
        }

        var client = SocialManager.Of(World) as SocialManagerProfile;
        var earned = 0;
        for (var i = 0; i < m_Rows.Count; i++)
        {
            var isEarned = client?.IsEarned(AchievementIds.All[i]) ?? false;
            m_Rows[i].Show(i, isEarned);
            earned += isEarned ? 1 : 0;
        }

        if (Count is not null)
        {
            Count.Text = string.Format(LC.T(CountText), earned, m_Rows.Count);
        }
    }

    private void Build()
    {
        for (var i = 0; i < AchievementIds.All.Count; i++)
        {
            if (i == 0 || i == AchievementIds.FirstChapterId)
            {
                AddHeading(i == 0 ? MainHeading : ChapterHeading);
            }

            m_Rows.Add(Item.Copy(List).GetComponent<AchievementRow>()
                ?? throw new InvalidOperationException($"{Item.Name} carries no {nameof(AchievementRow)}"));
        }
    }

    private void AddHeading(string key)
    {
        if (Heading is not null && Heading.Copy(List).GetComponentInChildren<UiText>(includeInactive: true) is { } text)
        {
            text.Text = LC.T(key);
        }
    }
}
