using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Controls;
using Tarnwick.Game.Controls.Gamepad;
using static Tarnwick.Game.Controls.Gamepad.GuiManager;

namespace Tarnwick.Game.Tests.Controls;

/// <summary>Windows in the three panes with pad-focusable buttons, a focus manager and a pad.</summary>
internal sealed class FocusPanes : IDisposable
{
    public const long Pad = 1;

    public FocusPanes()
    {
        _ = InputService.Of(Panel.Game.World);
        Manager = Panel.Game.Object("gui").AddComponent<GuiManager>();
        Panel.Game.Input.PadAdded(Pad, "pad");
        Panel.Game.Frames();
    }

    public Panel Panel { get; } = new();

    public GuiManager Manager { get; }

    public Dictionary<string, GamepadSelectable> Controls { get; } = new();

    /// <summary>What had the focus, in turn: "+name" when it came, "-name" when it went.</summary>
    public List<string> Changes { get; } = new();

    public string Current => Manager.CurrentSelectable?.Object.Name ?? "none";

    /// <summary>
    /// A window of a pane whose lower-left corner is at a screen point, with buttons at points inside it, each
    /// given as "name@x,y" (layer 0) or "name@x,y/1" (the inner layer).
    /// </summary>
    public WindowOutline Window(string name, FocusState pane, Vector2 at, params string[] buttons)
    {
        var window = new SceneObject(Panel.Game.World, name);
        window.SetParent(Panel.Root);
        window.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, at, new Vector2(240, 240));
        foreach (var button in buttons)
        {
            var (control, layer) = button.Split('/') is [var c, var l] ? (c, int.Parse(l, System.Globalization.CultureInfo.InvariantCulture)) : (button, 0);
            var parts = control.Split('@', ',');
            var place = new Vector2(float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), float.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture));
            var obj = Panel.Button(parts[0], place, window, 40, 40).Object;
            var selectable = (GamepadSelectable)obj.AddComponent(new GamepadSelectable { FocusState = pane, Layer = layer });
            var label = parts[0];
            selectable.OnSelectionChanged.AddListener(on => Changes.Add((on ? "+" : "-") + label));
            Controls[label] = selectable;
        }

        return (WindowOutline)window.AddComponent(new WindowOutline());
    }

    public void Frames(int count = 1) => Panel.Game.Frames(count);

    public void Stick(float x, float y)
    {
        Panel.Game.Input.PadAxis(Pad, PadAxis.LeftX, x);
        Panel.Game.Input.PadAxis(Pad, PadAxis.LeftY, y);
        Frames();
    }

    public void Button(PadButton button)
    {
        Panel.Game.Input.PadDown(Pad, button);
        Frames();
        Panel.Game.Input.PadUp(Pad, button);
        Frames();
    }

    public void Trigger(PadAxis trigger)
    {
        Panel.Game.Input.PadAxis(Pad, trigger, 1);
        Frames();
        Panel.Game.Input.PadAxis(Pad, trigger, 0);
        Frames();
    }

    /// <summary>Pushes the stick one way and lets it back to the centre.</summary>
    public void Move(SelectDirection direction)
    {
        var (x, y) = direction switch
        {
            SelectDirection.Left => (-1f, 0f),
            SelectDirection.Right => (1f, 0f),
            SelectDirection.Up => (0f, 1f),
            _ => (0f, -1f),
        };
        Stick(x, y);
        Stick(0, 0);
        Frames();
    }

    public void Dispose() => Panel.Dispose();
}
