using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Platform.Achievements;

namespace Tarnwick.Game.Interface.Menus.Achievements;

/// <summary>One achievement on the achievements screen: its medal, title, description and whether it is earned.</summary>
public sealed class AchievementRow : Component
{
    public required UiImage Icon { get; init; }

    public required UiText Title { get; init; }

    public required UiText Description { get; init; }

    public required UiText Mark { get; init; }

    public required Picture EarnedIcon { get; init; }

    public required Picture LockedIcon { get; init; }

    /// <summary>The colour of the texts of one not yet earned.</summary>
    public Color LockedColor { get; init; } = new(0.48f, 0.31f, 0.2f, 0.7f);

    public Color EarnedColor { get; init; } = new(0.106f, 0.133f, 0.22f, 1f);

    public string EarnedMark { get; init; } = "$8282";

    public string NotYetMark { get; init; } = "$8283";

    public string WithheldTitle { get; init; } = "$8287";

    public string WithheldDescription { get; init; } = "$8288";

    /// <summary>The game id shown, set by <see cref="Show"/>.</summary>
    public string Id { get; private set; } = "";

    public bool Earned { get; private set; }

    /// <summary>Shows the id at <paramref name="index"/> of the game's list, earned or not.</summary>
    public void Show(int index, bool earned)
    {
        Id = AchievementIds.All[index];
        Earned = earned;
        var withheld = !earned && AchievementIds.IsEnding(Id);
        Title.Text = LC.T(withheld ? WithheldTitle : AchievementIds.TitleKey(index));
        Description.Text = LC.T(withheld ? WithheldDescription : AchievementIds.DescriptionKey(index));
        Mark.Text = LC.T(earned ? EarnedMark : NotYetMark);
        Icon.Picture = earned ? EarnedIcon : LockedIcon;
        var color = earned ? EarnedColor : LockedColor;
        Title.Color = color;
        Description.Color = color;
        Mark.Color = color;
    }
}
