namespace Tarnwick.Playthroughs;

public sealed partial class FirstReport
{
    /// <summary>
    /// A landlord who does none of the post's tasks (no talk, no search, no camera, no report) only waits and pays: each
    /// day's tasks give way on the morning after next, and the post still ends, a day late, with Mr Tench waiting in the
    /// rent ads and the desk's hints put away; his flat never let, the eighth day's register of his wardrobe ends
    /// visibly with nobody to ask.
    /// </summary>
    [Fact]
    public void A_post_left_undone_gives_way_day_by_day_to_its_end()
    {
        using var game = NewGame();
        Assert.True(Waiting.Hurried(game, () => StoryDriver.Passed(game, "d3_end"), Waiting.Day * 3.5f), "the post ends; running: " + StoryDriver.RunningNames());
        Assert.True(StoryDriver.Passed(game, "d2_hobb"), "the second day's lesson came and went");
        Assert.False(StoryDriver.Passed(game, "d1_police"), "no report was sent, so the police never came into it");
        Assert.True(Player.instance!.inventory.UnitsOf("camera_1") > 0, "Hedda's camera is his all the same");
        Assert.False(game.World.FindObjectOfType<Tarnwick.Game.Interface.Desk.WorktableTutorial>()!.IsStarted(), "the desk's report hints are put away");
        Assert.Contains(Tarnwick.Game.Residents.Rent.NPCRespawnController.instance!.ads, ad => Array.Exists(ad.Data, record => record.Name == "tench"));

        // Flat 4 never let, the Ministry's register of large furniture comes up empty on the eighth morning.
        Assert.True(Waiting.Hurried(game, () => StoryDriver.Begun("boat_no_tench"), Waiting.Day), "the register finds no Mr Tench; running: " + StoryDriver.RunningNames());
        Assert.False(StoryDriver.Begun("boat_register"), "and asks nobody to show a wardrobe");
        Assert.DoesNotContain(game.Log.Entries, entry => entry.Message.Contains("npc tench", StringComparison.Ordinal));
        game.Log.AssertNoUnexpectedErrors();
    }
}
