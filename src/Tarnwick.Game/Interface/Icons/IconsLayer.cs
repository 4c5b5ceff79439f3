using Tarnwick.Engine.Content;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Controls.Cameras;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Interface.Icons;

/// <summary>
/// The screen layer of the head-up display on which interface elements follow points of the scene: icons pinned to
/// a scene object (tenants' bubbles, the broken mark of furniture, the quest flag), pointers that wait at the screen's
/// border while their object is off screen, and the one name label under a person. It sits on a root canvas.
/// </summary>
public sealed partial class IconsLayer : BehaviourSingleton<IconsLayer>, ILateStep
{
    private static readonly Vector3 IconScale = new(0.8f, 0.8f, 1);
    private static readonly Vector3 PointerScale = new(1.5f, 1.5f, 1);
    private static readonly Vector3 NameScale = new(1.2f, 1.2f, 1);
    private static readonly Vector3 NameDelta = new(0, -0.1f, 0);

    // Half a pointer's picture as it shows, in canvas pixels: how far a pointer keeps from a panel it must not hide under.
    private const float PointerClearance = 36;

    private readonly Dictionary<IconUid, Data> m_Icons = new();
    private readonly Dictionary<IconUid, Data> m_Pointers = new();
    private readonly List<IconUid> m_Gone = new();
    private readonly List<UiRect> m_KeepClear = new();
    private Canvas? m_Canvas;
    private Data? m_NpcNameData;

    /// <summary>While false nothing can be added.</summary>
    public bool Enable { get; set; } = true;

    /// <summary>The off-screen pointer: a picture whose first child (the arrow) is turned toward its object.</summary>
    public Template? Pointer { get; init; }

    /// <summary>The name label: an object with a text somewhere below it.</summary>
    public Template? NpcName { get; init; }

    /// <summary>How far pointers keep from the screen's edges.</summary>
    public Margins BorderOffset { get; init; } = new();

    /// <summary>The camera that projects the scene; the scene's first camera when not given.</summary>
    public Camera? CameraObj { get; set; }

    /// <summary>The current name label, or none.</summary>
    public SceneObject? m_NpcName { get; private set; }

    public int IconCount => m_Icons.Count;

    public int PointerCount => m_Pointers.Count;

    protected override void Start()
    {
        m_Canvas = GetComponent<Canvas>() ?? Object.GetComponentInParent<Canvas>();
        CameraObj ??= World.FindObjectOfType<Camera>();
    }

    protected override void OnDestroy()
    {
        m_Icons.Clear();
        m_Pointers.Clear();
    }

    /// <summary>Pins an icon to its own parent.</summary>
    public IconUid AddIcon(UiRect? icon) => AddIcon(icon, icon?.Object.Parent, Vector3.Zero);

    public IconUid AddIcon(UiRect? icon, SceneObject? anchor) => AddIcon(icon, anchor, Vector3.Zero);

    /// <summary>
    /// Moves the icon onto the layer and pins it to the anchor plus a world offset; <see cref="IconUid.Invalid"/>, with
    /// nothing changed, when the icon or the anchor is missing or the layer takes nothing.
    /// </summary>
    public IconUid AddIcon(UiRect? icon, SceneObject? anchor, Vector3 delta)
    {
        if (icon is null || anchor is null || !Enable)
        {
            return IconUid.Invalid;
        }

        var uid = IconUid.Next(World);
        var data = new Data(icon, anchor, delta);
        m_Icons[uid] = data;
        icon.Object.SetParent(Object);
        icon.AnchorMin = Vector2.Zero;
        icon.AnchorMax = Vector2.Zero;
        PlaceIcon(data);
        icon.Object.LocalScale = IconScale;
        return uid;
    }

