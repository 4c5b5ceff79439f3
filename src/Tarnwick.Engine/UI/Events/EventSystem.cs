using Tarnwick.Engine.Input;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>
/// Turns the frame's input events, in the order they came, into interface events on the objects under the pointer
/// and on the selected object: so a press and a release inside one frame still make a click. Handlers are
/// interfaces on components, found on the object hit or its nearest parent that has one.
/// </summary>
public sealed partial class EventSystem : EngineSystem
{
    private readonly List<IPointerRaycaster> m_Raycasters = new();
    private readonly List<PointerRecord> m_Touches = new();
    private PointerRecord m_Mouse = null!;
    private PointerEventData m_ScrollData = null!;
    private MoveEventData m_MoveData = null!;
    private UiEventData m_BaseData = null!;

    /// <summary>
    /// How far, in screen pixels, the pointer must go from its press before a drag begins; a release that far away is
    /// no click. The game scales it to the screen's density.
    /// </summary>
    public int DragThreshold { get; set; } = 10;

    /// <summary>Real seconds between two presses that make them one double click.</summary>
    public float DoubleClickTime { get; set; } = 0.3f;

    /// <summary>
    /// While false the interface takes no input: presses, keys and the pad go nowhere, and only the pointer's position
    /// is followed, so that hovering is right again the moment input comes back.
    /// </summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The layers pointer rays see; layer 2 (ignore raycasts) is left out.</summary>
    public LayerMask RaycastMask { get; set; } = LayerMask.Everything.Without(2);

    /// <summary>The object that keys and the pad act on.</summary>
    public SceneObject? SelectedObject { get; private set; }

    /// <summary>What the mouse is over: an interface object or a scene object, for cursors.</summary>
    public SceneObject? HoveredObject => m_Mouse.Hovered;

    /// <summary>Whether the first thing under the mouse is an interface graphic.</summary>
    public bool IsPointerOverUi => m_Mouse.Hit is { IsUi: true };

    public Vector2 PointerPosition => m_Mouse.Position;

    /// <summary>The mouse's left button, as handlers last saw it.</summary>
    public PointerEventData LeftButton => m_Mouse.Buttons[0];

    protected override void OnAttached()
    {
        m_Mouse = new PointerRecord(this, 0);
        m_ScrollData = new PointerEventData(this);
        m_MoveData = new MoveEventData(this);
        m_BaseData = new UiEventData(this);
    }

    /// <summary>Asks this raycaster for scene objects under the pointer, after the interface.</summary>
    public void AddRaycaster(IPointerRaycaster raycaster)
    {
        if (!m_Raycasters.Contains(raycaster))
        {
            m_Raycasters.Add(raycaster);
        }
    }

    public void RemoveRaycaster(IPointerRaycaster raycaster) => m_Raycasters.Remove(raycaster);

    protected internal override void PointerEvents()
    {
        RefreshCanvases();
        var events = World.Input.Events;
        var mouseMoved = false;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (!Enabled && e.Kind != InputEventKind.MouseMove)
            {
                continue;
            }

            switch (e.Kind)
            {
                case InputEventKind.MouseMove:
                    Move(m_Mouse, e.Position);
                    mouseMoved = true;
                    break;
                case InputEventKind.MouseDown:
                    Move(m_Mouse, e.Position);
                    Press(m_Mouse, e.Button);
                    mouseMoved = true;
                    break;
                case InputEventKind.MouseUp:
                    Move(m_Mouse, e.Position);
                    Release(m_Mouse, e.Button);
                    mouseMoved = true;
                    break;
                case InputEventKind.Wheel:
                    Scroll(m_Mouse, e.Position);
                    break;
                case InputEventKind.TouchDown:
                case InputEventKind.TouchMove:
                case InputEventKind.TouchUp:
                    Touch(e);
                    break;
                case InputEventKind.KeyDown:
                    Key(e.Key);
                    break;
                case InputEventKind.PadDown:
                    Pad(e.PadButton);
                    break;
                case InputEventKind.WindowFocusLost:
                    CancelPresses(m_Mouse);
                    break;
            }
        }

        // What lies under a still mouse changes when the interface moves or opens.
        if (!mouseMoved && m_Mouse.Seen)
        {
            Hover(m_Mouse, RaycastFirst(m_Mouse.Position));
        }

        if (SelectedObject is { } selected && (!selected.IsAlive || !selected.ActiveInHierarchy))
        {
            SetSelectedObject(null);
        }
    }

    /// <summary>Makes an object the selected one, telling the old one it is deselected and the new one it is selected.</summary>
    public void SetSelectedObject(SceneObject? obj)
    {
        if (obj == SelectedObject)
        {
            return;
        }

        var old = SelectedObject;
        SelectedObject = obj;
        if (old is { IsAlive: true })
        {
            Execute<IDeselectHandler, UiEventData>(old, m_BaseData, static (h, d) => h.OnDeselect(d));
        }

        if (obj is not null && SelectedObject == obj)
        {
            Execute<ISelectHandler, UiEventData>(obj, m_BaseData, static (h, d) => h.OnSelect(d));
        }
    }

    private void RefreshCanvases()
    {
        var canvases = UiRegistry.Of(World).Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].IsRoot)
            {
                canvases[i].RefreshLayout();
            }
        }
    }
}
