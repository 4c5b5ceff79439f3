using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Interface.Icons;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Controls.Gamepad;

public sealed partial class InteractionArea
{
    /// <summary>Puts the name label on the pick: a tenant's name through the icon layer, a prop's own name here.</summary>
    public void MoveButtonToObject()
    {
        var icons = IconsLayer.instance;
        icons?.HideNpcName();
        if (m_Current is not { } current)
        {
            return;
        }

        MoveButtonToObject(current.Object);
        if (ObjectName is { } label)
        {
            label.Text = "";
        }

        if (current.Object.Tag == "NPC" && current.Object.GetComponent<Npc>() is { } npc)
        {
            icons?.ShowName(npc.Object, npc.GetName());
        }
        else if (current.Object.GetComponent<SearchableProps>() is { } props && ObjectName is { } text)
        {
            text.Text = LC.T(props.GetName());
        }
    }

    /// <summary>Takes the object whose place the label follows, and the bounds of a mesh under it.</summary>
    public void MoveButtonToObject(SceneObject obj)
    {
        m_Transform = obj;
        m_MeshBounds = obj.GetComponentInChildren<MeshRenderer>(includeInactive: false) is { Vertices.Length: > 0 } mesh
            ? BoundsOf(mesh.Vertices)
            : null;
    }

    /// <summary>Keeps the label over the pick: above its mesh when it has one, else near the top of its collider.</summary>
    public void LateStep()
    {
        if (!m_Selected || m_Transform is not { IsAlive: true } picked || IconValue is not { } label
            || IconsLayer.instance is not { CameraObj: { IsAlive: true } } icons)
        {
            return;
        }

        var p = picked.Position;
        Vector3 over;
        if (m_MeshBounds is { } bounds)
        {
            var centre = bounds.Center;
            var extent = bounds.Size * 0.5f;
            over = new Vector3(p.X, p.Y + ((centre.Y + extent.Y) * 1.1f), p.Z + centre.Z + extent.Z);
        }
        else
        {
            var height = m_Current is { } collider ? collider.Bounds.Size.Y : 0;
            over = new Vector3(p.X, p.Y + (height * 0.9f), p.Z);
        }

        label.AnchoredPosition = icons.ToCanvas(over, out _);
    }

    private static Bounds BoundsOf(Vector3[] points)
    {
        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }

        return new Bounds(min, max);
    }
}
