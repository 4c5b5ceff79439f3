using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Story.Quests;

namespace Tarnwick.Game.Interface.Quests;

/// <summary>
/// A quest view's giver picture: the step's own icon or its giver's photo, else the picture the view was made with.
/// A view is reused for the next step of its group and rebuilt after a load, so a step without a giver must put the
/// plain picture back rather than keep the last giver's.
/// </summary>
public sealed class GiverPicture
{
    private readonly UiImage m_Image;
    private readonly Picture? m_NoGiver;

    /// <summary>Remembers the image's own picture as the one for steps without a giver.</summary>
    public GiverPicture(UiImage image)
    {
        m_Image = image;
        m_NoGiver = image.Picture;
    }

    public void Show(Quest quest) => m_Image.Picture = QuestView.Picture(quest) ?? m_NoGiver;
}
