/*
 * Checks how a KeyBinder waits for a key or mouse button, binds it or gives up, and how that wait
 * keeps Escape from closing the settings window. Settings builds the window with two binders; a
 * test clicks one, sends input through Key or Mouse, and compares the label on the button with the
 * bindings in KB. IsListening, DontClose and the bindings are static, and the tests expect them to
 * start out idle and at the defaults, W and Mouse0.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Controls.Keys;
using Tarnwick.Game.Interface.Windows;
using Xunit;

namespace Tarnwick.Game.Tests.Controls;

public sealed class KeyBinderTests
{
    /// <summary>The settings window, open on the window stack, with its binders: up by keyboard, drag by mouse.</summary>
    private sealed class Settings : IDisposable
    {
        public Settings()
        {
            Panel.Game.Object("windows").AddComponent<CloseableWindowsStack>();
            var obj = new SceneObject(Panel.Game.World, "settings");
            obj.SetParent(Panel.Root);
            obj.AddComponent<UiRect>().Stretch();
            Window = (CloseableWindow)obj.AddComponent(new CloseableWindow());
            // Closing takes the window off the stack and also hides its object, so a closed window
            // reads as not open.
            Window.OnEscape.Bind(() =>
            {
                Window.RemoveFromStack();
                obj.SetActive(false);
            });
            Window.AddToStack();
            // Binder parents its button to Window.Object, so the window has to be assigned before
            // this.
            Up = Binder("up", new Vector2(100, 400), KB.KeyTypes.CameraUp, KB.InputType.Keyboard);
            Drag = Binder("drag", new Vector2(100, 300), KB.KeyTypes.CameraDrag, KB.InputType.Mouse);

            // After the binders, so that it reads Escape after them in a frame.
            Panel.Root.AddComponent(new EscapeCloser());
            Panel.Game.Frames();
        }

        public Panel Panel { get; } = new();

        public CloseableWindow Window { get; }

        public KeyBinder Up { get; }

        public KeyBinder Drag { get; }

        public string Shown(KeyBinder binder) => binder.Object.GetComponentInChildren<UiText>()!.Text;

        /// <summary>
        /// Down and up get a frame each, so the binder sees the key held at the end of one frame
        /// and released in the next.
        /// </summary>
        public void Press(InputEvent down, InputEvent up)
        {
            Panel.Game.Input.Push(down);
            Panel.Game.Frames();
            Panel.Game.Input.Push(up);
            Panel.Game.Frames();
        }

        public void Key(Key key) => Press(InputEvent.KeyDown(key), InputEvent.KeyUp(key));

        public void Mouse(MouseButton button) =>
            Press(InputEvent.MouseDown(button, new Vector2(700, 50)), InputEvent.MouseUp(button, new Vector2(700, 50)));

        public void Dispose() => Panel.Dispose();

        private KeyBinder Binder(string name, Vector2 at, KB.KeyTypes type, KB.InputType input)
        {
            // The label goes under the button, because Shown reads the first text found among the
            // binder's children.
            var button = Panel.Button(name, at, Window.Object);
            var label = new SceneObject(Panel.Game.World, "label");
            label.SetParent(button.Object);
            label.AddComponent<UiRect>().Stretch();
            label.AddComponent<UiText>();
            return (KeyBinder)button.Object.AddComponent(new KeyBinder { Type = type, InputType = input });
        }
    }

    /// <summary>
    /// The second entry of the stored list is the one that changes. Q replaces W there; S is
    /// already in the list, so W stays; Escape ends the wait without binding.
    /// </summary>
    [Theory]
    [InlineData(Key.Q, "Q", "Mouse0 Q S A D")]
    [InlineData(Key.S, "W", "Mouse0 W S A D")]
    [InlineData(Key.Escape, "W", "Mouse0 W S A D")]
    public void A_clicked_binder_binds_the_next_key(Key key, string shown, string keys)
    {
        using var settings = new Settings();
        Assert.Equal("W", settings.Shown(settings.Up));
        settings.Panel.Click(settings.Up.Object);
        Assert.True(KeyBinder.IsListening);
        Assert.Equal(KeyBinder.PressButton, settings.Shown(settings.Up));
        // The button can't be pressed during the wait and is released again when the wait ends,
        // whether or not a key was bound.
        Assert.False(settings.Up.GetComponent<Button>()!.Interactable);

        settings.Key(key);
        Assert.False(KeyBinder.IsListening);
        Assert.Equal(shown, settings.Shown(settings.Up));
        Assert.Equal(keys, string.Join(" ", KB.Store().Values));
        Assert.True(settings.Up.GetComponent<Button>()!.Interactable);
    }

    [Theory]
    [InlineData(MouseButton.Right, "Mouse1")]
    [InlineData(MouseButton.Middle, "Mouse2")]
    public void A_mouse_binder_binds_the_next_button_and_ignores_keys(MouseButton button, string shown)
    {
        using var settings = new Settings();
        settings.Panel.Click(settings.Drag.Object);
        // The key is not bound, but it does end the wait, so the binder has to be clicked again
        // before the mouse button can count.
        settings.Key(Key.Z);
        Assert.False(KeyBinder.IsListening);
        Assert.Equal("Mouse0", settings.Shown(settings.Drag));

        settings.Panel.Click(settings.Drag.Object);
        settings.Mouse(button);
        Assert.Equal(shown, settings.Shown(settings.Drag));
        Assert.Equal(shown, KB.NameOf(KB.KC(KB.KeyTypes.CameraDrag)));
    }

    [Fact]
    public void A_keyboard_binder_stops_at_a_mouse_button_and_binds_nothing()
    {
        using var settings = new Settings();
        settings.Panel.Click(settings.Up.Object);
        settings.Mouse(MouseButton.Right);
        Assert.False(KeyBinder.IsListening);
        Assert.Equal("W", settings.Shown(settings.Up));
        Assert.Equal(KB.Defaults, KB.keys.Values);
    }

    [Fact]
    public void One_binder_listens_at_a_time()
    {
        using var settings = new Settings();
        settings.Up.RebindKey();
        // Starting the second wait ends the first, whose label goes back to W. Q then changes
        // neither: the first binder no longer listens, and the second takes mouse buttons.
        settings.Drag.RebindKey();
        settings.Panel.Game.Frames();
        Assert.Equal("W", settings.Shown(settings.Up));
        Assert.Equal(KeyBinder.PressButton, settings.Shown(settings.Drag));
        settings.Key(Key.Q);
        Assert.Equal("W", settings.Shown(settings.Up));
        Assert.Equal("Mouse0", settings.Shown(settings.Drag));
    }

    /// <summary>
    /// The two cases differ in when Escape comes up: in the same frame as it went down, or two
    /// frames later with another key tapped in between.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_Escape_that_ends_listening_closes_no_window_until_every_key_is_up(bool withinOneFrame)
    {
        using var settings = new Settings();
        var input = settings.Panel.Game.Input;
        settings.Panel.Click(settings.Up.Object);
        if (withinOneFrame)
        {
            input.Key(Key.Escape);
            settings.Panel.Game.Frames();
        }
        else
        {
            input.Push(InputEvent.KeyDown(Key.Escape));
            settings.Panel.Game.Frames();
            // Listening has ended by now, so A is not bound, but Escape is still held and the
            // window must stay open.
            input.Key(Key.A);
            settings.Panel.Game.Frames();
            input.Push(InputEvent.KeyUp(Key.Escape));
            settings.Panel.Game.Frames();
        }

        Assert.False(KeyBinder.IsListening);
        Assert.Equal(KB.Defaults, KB.keys.Values);
        Assert.True(settings.Window.IsOpen);

        // DontClose is cleared by the frame after the keys are up. From then on a new Escape
        // closes the window as usual.
        settings.Panel.Game.Frames();
        Assert.False(CloseableWindowsStack.DontClose);
        input.Key(Key.Escape);
        settings.Panel.Game.Frames();
        Assert.False(settings.Window.IsOpen);
    }

    [Fact]
    public void Disabling_a_listening_binder_ends_the_wait()
    {
        using var settings = new Settings();
        settings.Panel.Click(settings.Up.Object);
        Assert.True(CloseableWindowsStack.DontClose);
        // Hiding the window disables the binder inside it. The wait must end right there, with no
        // frame run, since DontClose is static and would go on keeping windows from closing.
        settings.Window.Object.SetActive(false);
        Assert.False(KeyBinder.IsListening);
        Assert.False(CloseableWindowsStack.DontClose);
        Assert.True(settings.Up.GetComponent<Button>()!.Interactable);
    }
}
