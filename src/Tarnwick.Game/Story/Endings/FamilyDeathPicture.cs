using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Story.Endings;

/// <summary>
/// One member's family-death picture, with the same room drawn for when others of the family were lost before: a
/// scene that comes after another death does not sit the one already lost back at the table.
/// </summary>
public sealed class FamilyDeathPicture : Component
{
    private Picture? m_Authored;

    /// <summary>The pictures for those lost before, each with the members it leaves out.</summary>
    public List<Variant> Without { get; set; } = new();

    /// <summary>Shows the picture that leaves out the most of <paramref name="lost"/>, all of them lost; else the authored one.</summary>
    public void Show(IReadOnlyCollection<EndGameController.FamilyMember> lost)
    {
        if (Object.GetComponent<UiImage>() is not { } image)
        {
            return;
        }

        // Kept at the first showing, before any variant takes its place.
        m_Authored ??= image.Picture;
        var picture = m_Authored;
        var most = 0;
        foreach (var variant in Without)
        {
            if (variant.Picture is not null && variant.Members.Count > most && variant.Members.TrueForAll(lost.Contains))
            {
                picture = variant.Picture;
                most = variant.Members.Count;
            }
        }

        image.Picture = picture;
    }

    /// <summary>A picture of the room without these members.</summary>
    public sealed class Variant
    {
        public List<EndGameController.FamilyMember> Members { get; set; } = new();

        public Picture? Picture { get; set; }
    }
}
