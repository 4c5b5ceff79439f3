using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Controls.Gestures;

public sealed partial class ExtendedInput
{
    /// <summary>A click, with the screen position of its press (z 0).</summary>
    public delegate void MouseClickAction(Vector3 position);

    /// <summary>A double click, with the screen position of its last press (z 0).</summary>
    public delegate void MouseDoubleClickAction(Vector3 position);

    public delegate void MouseLongPressAction();

    public delegate void ThreeDTouchAction();

    /// <summary>A press and release of the primary pointer that did not go past the drag threshold.</summary>
    public static event MouseClickAction? OnMouseClick
    {
        add => Listeners.Current().Click += value;
        remove => Listeners.Current().Click -= value;
    }

    /// <summary>Two quick clicks, raised only while <see cref="DoubleClickEnabled"/> is set.</summary>
    public static event MouseDoubleClickAction? OnMouseDoubleClick
    {
        add => Listeners.Current().DoubleClick += value;
        remove => Listeners.Current().DoubleClick -= value;
    }

    /// <summary>The primary pointer held still for longer than the long-press delay.</summary>
    public static event MouseLongPressAction? OnLongPress
    {
        add => Listeners.Current().LongPress += value;
        remove => Listeners.Current().LongPress -= value;
    }

    /// <summary>A hard press of a finger; where the screen cannot tell pressure, every long press.</summary>
    public static event ThreeDTouchAction? OnThreeDTouch
    {
        add => Listeners.Current().ThreeDTouch += value;
        remove => Listeners.Current().ThreeDTouch -= value;
    }

    /// <summary>
    /// The listeners of one game. The events are static so that listeners need no hold of the component, but they
    /// belong to the running game, so a new game starts with none.
    /// </summary>
    private sealed class Listeners
    {
        public MouseClickAction? Click;
        public MouseDoubleClickAction? DoubleClick;
        public MouseLongPressAction? LongPress;
        public ThreeDTouchAction? ThreeDTouch;

        public static Listeners Of(World world) => world.Service(static _ => new Listeners());

        public static Listeners Current() =>
            World.Current is { } world ? Of(world) : throw new InvalidOperationException("ExtendedInput: no game is running.");
    }
}
