using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Controls;

namespace Tarnwick.Game.Interface.Notebook;

/// <summary>
/// What the icons of a dossier page share: the picture, the look it takes when chosen, the name under it, the
/// tooltip, and the unread marker, which goes once the icon has been on screen for a second of real time.
/// </summary>
public abstract class DossierIconView : Component, IPulseImage, IDeselectHandler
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

    /// <summary>Seconds of real time the icon has still to be seen before its entry counts as read.</summary>
    public float UnreadTime => m_Time;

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

    /// <summary>Shows an entry: its picture, name, tooltip and unread node, not chosen, its second of reading to come.</summary>
    protected void Show(Picture? picture, string name, string tooltip, Badge.Controller? badge)
    {
        if (m_Image is not null)
        {
            m_Image.Picture = picture;
        }

        if (m_Tooltip is not null)
        {
            m_Tooltip.text = tooltip;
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
            m_Badge.controller = badge;
        }

        m_Time = 1;
    }

    /// <summary>One frame of the unread countdown for the entry's node.</summary>
    protected void CountDown(Badge.Controller? node) => m_Time = CountDownUnread(m_Badge, node, m_Time, World.Time.UnscaledDeltaTime);
}
