using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Story.Endings;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Endings;

/// <summary>The scene of a family member's death over the stopped game, and what it gives back when it ends.</summary>
public sealed class FamilyDeathTests
{
    [Fact]
    public void The_scene_stops_the_clock_once_and_its_end_gives_back_the_clock_the_music_and_the_camera()
    {
        using var game = new EndingsScene();
        var endings = game.Endings;

        endings.FamilyMemberDeath(EndGameController.FamilyMember.Son);
        game.Seconds(3).Shot("family-death-son");
        Assert.True(endings.FamilyDeathCutscene!.ActiveSelf);
        Assert.True(endings.FamilyDeathAnimator!.IsInState("son"));
        Assert.Equal((1f, 0f), (game.Camera.Far, game.Music.SmoothTime));
        Assert.Equal([true], game.PauseEdges);

        game.Seconds(5);
        Assert.False(endings.IsFamilyDeathPlaying);
        Assert.False(endings.FamilyDeathCutscene.ActiveSelf);
        Assert.False(endings.FamilyDeathAnimator.Object.ActiveSelf);
        Assert.Equal((60f, 3f), (game.Camera.Far, game.Music.SmoothTime));
        Assert.Equal([true, false], game.PauseEdges);

        endings.FamilyMemberDeathFinish();
        Assert.Equal([true, false], game.PauseEdges);
        Assert.False(game.Time.paused);
    }

    [Fact]
    public void A_death_that_comes_while_a_scene_plays_waits_its_turn_and_each_scene_stops_the_clock_once()
    {
        using var game = new EndingsScene();
        var endings = game.Endings;

        endings.FamilyMemberDeath(EndGameController.FamilyMember.Wife);
        game.Seconds(2);
        endings.FamilyMemberDeathDaughter();
        game.Seconds(1);
        Assert.True(endings.FamilyDeathAnimator!.IsInState("wife"), "the wife's scene plays on");

        game.Seconds(5);
        Assert.True(endings.FamilyDeathAnimator.IsInState("daughter"), "the daughter's follows it");
        Assert.Equal((1f, 0f), (game.Camera.Far, game.Music.SmoothTime));

        game.Seconds(8);
        Assert.False(endings.IsFamilyDeathPlaying);
        Assert.Equal([true, false, true, false], game.PauseEdges);
        Assert.Equal((60f, 3f), (game.Camera.Far, game.Music.SmoothTime));
    }
    [Fact]
    public void An_ending_that_comes_while_a_scene_plays_takes_the_scene_down_and_drops_the_deaths_still_waiting()
    {
        using var game = new EndingsScene();
        var endings = game.Endings;
        endings.FamilyMemberDeath(EndGameController.FamilyMember.Wife);
        endings.FamilyMemberDeath(EndGameController.FamilyMember.Son);
        game.Seconds(1);

        endings.Death();
        game.Seconds(1);

        Assert.False(endings.IsFamilyDeathPlaying);
        Assert.False(endings.FamilyDeathCutscene!.ActiveSelf);
        Assert.Equal((60f, 3f), (game.Camera.Far, game.Music.SmoothTime));
        game.Seconds(10);
        Assert.False(endings.IsFamilyDeathPlaying, "the son's scene does not follow into the ending");
    }

    [Fact]
    public void A_death_that_comes_once_the_ending_has_begun_plays_no_scene_over_the_switch_to_the_comics()
    {
        using var game = new EndingsScene();
        var endings = game.Endings;
        endings.Death();
        game.Seconds(1);

        // The spring tide's night may take one of the family in the frames the ending fades out: its scene is kept
        // across scenes, and would play over the comics, its caption waking where no string table is loaded yet.
        endings.FamilyMemberDeath(EndGameController.FamilyMember.Daughter);
        game.Seconds(3);

        Assert.False(endings.IsFamilyDeathPlaying);
        Assert.False(endings.FamilyDeathCutscene!.ActiveSelf);
        Assert.False(endings.FamilyDeathAnimator!.Object.ActiveSelf);
        Assert.DoesNotContain(true, game.PauseEdges);
    }

    // The spring tide takes Joss on the dyke before the basement floods: the scene that follows is not to seat him at
    // the table again, and a game without his death draws him there.
    [Theory]
    [InlineData(EndGameController.FamilyMember.Daughter, "daughter")]
    [InlineData(EndGameController.FamilyMember.Wife, "wife")]
    public void A_scene_after_josss_death_leaves_his_place_empty_and_one_without_it_draws_him(EndGameController.FamilyMember member, string name)
    {
        using var alone = new EndingsScene();
        alone.Endings.FamilyMemberDeath(member);
        alone.Seconds(2);
        Assert.Equal("cutscenes/family/" + name, Shown(alone, name));

        using var game = new EndingsScene();
        game.Endings.FamilyMemberDeath(EndGameController.FamilyMember.Son);
        game.Endings.FamilyMemberDeath(member);
        game.Seconds(2);
        Assert.Equal("cutscenes/family/son", Shown(game, "son"));
        game.Seconds(7);
        Assert.True(game.Endings.FamilyDeathAnimator!.IsInState(name), $"the scene of the {name} follows");
        Assert.Equal($"cutscenes/family/{name}_without_joss", Shown(game, name));
        game.Shot($"family-death-{name}-after-joss");
    }

    // A save made on the tide night between Joss's death and the basement's flood: the game loaded from it knows he
    // is gone, and the flood's scene leaves his place empty.
    [Fact]
    public void A_game_loaded_after_josss_death_leaves_his_place_empty()
    {
        var record = new RecordQueue();
        using (var before = new EndingsScene())
        {
            before.Endings.FamilyMemberDeath(EndGameController.FamilyMember.Son);
            before.Seconds(8);
            Assert.False(before.Endings.IsFamilyDeathPlaying);
            before.Endings.OnSave(record);
        }

        using var game = new EndingsScene();
        game.World.MakeCurrent();
        game.Endings.OnLoad(record);
        Assert.Equal(0, record.Count);
        game.Endings.FamilyMemberDeath(EndGameController.FamilyMember.Wife);
        game.Seconds(2);
        Assert.Equal("cutscenes/family/wife_without_joss", Shown(game, "wife"));
    }

    private static string? Shown(EndingsScene game, string member) =>
        game.Endings.FamilyDeathAnimator!.Object.Find(member)?.GetComponent<Tarnwick.Engine.UI.UiImage>()?.Picture?.Name;
}
