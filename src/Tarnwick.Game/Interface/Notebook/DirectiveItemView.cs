using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Story.Directives;

namespace Tarnwick.Game.Interface.Notebook;

/// <summary>The icon of one thing a decree forbids, an item or a deed, with its name as a tooltip.</summary>
public sealed class DirectiveItemView : Component
{
    public UiImage? m_Icon { get; init; }

    public ToolTip? m_Tooltip { get; init; }

    /// <summary>A deed's bubble is drawn this much smaller than an item's icon.</summary>
    public float m_ActionScale { get; init; } = 0.9f;

    public void UpdateObject(Directive.ForbiddenObject forbidden)
    {
        if (m_Icon is not null)
        {
            m_Icon.Picture = forbidden.Object?.icon;
        }

        if (m_Tooltip is not null && forbidden.Object is { } item)
        {
            m_Tooltip.text = item.Title;
        }
    }

    public void UpdateAction(Directive.ForbiddenAction forbidden)
    {
        if (m_Icon is not null)
        {
            m_Icon.Picture = forbidden.Action?.GetBubbleIcon();
            m_Icon.Object.LocalScale = new Vector3(m_ActionScale, m_ActionScale, m_ActionScale);
        }

        if (m_Tooltip is not null && forbidden.Action is { } action)
        {
            m_Tooltip.text = action.Title;
        }
    }
}