    /// <summary>A pointer with the picture that waits at the screen's border while the anchor is off screen.</summary>
    public IconUid AddPointer(Picture? picture, SceneObject? anchor)
    {
        if (picture is null || anchor is null || !Enable || Pointer is null)
        {
            return IconUid.Invalid;
        }

        var pointer = Pointer.Copy(Object);
        var rect = pointer.GetComponent<UiRect>() ?? pointer.AddComponent<UiRect>();
        if (pointer.GetComponent<UiImage>() is { } image)
        {
            image.Picture = picture;
        }

        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        pointer.LocalPosition = Vector3.Zero;
        pointer.LocalRotation = Quaternion.Identity;
        pointer.LocalScale = PointerScale;
        // A click on the picture is the pointer's, not the world's behind it: the view glides over to the person.
        if (pointer.GetComponent<Button>() is { } button)
        {
            button.OnClick.AddListener(() => LookAt(anchor));
        }

        var uid = IconUid.Next(World);
        m_Pointers[uid] = new Data(rect, anchor, Vector3.Zero);
        PlacePointer(m_Pointers[uid]);
        return uid;
    }

    /// <summary>A panel of the display that pointers keep clear of while it shows, so that none waits hidden under it.</summary>
    public void KeepClear(UiRect area)
    {
        if (!m_KeepClear.Contains(area))
        {
            m_KeepClear.Add(area);
        }
    }

    public void StopKeepingClear(UiRect area) => m_KeepClear.Remove(area);

    /// <summary>Sends the scene's camera to the anchor, as a click on its pointer does; nothing when it has gone.</summary>
    public void LookAt(SceneObject anchor)
    {
        if (anchor.IsAlive && RTSCameraController.instance is { } camera)
        {
            camera.SmoothToTarget(anchor);
        }
    }

    /// <summary>Takes the icon off the layer and destroys it.</summary>
    public void RemoveIcon(IconUid uid) => Remove(m_Icons, uid, "can't find icon");

    /// <summary>Takes the pointer off the layer and destroys it.</summary>
    public void RemovePointer(IconUid uid) => Remove(m_Pointers, uid, "can't find pointer");

    /// <summary>Forgets the first entry showing that icon; the icon itself stays with its owner.</summary>
    public void RemoveIcon(UiRect icon)
    {
        foreach (var (uid, data) in m_Icons)
        {
            if (data.Transform == icon)
            {
                m_Icons.Remove(uid);
                return;
            }
        }
    }

    /// <summary>Removes and destroys the first icon with that element pinned to that anchor.</summary>
    public void RemoveIcon(UiRect icon, SceneObject anchor)
    {
        foreach (var (uid, data) in m_Icons)
        {
            if (data.Transform == icon && data.Anchor == anchor)
            {
                m_Icons.Remove(uid);
                Discard(data.Transform);
                return;
            }
        }

        World.Log.Error("can't find icon");
    }

    /// <summary>
    /// Removes and destroys every icon and pointer pinned to the anchor: a person who goes takes its bubbles and flags
    /// along, which live on the layer and not below the person.
    /// </summary>
    public void ClearNpcIcons(SceneObject anchor)
    {
        ClearAnchor(m_Icons, anchor);
        ClearAnchor(m_Pointers, anchor);
    }

    /// <summary>The first pointer pinned to the anchor, or none.</summary>
    public SceneObject? GetPointer(SceneObject anchor)
    {
        foreach (var (_, data) in m_Pointers)
        {
            if (data.Anchor == anchor)
            {
                return data.Transform.Object;
            }
        }

        return null;
    }

    /// <summary>Whether the handle stands for an element on the layer.</summary>
    public bool Contains(IconUid uid) => m_Icons.ContainsKey(uid) || m_Pointers.ContainsKey(uid);

    private void Remove(Dictionary<IconUid, Data> map, IconUid uid, string error)
    {
        if (!map.TryGetValue(uid, out var data))
        {
            return;
        }

        map.Remove(uid);
        if (data is null)
        {
            World.Log.Error(error);
            return;
        }

        Discard(data.Transform);
    }

    private void ClearAnchor(Dictionary<IconUid, Data> map, SceneObject anchor)
    {
        m_Gone.Clear();
        foreach (var (uid, data) in map)
        {
            if (data.Anchor == anchor)
            {
                m_Gone.Add(uid);
            }
        }

        foreach (var uid in m_Gone)
        {
            Discard(map[uid].Transform);
            map.Remove(uid);
        }

        m_Gone.Clear();
    }

    private static void Discard(UiRect element)
    {
        if (element.Object.IsAlive)
        {
            element.Object.SetActive(false);
            element.Object.Destroy();
        }
    }
}
