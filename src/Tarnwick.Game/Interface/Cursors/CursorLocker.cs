using Tarnwick.Engine.Input;
using Tarnwick.Engine.Platform;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Interface.Cursors;

/// <summary>
/// Hides the pointer while a pad is the input, so that the camera and the avatar stop asking what lies under it.
/// The first locker of a game is kept across scene changes; a later copy removes itself.
/// </summary>
public sealed class CursorLocker : Component, ILateStep
{
    private Action<InputType>? m_OnInputType;

    /// <summary>True while a pad is the input.</summary>
    public bool CursorDisabled { get; private set; }

    public static CursorLocker? instance => World.Current is { } world ? Slot.Of(world).Locker is { IsAlive: true } locker ? locker : null : null;

    protected override void Awake()
    {
        var slot = Slot.Of(World);
        if (slot.Locker is { IsAlive: true } first && first != this)
        {
            Object.Destroy();
            return;
        }

        slot.Locker = this;
        // Kept on its own: keeping it where it stands would keep the whole tree above it (a head-up display).
        Object.SetParent(null);
        World.KeepAcrossScenes(Object);
        var map = InputMap.Of(World);
        m_OnInputType = type => CursorDisabled = type == InputType.Pad;
        map.LastInputTypeChanged += m_OnInputType;
        CursorDisabled = map.LastInputType == InputType.Pad;
    }

    public void LateStep()
    {
        if (World.GetService<IMouseCursor>() is not { } pointer)
        {
            return;
        }

        if (pointer.Visible == CursorDisabled)
        {
            pointer.Visible = !CursorDisabled;
        }

        // Full screen keeps the pointer on the game's screen, so edge scrolling works beside a second one; a window
        // lets it go, unless a pad is the input and the hidden pointer must not wander onto other windows.
        var confine = CursorDisabled || World.GetService<IDisplay>() is { FullScreen: true };
        if (pointer.Confined != confine)
        {
            pointer.Confined = confine;
        }

        // Held at the centre, the hidden pointer never rests on an edge (which would scroll the view) nor over a
        // control, and a nudge of the mouse is plain motion that gives the input back to it.
        if (CursorDisabled)
        {
            pointer.Centre();
        }
    }

    protected override void OnDestroy()
    {
        if (m_OnInputType is not null)
        {
            InputMap.Of(World).LastInputTypeChanged -= m_OnInputType;
        }
    }

    private sealed class Slot
    {
        public CursorLocker? Locker { get; set; }

        public static Slot Of(World world) => world.Service(static _ => new Slot());
    }
}
