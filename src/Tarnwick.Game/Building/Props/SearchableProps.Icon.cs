using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Icons;

namespace Tarnwick.Game.Building.Props;

public sealed partial class SearchableProps
{
    /// <summary>The child a made broken marker is pinned to; without one the marker follows the prop itself.</summary>
    public const string IconPointName = "gui_point";

    private UiRect? m_MadeIcon;

    protected override void Start()
    {
        if (m_BrokeIcon is null)
        {
            MakeBrokeIcon();
        }

        m_BrokeIcon?.SetActive(Broke);
    }

    protected override void OnDestroy()
    {
        if (m_MadeIcon is { IsAlive: true } icon && IconsLayer.instance is { IsAlive: true } layer)
        {
            layer.RemoveIcon(icon);
        }

        m_MadeIcon = null;
    }

    // Furniture placed without a marker of its own gets the settings' picture on the icon layer, over its gui point.
    private void MakeBrokeIcon()
    {
        if (GameSettings.instance?.m_BrokeIcon is not { } picture || IconsLayer.instance is not { } layer)
        {
            return;
        }

        var anchor = Object.Find(IconPointName) ?? Object;
        var icon = new SceneObject(World, "broke_icon");
        icon.SetParent(layer.Object);
        icon.Layer = layer.Object.Layer;
        var rect = icon.AddComponent<UiRect>();
        rect.Place(Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, picture.Size);
        var image = icon.AddComponent<UiImage>();
        image.Picture = picture;
        image.RaycastTarget = false;
        if (layer.AddIcon(rect, anchor) == IconsLayer.IconUid.Invalid)
        {
            // The layer takes nothing while switched off; an untracked copy would linger on it.
            icon.DestroyImmediate();
            return;
        }

        icon.SetActive(false);
        m_MadeIcon = rect;
        m_BrokeIcon = icon;
    }
}
