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
public sealed class DossierInterestView : DossierIconView, IStep
{
    public static readonly Color UsedColor = new(0.5f, 0.5f, 0.5f, 0.6f);

    /// <summary>Shown when the interest was used in a character reference.</summary>
    public SceneObject? Stamp { get; init; }

    public DossierInterest? m_Interest { get; private set; }

    /// <summary>Shows one interest; with <paramref name="disableInteract"/> the icon cannot be clicked.</summary>
    public void Init(DossierInterest interest, bool disableInteract)
    {
        m_Interest = interest;
        Show(
            interest.item is { } item ? item.icon : interest.action?.GetBubbleIcon(),
            LC.T(interest.item?.Title ?? interest.action?.Title ?? ""),
            interest.interest.Desription,
            interest.badge);
        if (m_Image is not null)
        {
            m_Image.Color = Color.White;
        }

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

        CountDown(m_Interest?.badge);
    }
}
