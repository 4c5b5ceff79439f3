using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building;
using Tarnwick.Game.Controls.Cameras;

namespace Tarnwick.Game.Interface.Actions;

/// <summary>
/// The radial action menu: a fan of buttons around the clicked spot, one per action offered there. The chosen button
/// stays as a progress indicator pinned to that spot until its action finishes or is cancelled.
/// </summary>
public sealed partial class PlayerActionsUI : Component, IStep, ILateStep
{
    private readonly List<Button> m_Button = new();
    private readonly List<Vector2> m_SmoothDump = new();
    private Button? m_CurrentButton;
    private UiImage? m_Back;
    private Canvas? m_Canvas;
    private Vector3 m_LastHitPos;
    private Button? m_ProgressButton;
    private Vector3 m_ProgressButtonPos;
    private float m_SmoothDamped;
    private int m_ProgressCount;
    private float m_MissingItemShowTime;
    private bool m_ActionWaitForPlayer;

    /// <summary>The scene's menu, once it has started.</summary>
    public static PlayerActionsUI? instance =>
        World.Current is { } world ? Slot.Of(world).Menu is { IsAlive: true } menu ? menu : null : null;

    /// <summary>Distance of the buttons from the clicked point, in canvas units.</summary>
    public int Radius { get; set; } = 100;

    /// <summary>Angle between neighbouring buttons, whole degrees.</summary>
    public int MinAngle { get; set; } = 1;

    /// <summary>Smoothing time of every glide, seconds.</summary>
    public float Speed { get; set; } = 0.1f;

    /// <summary>The button cloned once per offered action: children "image" (the icon), optionally "mark" and "label".</summary>
    public SceneObject? ActionButton { get; set; }

    /// <summary>The bubble that shows the icon of a missing item (child "item").</summary>
    public SceneObject? MissingItemBubble { get; set; }

    /// <summary>Seconds of real time the missing-item bubble stays.</summary>
    public float MissingItemShowTime { get; set; } = 1.5f;

    /// <summary>The camera the clicked spot is seen through; the scene's first camera when not given.</summary>
    public Camera? CameraObj { get; set; }

    public bool Shown { get; private set; }

    /// <summary>The buttons of the open menu, in layout order.</summary>
    public IReadOnlyList<Button> Buttons => m_Button;

    /// <summary>The chosen button kept as progress indicator, or null.</summary>
    public Button? ProgressButton => m_ProgressButton is { IsAlive: true } button ? button : null;

    /// <summary>Actions chosen from the menu that are still running.</summary>
    public int ProgressCount => m_ProgressCount;

    /// <summary>Closes the scene's menu, keeping any progress indicator.</summary>
    public static void Hide() => instance?.Hide(null);

    protected override void Start()
    {
        Slot.Of(World).Menu = this;
        m_Back = GetComponent<UiImage>();
        if (m_Back is not null)
        {
            m_Back.RaycastTarget = false;
        }

        m_Canvas = Object.GetComponentInParent<Canvas>();
        CameraObj ??= World.FindObjectOfType<Camera>();
        ActionButton?.SetActive(false);
        MissingItemBubble?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        var slot = Slot.Of(World);
        if (slot.Menu == this)
        {
            slot.Menu = null;
        }
    }

    public void Step()
    {
        var input = World.Input;
        if (input.ButtonUp(MouseButton.Right) || input.Wheel != Vector2.Zero)
        {
            Hide(null);
        }
    }

    /// <summary>Opens the menu of these actions around the clicked point of <paramref name="target"/>.</summary>
    public void Show(IReadOnlyList<PlayerAction> actions, SceneObject target, Vector3 hitPoint, Player player)
    {
        Hide(null);
        Tarnwick.Game.Controls.Gamepad.InteractionArea.instance?.SelectObject(false);
        if (actions.Count == 0 || ActionButton is null)
        {
            return;
        }

        Shown = true;
        if (m_Back is not null)
        {
            m_Back.RaycastTarget = true;
        }

        m_LastHitPos = hitPoint;
        var centre = ToCanvas(hitPoint);
        for (var i = 0; i < actions.Count; i++)
        {
            var copy = World.Copy(ActionButton, Object);
            var button = copy.GetComponent<Button>();
            if (button is null)
            {
                World.Log.Error($"PlayerActionsUI ({Object.Path}): the action button has no Button.");
                copy.Destroy();
                continue;
            }

            ShowItem(actions[i], button, player, target);
            Place(button, centre);
            copy.LocalScale = new Vector3(1.2f, 1.2f, 1);
            m_Button.Add(button);
        }

        Sort(RTSCameraController.instance?.ReversePlayerActionsUI(hitPoint) == true || OpensDownward(hitPoint));
        Select(null);
    }

    /// <summary>Closes the menu; <paramref name="keep"/>, when given, stays as the progress indicator.</summary>
    public void Hide(Button? keep)
    {
        if (m_Back is not null)
        {
            m_Back.RaycastTarget = false;
        }

        foreach (var button in m_Button)
        {
            if (button != keep && button.IsAlive)
            {
                button.Object.Destroy();
            }
        }

        m_Button.Clear();
        m_SmoothDump.Clear();
        m_CurrentButton = null;
        if (keep is not null)
        {
            StartProgress(keep);
        }

        Shown = false;
    }

