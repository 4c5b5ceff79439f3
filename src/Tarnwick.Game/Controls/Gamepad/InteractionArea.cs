using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Controls.Gamepad;

/// <summary>
/// What the avatar could act on without a pointer: the tenants, posters, doors, props and cameras it sees, one of
/// them picked, with a name label over it. Pad play, which fills the candidates and marks the pick each frame, is not
/// part of this build, so the list stays empty unless <see cref="FindVisibleObjects"/> is asked for.
/// </summary>
public sealed partial class InteractionArea : Component, ILateStep, ITriggerHandler
{
    /// <summary>The tags of the objects that may be picked.</summary>
    public static IReadOnlyList<string> ViewTags { get; } = ["NPC", "Poster", "Door", "Props", "Camera"];

    private readonly List<Collider> m_Colliders = new();
    private readonly List<Collider> m_Found = new();
    private Collider? m_Current;
    private bool m_ManualMode;
    private SceneObject? m_Transform;
    private Bounds? m_MeshBounds;
    private bool m_Selected;

    /// <summary>The area of the scene, once it has started.</summary>
    public static InteractionArea? instance => World.Current is { } world ? Slot.Of(world).Area : null;

    /// <summary>The layers searched for candidates.</summary>
    public LayerMask InteractionMask { get; set; } = LayerMask.Everything;

    /// <summary>The floating name label; its child "obj_name" holds the text.</summary>
    public UiRect? IconValue { get; set; }

    public UiText? ObjectName { get; set; }

    /// <summary>The candidates, in the order they were found.</summary>
    public IReadOnlyList<Collider> Colliders => m_Colliders;

    /// <summary>Whether the pick was made by the cross rather than by nearness.</summary>
    public bool ManualMode
    {
        get => m_ManualMode;
        set => m_ManualMode = value;
    }

    /// <summary>Whether the label follows the pick each frame.</summary>
    public bool LabelPlaced
    {
        get => m_Selected;
        set => m_Selected = value;
    }

    protected override void Start()
    {
        Slot.Of(World).Area = this;
        if (ObjectName is null && IconValue?.Object.FindChild("obj_name") is { } label)
        {
            ObjectName = label.GetComponent<UiText>();
        }
    }

    protected override void OnDestroy()
    {
        var slot = Slot.Of(World);
        if (slot.Area == this)
        {
            slot.Area = null;
        }
    }

    /// <summary>The picked object, or none; the avatar acts on it when the pad confirms.</summary>
    public Collider? GetCurrentObject() => m_Current is { IsAlive: true } current ? current : null;

    /// <summary>Makes a collider the pick, as the cross does.</summary>
    public void SelectManually(Collider collider)
    {
        m_ManualMode = true;
        m_Current = collider;
        MoveButtonToObject();
    }

    /// <summary>Marks or unmarks the pick; marking belongs to pad play, which this build leaves out.</summary>
    public void SelectObject(bool select)
    {
    }

    public void ManualSelection(bool status) => m_ManualMode = status;

    /// <summary>Unmarks the pick and forgets it.</summary>
    public void DeselectCurrent()
    {
        if (m_Current is { } current)
        {
            Deselect(current);
        }

        SelectObject(false);
        m_Current = null;
    }

    /// <summary>A tenant walking into the area ends the cross's pick, so nearness picks again.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.GetComponent<Residents.Tenants.Npc>() is not null)
        {
            m_ManualMode = false;
        }
    }

    private sealed class Slot
    {
        public InteractionArea? Area;

        public static Slot Of(World world) => world.Service(static _ => new Slot());
    }
}
