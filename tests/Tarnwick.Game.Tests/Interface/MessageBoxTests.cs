/*
 * Checks the message box through its static Show calls and the ways it can be answered: buttons,
 * the Escape key and direct calls to Close. The kind of callback decides the form of the box, with
 * one that takes the answer making it a question with two buttons. Close hands the answer to the
 * waiting callback, which is then spent, and that callback may itself ask the next question.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Game.Interface.Windows;
using Xunit;

namespace Tarnwick.Game.Tests.Interface;

public sealed class MessageBoxTests
{
    [Theory]
    [InlineData("yes", true)]
    [InlineData("no", false)]
    [InlineData("escape", false)]
    public void The_answer_the_player_gives_reaches_the_callback_once(string answer, bool expected)
    {
        using var scene = new WindowScene();
        // The Escape case needs this component on the canvas to turn the key into a close.
        scene.Canvas.Object.AddComponent(new EscapeCloser());
        var box = scene.Add<MessageBox>("message_box");
        var answers = new List<bool>();
        MessageBox.Show("Repair the flat?", answers.Add);
        scene.Frames(1);

        if (answer == "escape")
        {
            scene.Press(Key.Escape);
        }
        else
        {
            var button = box.Object.Find("card/buttons/" + answer)!;
            // The second click lands after the box has closed and must not give a second answer.
            scene.Click(button).Click(button);
        }

        Assert.Equal([expected], answers);
        Assert.False(box.Object.ActiveSelf);
        Assert.True(scene.Stack.IsEmpty());
    }

    [Fact]
    public void Only_a_question_shows_the_second_button_and_a_plain_callback_runs_whatever_the_answer()
    {
        using var scene = new WindowScene();
        var box = scene.Add<MessageBox>("message_box");
        var closed = 0;

        MessageBox.Show("Not enough money.");
        Assert.False(box.CloseButton!.ActiveSelf);
        MessageBox.Show("Repair the flat?", _ => { });
        Assert.True(box.CloseButton.ActiveSelf);
        box.Close(true);

        MessageBox.Show("You took it. Mind the tenants.", () => closed++);
        Assert.False(box.CloseButton.ActiveSelf);
        // The question before was closed with true, so this shows that a new Show resets the
        // result.
        Assert.False(box.Result);
        box.Close(false);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_notice_keeps_the_earlier_callback_and_a_callback_that_asks_again_keeps_its_new_one()
    {
        using var scene = new WindowScene();
        var box = scene.Add<MessageBox>("message_box");
        var log = new List<string>();

        MessageBox.Show("First?", ok => log.Add("first " + ok));
        // A notice without a callback must not wipe out the one still waiting, so the close below
        // answers "First?".
        MessageBox.Show("A notice over it.");
        box.Close(true);
        Assert.Equal(["first True"], log);

        MessageBox.Show("Again?", _ =>
        {
            log.Add("asked");
            MessageBox.Show("And again?", ok => log.Add("second " + ok));
        });
        box.Close(true);
        Assert.True(box.IsShown);
        // The close before this ran a callback that showed a new question, so its callback must
        // outlive that close. It is answered here with false, and the further close finds nothing
        // left to call.
        box.Close(false);
        box.Close(true);
        Assert.Equal(["first True", "asked", "second False"], log);
    }
}
