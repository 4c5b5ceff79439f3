using Tarnwick.Engine.Input;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Building.DarkZones;

/// <summary>
/// Keeps the darkness of the block: every registered dark-zone object has its <see cref="Engine.Rendering.Darkness"/>
/// drawn, with the watched shapes (<see cref="LightShape"/>s of installed cameras and peephole cones) cut out of it;
/// an unregistered one has it switched off. Put one on the scene's camera.
/// </summary>
public sealed class DarkZoneRenderer : BehaviourSingleton<DarkZoneRenderer>, ILateStep
{
    private readonly List<SceneObject> m_Objects = new();
    private readonly List<SceneObject> m_Dropped = new();
    private readonly List<Engine.Rendering.Darkness> m_Found = new();
    private bool m_Enable = true;

    /// <summary>
    /// The darkness must be brought up to date before the next frame is drawn. Set by registration and by whatever
    /// shows or hides a watched shape.
    /// </summary>
    public bool NeedRefresh { get; set; }

    /// <summary>Whether a development build lets the X key switch the darkness off and on.</summary>
    public bool DebugToggle { get; set; }

    /// <summary>The registered zone objects, in registration order.</summary>
    public IReadOnlyList<SceneObject> Objects => m_Objects;

    /// <summary>Whether any darkness is drawn.</summary>
    public bool IsEnabled => m_Enable;

    /// <summary>Registers a zone object with the scene's renderer; nothing when there is none.</summary>
    public static void Add(SceneObject zone) => instance?.AddObj(zone);

    /// <summary>Unregisters a zone object; nothing when there is no renderer.</summary>
    public static void Rem(SceneObject zone) => instance?.RemObj(zone);

    public void AddObj(SceneObject zone)
    {
        if (m_Objects.Contains(zone))
        {
            return;
        }

        m_Objects.Add(zone);
        m_Dropped.Remove(zone);
        NeedRefresh = true;
    }

    public void RemObj(SceneObject zone)
    {
        if (m_Objects.Remove(zone) && !m_Dropped.Contains(zone))
        {
            m_Dropped.Add(zone);
        }

        NeedRefresh = true;
    }

    /// <summary>Draws the darkness at all (true) or none of it (false).</summary>
    public void Enable(bool enable)
    {
        m_Enable = enable;
        NeedRefresh = true;
    }

    public void LateStep()
    {
        if (DebugToggle && World.Input.KeyDown(Key.X))
        {
            Enable(!m_Enable);
        }

        if (NeedRefresh)
        {
            NeedRefresh = false;
            Refresh();
        }
    }

    protected override void OnDestroy() => m_Objects.Clear();

    // The engine draws every enabled darkness each frame with every active watched shape cut out of it, so the refresh
    // only has to switch the zones' darkness on and off.
    private void Refresh()
    {
        foreach (var zone in m_Dropped)
        {
            Switch(zone, false);
        }

        m_Dropped.Clear();
        foreach (var zone in m_Objects)
        {
            Switch(zone, m_Enable);
        }
    }

    private void Switch(SceneObject zone, bool on)
    {
        if (!zone.IsAlive)
        {
            return;
        }

        m_Found.Clear();
        zone.GetComponents(m_Found);
        foreach (var darkness in m_Found)
        {
            darkness.Enabled = on;
        }
    }
}
