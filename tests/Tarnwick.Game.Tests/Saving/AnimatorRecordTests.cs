/*
 * Checks that SaveLoadAnimator writes an animator's parameters into a RecordQueue and reads them
 * back even when the animator has changed since the save. A record is a count followed by that
 * many names, each with its value unless it is a trigger. Door supplies the same four-parameter
 * animator to every test, Record builds a queue from a short text, and Describe turns a queue back
 * into one. The last test goes through a full save and load in two separate games.
 */
using System.Globalization;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Saving;
using Xunit;

namespace Tarnwick.Game.Tests.Saving;

public sealed class AnimatorRecordTests
{
    [Fact]
    public void An_animator_record_holds_every_parameter_by_name_in_order_with_no_value_for_a_trigger()
    {
        using var game = new SaveGame();
        var animator = Door(game.World.CreateScene("block"));
        animator.SetFloat("swing", 2.5f);
        animator.SetBool("locked", true);
        animator.SetInteger("knocks", 3);
        var record = new RecordQueue();
        animator.Object.GetComponent<SaveLoadAnimator>()!.OnSave(record);

        // The order is that of the controller's parameter list, and slam, a trigger, is followed
        // directly by the next name.
        Assert.Equal("4 swing 2.5 slam locked True knocks 3", Describe(record));
    }

    /// <summary>
    /// Each bad entry stands before a good one, so a reader that skips too much or too little loses
    /// the good one. Since fired has no value, the word after it is already the next name; gone has
    /// one that must be thrown away. The later rows give a known name a value of the wrong kind, a
    /// value where none belongs, or none where one is due.
    /// </summary>
    [Theory]
    [InlineData("4 swing:f2.5 slam locked:bTrue knocks:i3", 2.5f, true, 3, "")]
    [InlineData("3 swing:f1.5 gone:bTrue locked:bTrue", 1.5f, true, 0, "Parameter gone not available")]
    [InlineData("3 swing:f1.5 fired locked:bTrue", 1.5f, true, 0, "Parameter fired not available")]
    [InlineData("2 fired locked:bTrue", 0f, true, 0, "Parameter fired not available")]
    [InlineData("2 swing:i4 locked:bTrue", 0f, true, 0, "Parameter swing is a Float now; its saved value is left out")]
    [InlineData("2 slam:f1 knocks:i7", 0f, false, 7, "Parameter slam is a Trigger now; its saved value is left out")]
    [InlineData("2 knocks:i2 locked", 0f, false, 2, "Parameter locked is a Bool now; its saved value is left out")]
    public void A_load_restores_the_parameters_there_are_and_reads_past_those_there_are_not(
        string record, float swing, bool locked, int knocks, string error)
    {
        using var game = new SaveGame();
        if (error.Length > 0)
        {
            game.Game.Log.Expect(error);
        }

        var animator = Door(game.World.CreateScene("block"));
        var queue = Record(record);
        animator.Object.GetComponent<SaveLoadAnimator>()!.OnLoad(queue);

        // The count of 0 matters as much as the values: anything left in the queue would be read
        // as the start of whatever was saved next.
        Assert.Equal((swing, locked, knocks, 0), (animator.GetFloat("swing"), animator.GetBool("locked"), animator.GetInteger("knocks"), queue.Count));
        // Exactly one error for a bad entry and none for a clean record, so repeated messages fail
        // too.
        Assert.Equal(error.Length > 0 ? [error] : [], game.Game.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Parameters_loaded_into_an_animator_that_was_never_active_stay_when_it_is_switched_on()
    {
        using var first = new SaveGame();
        // The door is switched off as soon as it is built, so its animator has never been active
        // when the value is set and saved.
        first.Book["game"] = scene => Door(scene).Object.SetActive(false);
        first.StartGame();
        first.Find<Animator>("door").SetFloat("swing", 0.75f);
        first.Save();

        // Shares the folder of the first game, which is how it finds the save. It needs the same
        // scene entry, because loading puts values into a door that the scene has built.
        using var second = new SaveGame(first.Folder);
        second.Book["game"] = scene => Door(scene).Object.SetActive(false);
        Assert.True(second.Load(second.OnlySave()).Succeeded);
        var door = second.Find<Animator>("door");
        // Switching on comes after the load, when the animator starts for the first time; that
        // start must not put swing back to its default.
        door.Object.SetActive(true);
        second.Game.Frames(2);
        Assert.Equal(0.75f, door.GetFloat("swing"));
    }

    /// <summary>
    /// Makes a door with one parameter of each kind. Their order here is the order of names in a
    /// saved record, so changing it changes the text expected from Describe.
    /// </summary>
    private static Animator Door(Scene scene)
    {
        var obj = SaveGame.Add(scene, "door");
        var animator = new Animator
        {
            Controller = new AnimatorController
            {
                Name = "door",
                Parameters =
                [
                    new() { Name = "swing", Kind = AnimatorParameterKind.Float },
                    new() { Name = "slam", Kind = AnimatorParameterKind.Trigger },
                    new() { Name = "locked", Kind = AnimatorParameterKind.Bool },
                    new() { Name = "knocks", Kind = AnimatorParameterKind.Int },
                ],
                States = [new() { Name = "shut" }],
            },
        };
        obj.AddComponent(animator);
        obj.AddComponent(new SaveLoadAnimator());
        return animator;
    }

    /// <summary>A record from words: a count, then names, each with ":" and f, i or b and its value when it has one.</summary>
    private static RecordQueue Record(string words)
    {
        var queue = new RecordQueue();
        var parts = words.Split(' ');
        // The count is taken from the text as given and not compared with the number of names that
        // follow.
        queue.Add(int.Parse(parts[0], CultureInfo.InvariantCulture));
        foreach (var part in parts[1..])
        {
            // Splitting swing:f2.5 gives the name swing and the value f2.5; a word without a
            // colon, such as slam, becomes a name with an empty value.
            var (name, value) = part.Split(':') is [var n, var v] ? (n, v) : (part, "");
            queue.Add(name);
            // For an empty value the first character is the null character, which matches no case,
            // so only the name is added.
            switch (value.FirstOrDefault())
            {
                case 'f':
                    queue.Add(float.Parse(value[1..], CultureInfo.InvariantCulture));
                    break;
                case 'i':
                    queue.Add(int.Parse(value[1..], CultureInfo.InvariantCulture));
                    break;
                case 'b':
                    queue.Add(bool.Parse(value[1..]));
                    break;
            }
        }

        return queue;
    }

    /// <summary>
    /// Takes the record apart by the kind of its next entry and so leaves it empty. Numbers use the
    /// invariant culture, so 2.5 reads the same on a machine that writes a decimal comma.
    /// </summary>
    private static string Describe(RecordQueue record)
    {
        var words = new List<string>();
        while (record.Count > 0)
        {
            words.Add(record.PeekKind switch
            {
                RecordKind.Int => record.TakeInt().ToString(CultureInfo.InvariantCulture),
                RecordKind.Float => record.TakeFloat().ToString(CultureInfo.InvariantCulture),
                RecordKind.Bool => record.TakeBool().ToString(),
                _ => record.TakeString() ?? "null",
            });
        }

        return string.Join(' ', words);
    }
}
