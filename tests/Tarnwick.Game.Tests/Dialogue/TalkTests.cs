/*
 * Starts talks through the landlord and checks what he, his partner and the clock hold during a
 * talk and give back after it. People come from TalkScene.Person, each with a node of the script
 * as default. Time is run in seconds, because walking, opening the window and releasing the clock
 * take more than one frame.
 */
using Tarnwick.Engine.Dialogue;
using Xunit;

namespace Tarnwick.Game.Tests.Dialogue;

public sealed class TalkTests
{
    private const string Script = """
        == gorm
        Gorm: Loyal as [$loyalty], landlord.
        == hobb
        Hobb: The top floor is mine.
        """;

    [Fact]
    public void A_conversation_started_over_another_gives_back_all_the_first_one_held()
    {
        using var talk = new TalkScene(Script);
        var scene = talk.Dialogue.Scene;
        var gorm = talk.Person("Gorm", "gorm", loyalty: 40);
        var hobb = talk.Person("Hobb", "hobb", x: 7);
        var ended = new List<string>();

        talk.Landlord.StartDialogue("", gorm, () => ended.Add("gorm"));
        scene.Seconds(0.8f);
        Assert.Equal("Gorm: Loyal as 40, landlord.", talk.Dialogue.Line);
        Assert.True(scene.Time.paused);
        Assert.True(gorm.IsPaused());
        Assert.Equal(1, talk.Landlord.MovementLocks);

        // No node is named, so Hobb's own default is spoken. The checks that follow run before any
        // time passes: within this one call Gorm's callback has run and he is free, and Hobb is
        // held in his place.
        talk.Landlord.StartDialogue(null, hobb, () => ended.Add("hobb"));
        Assert.Equal(["gorm"], ended);
        Assert.False(gorm.IsPaused());
        Assert.True(hobb.IsPaused());
        Assert.Same(hobb, talk.Landlord.Interlocutor);
        // Still one lock and not two: the first talk gave its lock back as the second took its
        // own. A lock left over would keep the landlord from walking after the last line.
        Assert.Equal(1, talk.Landlord.MovementLocks);
        scene.Seconds(0.8f);
        Assert.Equal("Hobb: The top floor is mine.", talk.Dialogue.Line);
        Assert.True(scene.Time.paused);

        talk.Dialogue.Continue();
        scene.Seconds(0.8f);
        Assert.Equal(["gorm", "hobb"], ended);
        Assert.False(scene.Time.paused);
        Assert.False(hobb.IsPaused());
        Assert.Null(talk.Landlord.Interlocutor);
        Assert.Equal(0, talk.Landlord.MovementLocks);
        // The 40 read during Gorm's talk was not left behind as a stored value.
        Assert.Equal(DialogueValue.FromNumber(0), talk.Dialogue.Store.GetValue("$loyalty"));
    }

    [Fact]
    public void The_partner_hears_the_commands_of_its_own_conversation_only()
    {
        const string script = """
            == gorm
            !bubble thoughts/no_such_picture
            Gorm: Eels? What eels?
            """;
        using var talk = new TalkScene(script);
        var gorm = talk.Person("Gorm", "gorm");
        // The picture does not exist on purpose: each time a partner obeys the command, one such
        // message is logged, and that makes hearing countable. Expect announces the message
        // beforehand.
        talk.Dialogue.Scene.Log.Expect("cannot find sprite thoughts/no_such_picture");
        talk.Landlord.StartDialogue("", gorm, null);
        talk.Dialogue.Scene.Seconds(0.5f);
        Assert.Single(Heard(talk));

        talk.Dialogue.Continue();
        // The talk is over by now, so the command still reaches the event and is recorded a second
        // time, but Gorm no longer acts on it and the log keeps its single message.
        talk.Dialogue.Window.RunCommand("bubble thoughts/no_such_picture");
        Assert.Single(Heard(talk));
        Assert.Equal(["bubble(thoughts/no_such_picture)", "bubble(thoughts/no_such_picture)"], talk.Dialogue.Commands);
    }

    private static List<string> Heard(TalkScene talk)
    {
        var heard = new List<string>();
        foreach (var (_, message) in talk.Dialogue.Scene.Log.Entries)
        {
            if (message.Contains("cannot find sprite", StringComparison.Ordinal))
            {
                heard.Add(message);
            }
        }

        return heard;
    }

    [Fact]
    public void A_click_on_a_person_walks_the_landlord_there_and_starts_the_person_s_node()
    {
        using var talk = new TalkScene(Script);
        var hobb = talk.Person("Hobb", "hobb", x: 9);
        hobb.DialogId = "hobb";
        Assert.True(talk.Landlord.TalkToNpc(hobb.Object));
        // Hobb is held as soon as the walk begins, so he is still there when the landlord arrives.
        // The talk itself waits for the arrival.
        Assert.True(hobb.IsPaused());
        Assert.False(talk.Dialogue.Runner.isDialogueRunning);

        // From x 2 to x 9 at speed 4 is at most 1.75 seconds of walking, which leaves the rest for
        // the line to appear.
        talk.Dialogue.Scene.Seconds(4);
        Assert.True(talk.Dialogue.Runner.isDialogueRunning);
        Assert.Equal("Hobb: The top floor is mine.", talk.Dialogue.Line);
        // The landlord is not a person to talk to, so the call reports false.
        Assert.False(talk.Landlord.TalkToNpc(talk.Landlord.Object));
    }
}
