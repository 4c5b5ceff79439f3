using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Quests;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Story.Quests;
using Xunit;

namespace Tarnwick.Game.Tests.Interface.Notebook;

public sealed class GiverPictureTests
{
    // A card is reused for the next step of its group: a step after Hedda's that nobody gives must not keep her photo.
    [Fact]
    public void A_step_without_a_giver_puts_back_the_plain_picture_after_a_step_with_one()
    {
        var plain = new Picture { File = "plain.svg" };
        var photo = new Picture { File = "hedda.svg" };
        var icon = new Picture { File = "icon.svg" };
        var image = new UiImage { Picture = plain };
        var giver = new GiverPicture(image);

        giver.Show(new Quest { Giver = new NPCData { Photo = photo } });
        Assert.Same(photo, image.Picture);

        giver.Show(new Quest { Giver = new NPCData { Photo = photo }, Icon = icon });
        Assert.Same(icon, image.Picture);

        giver.Show(new Quest());
        Assert.Same(plain, image.Picture);
    }
}
