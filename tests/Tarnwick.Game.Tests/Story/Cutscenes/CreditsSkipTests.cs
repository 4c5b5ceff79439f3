/*
 * Opens the credits scene in a harness, lets it roll for three seconds and checks that Space or
 * Escape ends it early and leads back to the main menu.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Input;
using Tarnwick.Game.Interface.Menus;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Cutscenes;

public sealed class CreditsSkipTests
{
    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Escape)]
    public void A_key_ends_the_roll_and_goes_back_to_the_menu(Key key)
    {
        using var game = new GameHarness("credits");
        var roll = game.World.FindObjectOfType<CreditsRoll>()!;
        var animator = MenuDriver.Find(game, "credits").GetComponent<Animator>()!;
        game.Seconds(3);
        Assert.Equal("rolling", animator.CurrentState);
        Assert.True(roll.Risen > 0, "the roll runs meanwhile");

        // The key must take the animator out of "rolling" within two frames, while the scene
        // change may take longer and is waited for.
        game.Press(key).Frames(2);
        Assert.NotEqual("rolling", animator.CurrentState);
        game.WaitForScene("menu_main");
        Assert.DoesNotContain(game.Log.Messages(Tarnwick.Engine.Diagnostics.LogLevel.Warning), m => m.Contains("is ignored", StringComparison.Ordinal));
    }
}
