/*
 * Builds a small page with an animator and two skeleton figures, lets the pause stop them, and
 * checks that one click or key press sets the speeds back. The page, its children and the pause
 * live in the world of an EndingsScene, which also supplies the input and the frames. The sequence
 * matters: one frame first, then OnPause, then the input.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Story.Endings;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Endings;

/// <summary>The final comics' pause: it holds the animator and every figure below it until a key or button goes down.</summary>
public sealed class FinalCutscenePauseTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_paused_page_holds_until_a_key_or_button_then_goes_on_at_the_recorded_speeds(bool button)
    {
        using var game = new EndingsScene();
        var page = game.World.CreateObject("page", game.World.ActiveScene!);
        var animator = (Animator)page.AddComponent(new Animator { Controller = Pages() });
        var prompt = Child(page, "prompt");
        // The three speeds differ (1 for the animator, 0.5 and 2 for the figures), so a resume
        // that wrote one constant to them would fail the last comparison.
        var figure = (SkeletonAnimation)Child(page, "figure").AddComponent(new SkeletonAnimation { TimeScale = 0.5f });
        var asleep = (SkeletonAnimation)Child(page, "asleep").AddComponent(new SkeletonAnimation { TimeScale = 2 });
        // A switched-off figure must be held and released too: a search of active children alone
        // would leave it at 2 during the pause.
        asleep.Object.SetActive(false);
        var pause = (FinalCutscenePause)page.AddComponent(new FinalCutscenePause { Prompt = prompt });
        game.Frames(1);
        Assert.False(prompt.ActiveSelf);

        pause.OnPause();
        game.Seconds(2);
        Assert.Equal((true, 0f, 0f, 0f), (pause.Paused, animator.GetFloat("speed"), figure.TimeScale, asleep.TimeScale));
        Assert.True(prompt.ActiveSelf);

        if (button)
        {
            game.Click(new System.Numerics.Vector2(640, 360));
        }
        else
        {
            game.Press(Key.Enter);
        }

        // Each speed returns to its value from before OnPause.
        Assert.Equal((false, 1f, 0.5f, 2f), (pause.Paused, animator.GetFloat("speed"), figure.TimeScale, asleep.TimeScale));
        Assert.False(prompt.ActiveSelf);
    }

    // A page that only runs at its speed: the real comics' states would need their panels below the page.
    private static AnimatorController Pages() => new()
    {
        Name = "pages",
        Parameters = [new AnimatorParameter { Name = "speed", Default = 1 }],
        States = [new AnimatorState { Name = "page", Loop = true, SpeedParameter = "speed", Clip = new AnimationClip { Name = "page_clip", Length = 1 } }],
    };

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = parent.World.CreateObject(name);
        child.SetParent(parent);
        return child;
    }
}
