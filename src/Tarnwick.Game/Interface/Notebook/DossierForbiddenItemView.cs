using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Story.Dossiers;

namespace Tarnwick.Game.Interface.Notebook;

/// <summary>
/// One evidence of a dossier: the forbidden item's icon, or the bubble of the forbidden deed, with its name as a
/// tooltip and its unread marker, which goes once the icon has been on screen for a second of real time.
/// </summary>
public sealed class DossierForbiddenItemView : Component, IStep, IPulseImage, IDeselectHandler
{
    private float m_Time = 1;

    public ToolTip? m_Tooltip { get; init; }

    public UiImage? m_Image { get; init; }

    /// <summary>The picture that shows the icon chosen.</summary>
    public UiImage? m_SelectImage { get; init; }

    public Badge? m_Badge { get; init; }

    /// <summary>The name under the icon, when the layout has one.</summary>
    public UiText? m_Name { get; init; }

    public Toggle? m_Toggle { get; private set; }

    public DossierItem? item { get; private set; }

    /// <summary>Seconds of real time the icon has still to be seen before its entry counts as read.</summary>
    public float UnreadTime => m_Time;

    public void Init(DossierItem entry)
    {
        item = entry;
        var picture = entry.Action is { } action ? action.GetBubbleIcon() : entry.Item?.icon;
        var name = LC.T(entry.Action?.Title ?? entry.Item?.Title ?? "");
        if (m_Image is not null)
        {
            m_Image.Picture = picture;
        }

        if (m_Tooltip is not null)
        {
            m_Tooltip.text = name;
        }

        if (m_Name is not null)
        {
            m_Name.Text = name;
        }

        m_Toggle = GetComponent<Toggle>();
        m_Toggle?.SetIsOnWithoutNotify(false);
        if (m_SelectImage is not null)
        {
            m_SelectImage.Picture = picture;
            m_SelectImage.Object.SetActive(false);
        }

        if (m_Badge is not null)
        {
            m_Badge.controller = entry.badge;
        }

        m_Time = 1;
    }

    /// <summary>The icon was chosen: its name and its chosen look show.</summary>
    public void OnSelect()
    {
        m_Tooltip?.Show();
        m_SelectImage?.Object.SetActive(true);
    }

    public void OnDeselect(UiEventData data)
    {
        m_Tooltip?.Hide();
        m_SelectImage?.Object.SetActive(false);
    }

    public Component GetObject() => this;

    public UiGraphic GetImage() => m_Image ?? (UiGraphic?)GetComponent<UiImage>() ?? throw new InvalidOperationException($"{Object.Path} has no picture");

    public void Step() => m_Time = CountDownUnread(m_Badge, item?.badge, m_Time, World.Time.UnscaledDeltaTime);

    /// <summary>
    /// One frame of an icon's unread countdown: once it has run below zero the entry's node is told it was read (a
    /// node already read does not count further).
    /// </summary>
    public static float CountDownUnread(Badge? view, Badge.Controller? node, float time, float delta)
    {
        if (view is not null && node is not null && time < 0)
        {
            node.Hide();
        }

        return time - delta;
    }
}
