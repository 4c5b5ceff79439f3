using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Bubbles;

/// <summary>
/// The people of the real block, their bubbles pinned above them on the display's icon layer: those whose flat shows
/// them show what they do, the one in the dark shows nothing.
/// </summary>
public sealed class BlockBubbleShotTests
{
    [Fact]
    public void Watched_tenants_show_their_bubbles_over_the_block_and_one_in_the_dark_shows_none()
    {
        using var game = new GameHarness("block");

        // The cat's figure lacks some of the people's animations; that is the cat's, not the bubbles' concern.
        game.Log.Expect("skeleton 'cat' has no animation");
        var tuttle = game.World.FindByName("tuttle")!.GetComponent<Npc>()!;
        var sool = game.World.FindByName("sool")!.GetComponent<Npc>()!;
        var ruud = game.World.FindByName("dekker_ruud")!.GetComponent<Npc>()!;
        game.Frames(1);

        var shown = new bool[3];
        for (var i = 0; i < 400; i++)
        {
            // As the flats' unlit rooms do for their roomers; the flat below stays dark.
            tuttle.ForceBubbles = true;
            sool.ForceBubbles = true;
            ruud.ForceBubbles = false;
            game.Frames(1);
            shown[0] |= tuttle.m_Bubble!.Alpha > 0.9f && !tuttle.m_Bubble.IsHidden;
            shown[1] |= sool.m_Bubble!.Alpha > 0.9f && !sool.m_Bubble.IsHidden;
            shown[2] |= ruud.m_Bubble!.Object.GetComponentsInChildren<Tarnwick.Engine.UI.UiImage>().Exists(image => image.Object.Name == "frame");
        }

        game.Shot("block-bubbles");

        Assert.Equal([true, true, false], shown);
        Assert.Same(tuttle, tuttle.m_Bubble!.Npc);
    }
}
