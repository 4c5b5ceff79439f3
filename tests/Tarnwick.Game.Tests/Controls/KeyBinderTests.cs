using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Controls;
using Tarnwick.Game.Controls.Keys;
using Xunit;

namespace Tarnwick.Game.Tests.Controls;

public sealed class KeyBinderTests
{
    /// <summary>The settings window's binders: up by keyboard, drag by mouse.</summary>
    private sealed class Settings : IDisposable
    {
        public Settings()
        {
            Up = Binder("up", new Vector2(100, 400), KB.KeyTypes.CameraUp, KB.InputType.Keyboard);
            Drag = Binder("drag", new Vector2(100, 300), KB.KeyTypes.CameraDrag, KB.InputType.Mouse);
            Panel.Game.Frames();
        }

        public Panel Panel { get; } = new();

        public KeyBinder Up { get; }

        public KeyBinder Drag { get; }

        public string Shown(KeyBinder binder) => binder.Object.GetComponentInChildren<UiText>()!.Text;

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
            var button = Panel.Button(name, at);
            var label = new SceneObject(Panel.Game.World, "label");
            label.SetParent(button.Object);
            label.AddComponent<UiRect>().Stretch();
            label.AddComponent<UiText>();
            return (KeyBinder)button.Object.AddComponent(new KeyBinder { Type = type, InputType = input });
        }
    }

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
        settings.Drag.RebindKey();
        settings.Panel.Game.Frames();
        Assert.Equal("W", settings.Shown(settings.Up));
        Assert.Equal(KeyBinder.PressButton, settings.Shown(settings.Drag));
        settings.Key(Key.Q);
        Assert.Equal("W", settings.Shown(settings.Up));
        Assert.Equal("Mouse0", settings.Shown(settings.Drag));
    }

    [Fact]
    public void The_Escape_that_ends_listening_closes_nothing_until_it_is_let_go()
    {
        using var settings = new Settings();
        var game = settings.Panel.Game;
        settings.Panel.Click(settings.Up.Object);
        Assert.False(Escape(game, InputEvent.KeyDown(Key.Escape)));
        Assert.False(Escape(game, InputEvent.KeyDown(Key.A)));
        Assert.False(Escape(game, InputEvent.KeyUp(Key.A)));
        Assert.False(Escape(game, InputEvent.KeyUp(Key.Escape)));
        Assert.True(Escape(game, InputEvent.KeyDown(Key.Escape)));
    }

    [Fact]
    public void Disabling_a_listening_binder_ends_the_wait()
    {
        using var settings = new Settings();
        settings.Panel.Click(settings.Up.Object);
        settings.Up.Object.Parent!.SetActive(false);
        Assert.False(KeyBinder.IsListening);
        Assert.False(KeyBinder.HoldsEscape);
        Assert.True(settings.Up.GetComponent<Button>()!.Interactable);
    }

    /// <summary>Runs a frame with one event and tells whether a window would have closed on it.</summary>
    private static bool Escape(Testing.TestWorld game, InputEvent e)
    {
        game.Input.Push(e);
        game.Frames();
        return InputService.TakeEscape();
    }
}
