using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Controls.Gamepad;

/// <summary>
/// The pad's focus across the three panes of the screen. Every window tells it when it opens and closes, whatever the
/// input, so it counts the open windows of each pane and keeps a stack of their outlines; the controls of each pane
/// join it while enabled. It moves the focus between controls, panes and one inner layer on the pad's moves and
/// buttons, and remembers which control had the focus when a window was covered.
/// The first one in a game is kept across scenes; each scene's own copy removes itself and starts the kept one afresh.
/// Put it on an object of its own at the top of the scene, since the whole tree it roots is kept.
/// </summary>
public sealed partial class GuiManager : Component, IStep, ILateStep
{
    private const int PaneCount = (int)FocusState.Count;

    private readonly List<(WindowOutline Outline, GamepadSelectable? Selectable)> m_SavedSelectables = new();
    private readonly int[] m_Focus = new int[PaneCount];
    private readonly int[] m_Layers = new int[PaneCount];
    private readonly List<GamepadSelectable>[] m_LastSelectables = Panes<GamepadSelectable>();
    private readonly List<WindowOutline>[] m_Closables = Panes<WindowOutline>();
    private readonly List<GamepadSelectable>[] m_GamepadSelectables = Panes<GamepadSelectable>();
    private readonly List<GamepadSelectable> m_Found = new();
    private readonly List<Canvas> m_Canvases = new();
    private bool m_MoveX;
    private bool m_MoveY;
    private bool m_LeftTriggerPressed;
    private bool m_RightTriggerPressed;
    private FocusState m_CurrentFocus;
    private GamepadSelectable? m_CurrentSelectable;
    private bool m_NeedInc;
    private bool m_NeedSelect;

    /// <summary>The game's focus manager, or null before a scene with one has loaded.</summary>
    public static GuiManager? instance =>
        World.Current is { } world && PerGame.Of(world).Get<GuiManager>() is { IsAlive: true } kept ? kept : null;

    /// <summary>The control that has the focus, or none.</summary>
    public GamepadSelectable? CurrentSelectable => m_CurrentSelectable;

    /// <summary>The pane that has the focus.</summary>
    public FocusState CurrentFocus => m_CurrentFocus;

    public GamepadSelectable? GetCurrent() => m_CurrentSelectable;

    /// <summary>The layer a pane is on: 0 its windows' controls, 1 an inner group.</summary>
    public int LayerOf(FocusState state) => m_Layers[(int)state];

    /// <summary>How many windows of a pane are open, as the windows told it.</summary>
    public int OpenWindows(FocusState state) => m_Focus[(int)state];

    /// <summary>Whether any pane holds an open window.</summary>
    public bool IsActivated()
    {
        for (var i = 0; i < PaneCount; i++)
        {
            if (m_Focus[i] > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a pane holds no window outline.</summary>
    public bool IsClear(FocusState state) => m_Closables[(int)state].Count == 0;

    /// <summary>The front window outline of the focused pane, or none.</summary>
    public WindowOutline? FrontOutline() => Front(m_CurrentFocus);

    /// <summary>Whether the front window of the focused pane keeps the focus in it.</summary>
    public bool IsModalOpenned() => Front(m_CurrentFocus) is { IsModal: true };

    /// <summary>Forgets every window outline, as a main menu does when it starts.</summary>
    public void ClearCloseables()
    {
        for (var i = 0; i < PaneCount; i++)
        {
            m_Closables[i].Clear();
        }
    }

    protected override void Awake()
    {
        var slots = PerGame.Of(World);
        var kept = slots.Get<GuiManager>();
        if (kept is null || !kept.IsAlive)
        {
            kept = this;
            slots.Set(kept);
            World.KeepAcrossScenes(Object);
        }
        else if (kept != this)
        {
            Object.Destroy();
        }

        kept.Init();
    }

    /// <summary>A fresh start for a new scene: no windows, outlines or saved focus; the scene's enabled controls joined.</summary>
    private void Init()
    {
        m_MoveX = m_MoveY = false;
        m_LeftTriggerPressed = m_RightTriggerPressed = false;
        m_CurrentFocus = FocusState.Left;
        m_SavedSelectables.Clear();
        for (var i = 0; i < PaneCount; i++)
        {
            m_LastSelectables[i].Clear();
            m_Closables[i].Clear();
            m_GamepadSelectables[i].Clear();
            m_Focus[i] = 0;
            m_Layers[i] = 0;
        }

        // Controls of the new scene that were enabled before this woke would otherwise be missing from their panes.
        World.FindObjectsOfType(m_Found);
        for (var i = 0; i < m_Found.Count; i++)
        {
            if (m_Found[i].IsActiveAndEnabled)
            {
                AddSelectable(m_Found[i]);
            }
        }

        m_Found.Clear();
    }

    private WindowOutline? Front(FocusState state)
    {
        var stack = m_Closables[(int)state];
        return stack.Count > 0 ? stack[^1] : null;
    }

    private bool IsInstance => ReferenceEquals(instance, this);

    private static List<T>[] Panes<T>()
    {
        var panes = new List<T>[PaneCount];
        for (var i = 0; i < PaneCount; i++)
        {
            panes[i] = new List<T>();
        }

        return panes;
    }
}
