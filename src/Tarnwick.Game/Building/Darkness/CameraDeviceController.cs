using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Outline;
using Tarnwick.Game.Building.Rooms;
using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Building.DarkZones;

/// <summary>
/// A spy-camera mount high in a room. The installed camera's level picks which of <see cref="CameraLevels"/> is shown;
/// each level object carries the watched cone (a <see cref="Engine.Rendering.LightShape"/> cut out of the darkness,
/// wider at each level) and its watched volume, a trigger tagged "SpyCameraRecord" in which a tenant's bubbles show
/// and may be clicked.
/// </summary>
public sealed class CameraDeviceController : SelectableBehaviour, SaveLoadHandler
{
    private InventoryItemSpyDevice? m_Camera;

    /// <summary>One object per camera level, authored inactive; index N shows while a camera of level N is installed.</summary>
    public SceneObject[] CameraLevels { get; set; } = [];

    /// <summary>A camera installed when the mount starts.</summary>
    public InventoryItemSpyDevice? Preinstall { get; set; }

    /// <summary>The installed camera, or null.</summary>
    public InventoryItemSpyDevice? Camera => m_Camera;

    /// <summary>The installed camera's level, or −1 when the mount is empty.</summary>
    public int CurrentLevel() => m_Camera?.Level ?? -1;

    protected override void Awake() => SaveLoadManager.Handle(this);

    protected override void Start()
    {
        FaceIntoRoom();
        if (Preinstall is not null)
        {
            SetCamera(Preinstall);
        }
    }

    /// <summary>
    /// Installs a camera on the empty mount; false, with nothing changed, when the mount has no object for its level.
    /// Callers take an installed camera off first.
    /// </summary>
    public bool SetCamera(InventoryItemSpyDevice device)
    {
        var level = device.Level;
        if (level < 0 || level >= CameraLevels.Length)
        {
            return false;
        }

        CameraLevels[level].SetActive(true);
        m_Camera = device;
        Refresh();
        PlaySound();
        return true;
    }

    /// <summary>Takes the installed camera off and gives it back; the caller decides where it goes.</summary>
    public InventoryItemSpyDevice? RemCamera()
    {
        var device = m_Camera;
        m_Camera = null;
        if (device is not null && device.Level >= 0 && device.Level < CameraLevels.Length)
        {
            CameraLevels[device.Level].SetActive(false);
        }

        Refresh();
        return device;
    }

    public string HandlerID() => SaveLoadManager.GetUID(Object);

    /// <summary>Whether the mount is there, the camera's item name or "null", whether the mount takes clicks.</summary>
    public void OnSave(RecordQueue queue)
    {
        queue.Add(Object.ActiveSelf);
        queue.Add(m_Camera?.Name ?? "null");
        queue.Add(Object.GetComponent<Collider>()?.Enabled ?? false);
    }

    public void OnLoad(RecordQueue queue)
    {
        Object.SetActive(queue.TakeBool());
        if (CurrentLevel() >= 0)
        {
            RemCamera();
        }

        var name = queue.TakeString() ?? "null";
        if (name != "null" && (InventoryItemBase.FindItem(World, name) is not InventoryItemSpyDevice device || !SetCamera(device)))
        {
            World.Log.Error("Cannot load camera device " + name);
        }

        var clickable = queue.TakeBool();
        if (Object.GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = clickable;
        }
    }

    // The cones and their watched volumes are authored opening to the right, as from a mount in the left corner of
    // its room. A mount in the right corner turns them round, or it would watch the room beyond the wall and leave
    // its own one dark.
    private void FaceIntoRoom()
    {
        if (Object.Parent?.GetComponentInChildren<Room>(includeInactive: true) is not { } room
            || room.Object.GetComponent<BoxCollider>() is not { } volume
            || Object.LocalPosition.X <= room.Object.LocalPosition.X + volume.Center.X)
        {
            return;
        }

        foreach (var level in CameraLevels)
        {
            if (level?.GetComponent<BoxCollider>() is { } watched)
            {
                watched.Center = new Vector3(-watched.Center.X, watched.Center.Y, watched.Center.Z);
            }

            if (level?.GetComponent<LightShape>() is { } shape)
            {
                var points = new Vector2[shape.Points.Length];
                for (var i = 0; i < points.Length; i++)
                {
                    points[i] = new Vector2(-shape.Points[i].X, shape.Points[i].Y);
                }

                shape.Points = points;
            }
        }
    }

    private static void Refresh()
    {
        if (DarkZoneRenderer.instance is { } renderer)
        {
            renderer.NeedRefresh = true;
        }
    }

    private void PlaySound()
    {
        if (Object.GetComponentInChildren<AudioSource>() is { } source)
        {
            source.Play();
        }
        else
        {
            World.Log.Error($"CameraDeviceController: {Object.Path} has no sound to play.");
        }
    }
}
