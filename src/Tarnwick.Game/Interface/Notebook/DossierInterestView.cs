using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Controls.Gamepad;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Story.Dossiers;

namespace Tarnwick.Game.Interface.Notebook;

/// <summary>
/// One interest of a dossier: what the tenant was seen fond of, with what the fondness is as a tooltip. One used in
/// a character reference already is greyed and stamped, and cannot be chosen again.
/// </summary>
public sealed class DossierInterestView : Component, IStep, IPulseImage, IDeselectHandler
{
    public static readonly Color UsedColor = new(0.5f, 0.5f, 0.5f, 0.6f);

    private float m_Time = 1;

    public ToolTip? m_Tooltip { get; init; }

    /// <summary>Shown when the interest was used in a character reference.</summary>
    public SceneObject? Stamp { get; init; }

    public UiImage? m_Image { get; init; }

    public UiImage? m_SelectImage { get; init; }

    public Badge? m_Badge { get; init; }

    /// <summary>The name under the icon, when the layout has one.</summary>
    public UiText? m_Name { get; init; }

    public Toggle? m_Toggle { get; private set; }

    public DossierInterest? m_Interest { get; private set; }

    /// <summary>Shows one interest; with <paramref name="disableInteract"/> the icon cannot be clicked.</summary>
    public void Init(DossierInterest interest, bool disableInteract)
    {
        m_Interest = interest;
        var picture = interest.item is { } item ? item.icon : interest.action?.GetBubbleIcon();
        if (m_Image is not null)
        {
            m_Image.Picture = picture;
            m_Image.Color = Color.White;
        }

        if (m_Tooltip is not null)
        {
            m_Tooltip.text = interest.interest.Desription;
        }

        if (m_Name is not null)
        {
            m_Name.Text = LC.T(interest.item?.Title ?? interest.action?.Title ?? "");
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
            m_Badge.controller = interest.badge;
        }

        m_Time = 1;
        Step();
        if (disableInteract)
        {
            Object.SetActive(false);
            if (GetComponent<GamepadSelectable>() is { } pad)
            {
                pad.Enabled = false;
            }

            if (GetComponent<Button>() is { } button)
            {
                button.Enabled = false;
            }

            if (m_Toggle is not null)
            {
                m_Toggle.Enabled = false;
            }

            Object.SetActive(true);
        }
    }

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

    public void Step()
    {
        if (m_Interest is { usedInCharacteristic: true })
        {
            if (m_Image is not null)
            {
                m_Image.Color = UsedColor;
            }

            Stamp?.SetActive(true);
            if (m_Toggle is not null)
            {
                m_Toggle.Interactable = false;
            }
        }

        m_Time = DossierForbiddenItemView.CountDownUnread(m_Badge, m_Interest?.badge, m_Time, World.Time.UnscaledDeltaTime);
    }
}