    /// <summary>
    /// Fans the buttons out around their centre: <see cref="MinAngle"/> degrees apart, the first on the left, above
    /// the point or, reversed, below it.
    /// </summary>
    public void Sort(bool reverse)
    {
        if (reverse)
        {
            m_Button.Reverse();
        }

        var sign = reverse ? -1 : 1;
        var n = m_Button.Count;
        var a = MinAngle;
        var start = (n * a / 2) - (a / 2);
        m_SmoothDump.Clear();
        for (var c = 0; c < n; c++)
        {
            var angle = (start - (c * a)) * MathF.PI / 180;
            var offset = new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * Radius * sign;
            m_SmoothDump.Add(PositionOf(m_Button[c]) + offset);
        }
    }

    public void LateStep()
    {
        var dt = World.Time.DeltaTime;
        for (var i = 0; i < m_Button.Count && i < m_SmoothDump.Count; i++)
        {
            var button = m_Button[i];
            if (button.IsAlive)
            {
                Place(button, SmoothStep(PositionOf(button), m_SmoothDump[i], Speed, dt));
            }
        }

        if (ProgressButton is { } progress)
        {
            var pinned = ToCanvas(m_ProgressButtonPos);
            if (m_SmoothDamped > 0)
            {
                Place(progress, SmoothStep(PositionOf(progress), pinned, Speed, dt));
                m_SmoothDamped -= World.Time.UnscaledDeltaTime;
            }
            else
            {
                Place(progress, pinned);
            }
        }

        if (MissingItemBubble is not null)
        {
            var show = m_MissingItemShowTime > 0;
            if (MissingItemBubble.ActiveSelf != show)
            {
                MissingItemBubble.SetActive(show);
            }

            if (show)
            {
                m_MissingItemShowTime -= World.Time.UnscaledDeltaTime;
            }
        }
    }

    /// <summary>Outlines one button and makes it the current one; none clears every button's outline.</summary>
    public void Select(Button? button)
    {
        if (button is null)
        {
            foreach (var each in m_Button)
            {
                SetOutline(each, false);
            }

            return;
        }

        if (m_CurrentButton is { } current)
        {
            SetOutline(current, false);
        }

        m_CurrentButton = button;
        button.Select();
        SetOutline(button, true);
    }

    /// <summary>Selects the first button that can be clicked, when there is one.</summary>
    public void SelectFirst()
    {
        foreach (var button in m_Button)
        {
            if (button.IsAlive && button.IsInteractable())
            {
                Select(button);
                return;
            }
        }
    }

    /// <summary>The selected button of the open menu, or null.</summary>
    public Button? CurrentButton => m_CurrentButton;

    /// <summary>Whether the button belongs to the open menu.</summary>
    public bool Holds(Button button) => m_Button.Contains(button);

    /// <summary>Switches a button's outline; a template without one has nothing to switch.</summary>
    private static void SetOutline(Button button, bool shown)
    {
        if (button.IsAlive && button.Object.GetComponent<UiOutline>() is { } outline)
        {
            outline.Shown = shown;
        }
    }

    /// <summary>
    /// A smooth-damp step that starts from rest each frame: the glide slows as it nears the target and never
    /// overshoots. At a time step of 0 nothing moves.
    /// </summary>
    public static Vector2 SmoothStep(Vector2 current, Vector2 target, float smoothTime, float dt)
    {
        var omega = 2 / MathF.Max(0.0001f, smoothTime);
        var x = omega * dt;
        var decay = 1 / (1 + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = omega * change * dt;
        return target + ((change + temp) * decay);
    }

    /// <summary>Where button <paramref name="index"/> of the open menu is gliding to, in canvas units.</summary>
    public Vector2 TargetOf(int index) => m_SmoothDump[index];

    private static Vector2 PositionOf(Button button) => button.Rect.AnchoredPosition;

    private static void Place(Button button, Vector2 canvasPoint) => button.Rect.AnchoredPosition = canvasPoint;

    private Vector2 ToCanvas(Vector3 world)
    {
        if (CameraObj is null)
        {
            return Vector2.Zero;
        }

        var screen = CameraObj.WorldToScreen(world);
        var point = new Vector2(screen.X, screen.Y);
        return m_Canvas is null ? point : m_Canvas.ScreenToCanvas(point);
    }

    /// <summary>
    /// Near the top of the view the fan opens downward too, so that no button leaves the screen (the camera's own
    /// reason is the basement lock).
    /// </summary>
    private bool OpensDownward(Vector3 world)
    {
        if (CameraObj is null)
        {
            return false;
        }

        var screen = CameraObj.WorldToScreen(world);
        return screen.Y + (Radius * (m_Canvas?.Scale ?? 1) * 1.5f) > CameraObj.ScreenSize.Y;
    }

    /// <summary>The menu of one game.</summary>
    private sealed class Slot
    {
        public PlayerActionsUI? Menu;

        public static Slot Of(World world) => world.Service(static _ => new Slot());
    }
}
