/*
 * Checks how the static KB map binds, refuses, names, stores and restores the five camera keys. A
 * test opens a TestWorld, which puts the default keys in place, changes the map through BindKey,
 * BindMouse, Apply or Restore, and compares the whole map as one line of names. Because KB is
 * static, the world has to exist before the first bind, and tests about a restart open a second
 * world to show what does and does not carry over. The last tests go through a real settings file
 * in a temporary folder.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Input;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Settings;
using Tarnwick.Game.Controls.Keys;
using Tarnwick.Testing;
using Xunit;
using static Tarnwick.Game.Controls.Keys.KB.KeyTypes;

namespace Tarnwick.Game.Tests.Controls;

public sealed class KeyBindingTests
{
    private static readonly InputBinding Mouse0 = InputBinding.Of(MouseButton.Left);

    /// <summary>
    /// The names come in the order of the stored map: drag, up, down, left, right. "Mouse0 W S A D"
    /// therefore means up is W and down is S, and one string checks that no other key moved.
    /// </summary>
    private static string Names() => string.Join(" ", KB.Store().Values);

    /// <summary>Swaps up and down the only way the settings window can: through a spare key.</summary>
    private static void SwapUpAndDown()
    {
        // Up has to leave W before down can take it, because a key held by another camera key is
        // refused. Moving up to Q frees W, moving down to W frees S, and up then takes S, which
        // gives "Mouse0 S W A D".
        Assert.True(KB.BindKey(CameraUp, Key.Q));
        Assert.True(KB.BindKey(CameraDown, Key.W));
        Assert.True(KB.BindKey(CameraUp, Key.S));
    }

    /// <summary>
    /// W is refused for down because up holds it, while S is accepted because down already holds it
    /// itself. Dragging can sit on a keyboard key such as Space, and Key.None is refused, so a
    /// camera key cannot be left unbound this way.
    /// </summary>
    [Theory]
    [InlineData(CameraDown, Key.W, false, "Mouse0 W S A D")]
    [InlineData(CameraDown, Key.S, true, "Mouse0 W S A D")]
    [InlineData(CameraDown, Key.Down, true, "Mouse0 W Down A D")]
    [InlineData(CameraDrag, Key.Space, true, "Space W S A D")]
    [InlineData(CameraLeft, Key.None, false, "Mouse0 W S A D")]
    public void A_key_another_camera_key_holds_is_refused(KB.KeyTypes type, Key key, bool bound, string after)
    {
        using var game = new TestWorld();
        Assert.Equal(bound, KB.BindKey(type, key));
        Assert.Equal(after, Names());
    }

    /// <summary>
    /// Numbers 0 to 2 are accepted, including 0, which dragging already holds. The numbers just
    /// outside that range, 3 and -1, are refused and leave Mouse0 in place.
    /// </summary>
    [Theory]
    [InlineData(1, true, "Mouse1")]
    [InlineData(2, true, "Mouse2")]
    [InlineData(0, true, "Mouse0")]
    [InlineData(3, false, "Mouse0")]
    [InlineData(-1, false, "Mouse0")]
    public void A_mouse_button_binds_by_its_number_at_once(int button, bool bound, string drag)
    {
        using var game = new TestWorld();
        Assert.Equal(bound, KB.BindMouse(CameraDrag, button));
        Assert.Equal(drag, KB.NameOf(KB.KC(CameraDrag)));
    }

    [Fact]
    public void Pad_controls_are_no_camera_keys()
    {
        using var game = new TestWorld();
        // Both ways in have to refuse the pad: a single bind is tried with a button, and a whole
        // map with a stick axis.
        Assert.False(KB.BindKey(CameraUp, InputBinding.Of(PadButton.South)));
        Assert.False(KB.Apply(new Dictionary<KB.KeyTypes, InputBinding> { [CameraUp] = InputBinding.Positive(PadAxis.LeftY) }));
        Assert.Equal("Mouse0 W S A D", Names());
    }

    [Fact]
    public void The_camera_reads_the_bound_key_and_nothing_else()
    {
        using var game = new TestWorld();
        SwapUpAndDown();
        // After the swap W belongs to down, so pressing it must move down and leave up alone. The
        // first frame reports both held and went down.
        game.Input.Push(InputEvent.KeyDown(Key.W));
        game.Frames();
        Assert.True(KB.IsHeld(CameraDown));
        Assert.True(KB.WentDown(CameraDown));
        Assert.False(KB.IsHeld(CameraUp));
        game.Input.Push(InputEvent.KeyUp(Key.W));
        game.Input.Push(InputEvent.MouseDown(MouseButton.Left, Vector2.Zero));
        game.Frames();
        Assert.True(KB.WentUp(CameraDown));
        Assert.True(KB.WentDown(CameraDrag));
    }

    [Fact]
    public void A_swap_survives_a_restart_through_the_stored_map()
    {
        // Declared outside the first world so that the stored names outlive it.
        Dictionary<string, string> stored;
        using (var first = new TestWorld())
        {
            SwapUpAndDown();
            stored = KB.Store();
        }

        Assert.Equal(["CameraDrag", "CameraUp", "CameraDown", "CameraLeft", "CameraRight"], stored.Keys);
        using var next = new TestWorld();
        // The new world must show the defaults first; otherwise the swap seen after Restore could
        // be left over from the first world.
        Assert.Equal("Mouse0 W S A D", Names());
        Assert.True(KB.Restore(stored));
        Assert.Equal("Mouse0 S W A D", Names());
    }

    [Fact]
    public void Cancelling_the_settings_brings_back_a_swap_whole()
    {
        using var game = new TestWorld();
        SwapUpAndDown();
        // A separate dictionary keeps the swapped state, up on S and down on W, while the binds
        // below change the map.
        var opened = new Dictionary<KB.KeyTypes, InputBinding>(KB.keys);
        Assert.True(KB.BindKey(CameraUp, Key.Q));
        Assert.True(KB.BindKey(CameraDown, Key.S));
        Assert.True(KB.BindKey(CameraUp, Key.W));
        Assert.Equal("Mouse0 W S A D", Names());

        // Pair by pair, each key of the copy is still held by the other camera key.
        Assert.False(KB.BindKey(CameraUp, opened[CameraUp]));
        // Apply takes the map as a whole, so two keys can trade places in one call where single
        // binds would need a spare key.
        Assert.True(KB.Apply(opened));
        Assert.Equal("Mouse0 S W A D", Names());
    }

    [Fact]
    public void A_partial_map_keeps_the_keys_it_leaves_out()
    {
        using var game = new TestWorld();
        Assert.True(KB.Restore(new Dictionary<string, string> { ["CameraLeft"] = "Left", ["CameraRight"] = "Right" }));
        Assert.Equal("Mouse0 W S Left Right", Names());
    }

    /// <summary>
    /// The cases cover a key that down already holds, names that match no camera key exactly (case
    /// counts), empty text, None, a bare number, a mouse button past 2, a prefixed name and a pad
    /// button.
    /// </summary>
    [Theory]
    [InlineData("CameraUp", "S")]
    [InlineData("CameraZoom", "Z")]
    [InlineData("cameraUp", "Z")]
    [InlineData("1", "Z")]
    [InlineData("CameraUp", "")]
    [InlineData("CameraUp", "None")]
    [InlineData("CameraUp", "115")]
    [InlineData("CameraUp", "Mouse3")]
    [InlineData("CameraUp", "Key.Z")]
    [InlineData("CameraUp", "PadSouth")]
    public void A_malformed_stored_map_counts_as_absent(string type, string code)
    {
        using var game = new TestWorld();
        // Right moves off its default first, so the final check can tell keys left alone from keys
        // reset to the defaults.
        BindRightToUpArrow();
        // The entry for left is valid by itself. Left must still stay on A, because one bad entry
        // rejects the whole map.
        var stored = new Dictionary<string, string> { ["CameraLeft"] = "Q", [type] = code };
        Assert.False(KB.Restore(stored));
        Assert.Equal("Mouse0 W S A Up", Names());
        Assert.Contains(game.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("KB: the stored camera keys are not used", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_or_empty_map_leaves_the_keys()
    {
        using var game = new TestWorld();
        BindRightToUpArrow();
        // The cast names the dictionary overload, since Restore also takes a UserSettings. Null
        // and an empty map both count as nothing stored, which is a success without a warning.
        Assert.True(KB.Restore((IReadOnlyDictionary<string, string>?)null));
        Assert.True(KB.Restore(new Dictionary<string, string>()));
        Assert.Equal("Mouse0 W S A Up", Names());
        Assert.DoesNotContain(game.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Every_key_code_reads_back_from_its_name()
    {
        using var game = new TestWorld();
        foreach (var key in Enum.GetValues<Key>())
        {
            var code = InputBinding.Of(key);
            // For None the combined result has to be false; any other key must both parse and come
            // back equal to the code it started from.
            Assert.Equal(key != Key.None, KB.TryParseCode(KB.NameOf(code), out var read) && read == code);
        }

        foreach (var button in KB.MouseButtons)
        {
            Assert.True(KB.TryParseCode(KB.NameOf(button), out var read));
            Assert.Equal(button, read);
        }

        Assert.Equal(Mouse0, KB.MouseButtons[0]);
    }

    [Fact]
    public void Each_game_starts_from_the_default_keys()
    {
        using (var first = new TestWorld())
        {
            KB.BindKey(CameraUp, Key.I);
        }

        using var next = new TestWorld();
        Assert.Equal("Mouse0 W S A D", Names());
    }

    private static void BindRightToUpArrow() => Assert.True(KB.BindKey(CameraRight, Key.Up));

    [Fact]
    public void The_settings_file_carries_a_swap_to_the_next_run()
    {
        // A fresh GUID gives each run its own folder, so runs side by side cannot read each
        // other's file, and the finally block can delete it whole.
        var folder = Path.Combine(Path.GetTempPath(), "tarnwick-keys-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new TestWorld())
            {
                SwapUpAndDown();
                KB.BindMouse(CameraDrag, 2);
                var settings = Settings(folder);
                KB.Store(settings);
                Assert.True(settings.Save());
            }

            // The expected text fixes the names and their order, and stops at the comma after D,
            // so what follows in the file is not checked here.
            Assert.Contains(
                "\"keys\":{\"CameraDrag\":\"Mouse2\",\"CameraUp\":\"S\",\"CameraDown\":\"W\",\"CameraLeft\":\"A\",\"CameraRight\":\"D\",",
                File.ReadAllText(Path.Combine(folder, "GameSettings.ini")));
            using var next = new TestWorld();
            var read = Settings(folder);
            Assert.True(read.Load());
            Assert.True(KB.Restore(read));
            Assert.Equal("Mouse2 S W A D", Names());
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Restore fails when the keys entry is a plain string, or when it puts up on S, which down
    /// holds. It succeeds for the free key I, and also for the cut-off file and the file without
    /// keys, which both count as nothing stored.
    /// </summary>
    [Theory]
    [InlineData("{\"keys\":{\"$content\":\"W\",\"$type\":\"System.String\"}}", false)]
    [InlineData("{\"keys\":{\"CameraUp\":\"S\",\"$type\":\"System.Collections.Generic.Dictionary`2[[System.String],[System.String]]\"}}", false)]
    [InlineData("{\"keys\":{\"CameraUp\":\"I\",\"$type\":\"System.Collections.Generic.Dictionary`2[[System.String],[System.String]]\"}}", true)]
    [InlineData("{\"keys\":[1,2", true)]
    [InlineData("{\"music_volume\":{\"$content\":-10.0,\"$type\":\"System.Single\"}}", true)]
    public void A_damaged_keys_setting_leaves_the_keys_as_they_are(string file, bool restored)
    {
        var folder = Path.Combine(Path.GetTempPath(), "tarnwick-keys-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(Path.Combine(folder, "GameSettings.ini"), file);
            using var game = new TestWorld();
            var settings = Settings(folder);
            // The result of Load is left unchecked because some of these files are damaged; the
            // test is about what Restore makes of the settings afterwards.
            settings.Load();
            Assert.Equal(restored, KB.Restore(settings));
            Assert.Equal(file.Contains("\"I\"", StringComparison.Ordinal) ? "Mouse0 I S A D" : "Mouse0 W S A D", Names());
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static UserSettings Settings(string folder) =>
        new(Path.Combine(folder, "GameSettings.ini"), Path.Combine(folder, "Saves"), new DiskFiles(), new SaveTypes(), _ => { });
}
