using Tarnwick.Engine.Input;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>
/// A control that the pointer can hover and press and the keys or pad can select. It shows its state by tinting
/// its target graphic and, where pictures are given, by swapping the target image's picture.
/// </summary>
public partial class Selectable : Component, ILateStep, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
    IPointerUpHandler, ISelectHandler, IDeselectHandler, IMoveHandler
{
    private UiRect? m_Rect;
    private SelectableState m_Shown = (SelectableState)255;
    private UiGraphic? m_ShownOn;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state; the first graphic of the control's own object when not given.</summary>
    public UiGraphic? Target { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color HoverColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.8f, 0.8f, 0.8f);

    public Color SelectedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color DisabledColor { get; set; } = new(0.8f, 0.8f, 0.8f, 0.5f);

    /// <summary>Pictures the target image shows in a state; where none is given it keeps its own.</summary>
    public Picture? HoverPicture { get; set; }

    public Picture? PressedPicture { get; set; }

    public Picture? SelectedPicture { get; set; }

    public Picture? DisabledPicture { get; set; }

    public NavigationMode Navigation { get; set; }

    /// <summary>Controls to move to instead of the nearest one in a direction.</summary>
    public Selectable? SelectOnUp { get; set; }

    public Selectable? SelectOnDown { get; set; }

    public Selectable? SelectOnLeft { get; set; }

    public Selectable? SelectOnRight { get; set; }

    public UiRect Rect => m_Rect ??= Object.GetComponent<UiRect>() ?? Object.AddComponent<UiRect>();

    protected bool IsPointerInside { get; private set; }

    protected bool IsPointerDown { get; private set; }

    protected bool IsSelected { get; private set; }

    public SelectableState State =>
        !IsInteractable() ? SelectableState.Disabled
        : IsPointerDown && IsPointerInside ? SelectableState.Pressed
        : IsPointerInside ? SelectableState.Hover
        : IsSelected ? SelectableState.Selected
        : SelectableState.Normal;

    protected EventSystem? Events => World.GetSystem<EventSystem>();

    /// <summary>Whether the control takes input: itself interactable and no group above it saying otherwise.</summary>
    public bool IsInteractable()
    {
        if (!Interactable)
        {
            return false;
        }

        for (var o = ObjectOrNull; o is not null; o = o.Parent)
        {
            if (UiLayout.Find<CanvasGroup>(o) is { } group)
            {
                if (!group.Interactable)
                {
                    return false;
                }

                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return true;
    }

    /// <summary>Makes this control the selected one.</summary>
    public void Select() => Events?.SetSelectedObject(Object);

    protected internal override void Awake()
    {
        _ = Rect;
        Target ??= Object.GetComponent<UiGraphic>();
    }

    protected internal override void OnEnable()
    {
        UiRegistry.Of(World).Selectables.Add(this);
        ShowState();
    }

    protected internal override void OnDisable()
    {
        UiRegistry.Of(World).Selectables.Remove(this);
        IsPointerInside = IsPointerDown = IsSelected = false;
        ShowState();
    }

    public void LateStep() => ShowState();

    public virtual void OnPointerEnter(PointerEventData data) => IsPointerInside = true;

    public virtual void OnPointerExit(PointerEventData data) => IsPointerInside = false;

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (data.Button == MouseButton.Left && IsInteractable())
        {
            IsPointerDown = true;
        }
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        if (data.Button == MouseButton.Left)
        {
            IsPointerDown = false;
        }
    }

    public virtual void OnSelect(UiEventData data) => IsSelected = true;

    public virtual void OnDeselect(UiEventData data) => IsSelected = false;

    public virtual void OnMove(MoveEventData data)
    {
        if (FindSelectable(data.Direction) is { } next)
        {
            next.Select();
        }
    }

    /// <summary>Tints the target and swaps its picture for the current state; cheap when nothing changed.</summary>
    protected void ShowState()
    {
        var state = State;
        if (state == m_Shown && Target == m_ShownOn)
        {
            return;
        }

        if (m_ShownOn is UiImage oldImage && m_ShownOn != Target)
        {
            oldImage.StatePicture = null;
        }

        m_Shown = state;
        m_ShownOn = Target;
        if (Target is null)
        {
            return;
        }

        Target.Tint = state switch
        {
            SelectableState.Hover => HoverColor,
            SelectableState.Pressed => PressedColor,
            SelectableState.Selected => SelectedColor,
            SelectableState.Disabled => DisabledColor,
            _ => NormalColor,
        };
        if (Target is UiImage image)
        {
            image.StatePicture = state switch
            {
                SelectableState.Hover => HoverPicture,
                SelectableState.Pressed => PressedPicture ?? HoverPicture,
                SelectableState.Selected => SelectedPicture ?? HoverPicture,
                SelectableState.Disabled => DisabledPicture,
                _ => null,
            };
        }
    }
}
