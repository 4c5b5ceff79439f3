using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Bubbles;

/// <summary>
/// People of the real block made from the person template, their bubbles pinned above them on the display's icon
/// layer: those the cameras are said to see show what they do, the one in the dark shows nothing.
/// </summary>
public sealed class BlockBubbleShotTests
{
    private static Npc MoveIn(GameHarness game, string uid, string record, string actions, int flat, float x)
    {
        var content = game.World.GetService<ContentLibrary>()!;
        var home = game.World.FindByName($"apartment_0{flat}")!;
        var body = content.Template("person")!.Copy(home);
        body.Name = uid;
        body.Position = home.Position + new Vector3(x, 0, 0.7f);
        var npc = body.GetComponent<Npc>()!;
        npc.Data = content.Asset<Tarnwick.Game.Residents.Records.NPCData>(record);
        npc.ActionsList = content.Asset<Tarnwick.Game.Residents.Records.NPCActionsData>(actions);
        return npc;
    }

    [Fact]
    public void Watched_tenants_show_their_bubbles_over_the_block_and_one_in_the_dark_shows_none()
    {
        using var game = new GameHarness("block");
        game.Log.Expect("has no Audio Soure");
        var tuttle = MoveIn(game, "tuttle", "disgasting", "tuttle_actions", 2, 3.8f);
        var sool = MoveIn(game, "sool", "sool", "sool_actions", 3, 4.5f);
        var ruud = MoveIn(game, "ruud", "dekker_ruud", "dekker_ruud_actions", 1, 2.2f);
        game.Frames(1);

        var shown = new bool[3];
        for (var i = 0; i < 400; i++)
        {
            tuttle.m_Bubble!.Watch(seen: true, recording: true);
            sool.m_Bubble!.Watch(seen: true, recording: false);
            ruud.m_Bubble!.Watch(seen: false, recording: false);
            game.Frames(1);
            shown[0] |= tuttle.m_Bubble.Alpha > 0.9f && !tuttle.m_Bubble.IsHidden;
            shown[1] |= sool.m_Bubble.Alpha > 0.9f && !sool.m_Bubble.IsHidden;
            shown[2] |= ruud.m_Bubble.Object.GetComponentsInChildren<Tarnwick.Engine.UI.UiImage>().Exists(image => image.Object.Name == "frame");
        }

        game.Shot("block-bubbles");

        Assert.Equal([true, true, false], shown);
        Assert.Same(tuttle, tuttle.m_Bubble!.Npc);
    }
}
