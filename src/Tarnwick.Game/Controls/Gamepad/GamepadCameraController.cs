using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Controls.Cameras;

namespace Tarnwick.Game.Controls.Gamepad;

/// <summary>
/// Moves the pick with the cross while no window is open: one push, one step from the object picked last, the
/// camera brought back over the avatar. With no candidates, as in this build, the cross finds nothing.
/// </summary>
public sealed class GamepadCameraController : Component, ILateStep
{
    private readonly List<Collider> m_Reachable = new();
    private SceneObject? m_SelectedObject;
    private bool m_Selected;

    /// <summary>The controller of the scene, once it has started.</summary>
    public static GamepadCameraController? instance => World.Current is { } world ? Slot.Of(world).Controller : null;

    /// <summary>Where the next push starts from: the last pick, or the avatar.</summary>
    public SceneObject? SelectedObject
    {
        get => m_SelectedObject;
        set => m_SelectedObject = value;
    }

    protected override void Start()
    {
        Slot.Of(World).Controller = this;
        Deselect();
    }

    protected override void OnDestroy()
    {
        var slot = Slot.Of(World);
        if (slot.Controller == this)
        {
            slot.Controller = null;
        }
    }

    /// <summary>Starts the next pick from the avatar again, as when it starts walking.</summary>
    public void Deselect() => m_SelectedObject = Player.instance?.Object;

    public void LateStep()
    {
        var actions = InputService.Of(World);
        var x = actions.DPadX.Value;
        var y = actions.DPadY.Value;
        if (x == 0 && y == 0)
        {
            m_Selected = false;
            return;
        }

        if (GuiManager.instance is { } gui && gui.IsActivated())
        {
            return;
        }

        if (m_Selected)
        {
            return;
        }

        m_Selected = true;
        Pick(x, y);
    }

    private void Pick(float x, float y)
    {
        if (InteractionArea.instance is not { } area)
        {
            return;
        }

        area.GetColliders(x != 0, m_Reachable);
        var found = PadPick.Choose(m_Reachable, m_SelectedObject, x, y);
        m_Reachable.Clear();
        if (found is null)
        {
            return;
        }

        m_SelectedObject = found.Object;
        if (Player.instance is { } player)
        {
            RTSCameraController.instance?.SmoothToTarget(player.Anchor ?? player.Object);
        }

        area.SelectManually(found);
    }

    private sealed class Slot
    {
        public GamepadCameraController? Controller;

        public static Slot Of(World world) => world.Service(static _ => new Slot());
    }
}
