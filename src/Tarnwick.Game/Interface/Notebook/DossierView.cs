using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Controls;
using Tarnwick.Game.Controls.Gamepad;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Interface.Notebook;

/// <summary>
/// One tenant's dossier on the tenants page, in place of the index: photo, name and age, job and address, and the
/// two tabs of evidence and interests. It goes back to the index by itself when the tenant no longer lives in the
/// block.
/// </summary>
public sealed partial class DossierView : Component, IStep
{

    /// <summary>The message when a character reference cannot be written yet.</summary>
    public const int CharacteristicDisabledText = 14020;

    /// <summary>The index, hidden while a dossier is shown.</summary>
    public SceneObject? m_Index { get; init; }

    public UiImage? m_Photo { get; init; }

    public UiText? m_NameText { get; init; }

    /// <summary>The job's caption, a key.</summary>
    public LocalizedText? m_Job { get; init; }

    public UiText? m_Address { get; init; }

    /// <summary>What the tenant says of themself, written out on the page.</summary>
    public UiText? m_Description { get; init; }

    public ListView? m_ForbiddenList { get; init; }

    public ListView? m_Interests { get; init; }

    public TabPage? m_InterestsTab { get; init; }

    public TabPage? m_ForbeddenTab { get; init; }

    public SceneObject? m_OpenBlackmailButton { get; init; }

    public SceneObject? m_InterestsTabHeader { get; init; }

    public SceneObject? m_OpenRaportButton { get; init; }

    /// <summary>The notebook's close button, hidden while a form is open over the dossier.</summary>
    public SceneObject? m_CloseButton { get; init; }

    public WindowOutline? m_WindowOutline { get; init; }

    /// <summary>The tenant shown, or none while the index shows.</summary>
    public Npc? Npc { get; private set; }

    /// <summary>Shows the dossier of <paramref name="npc"/>; nothing for no tenant.</summary>
    public void UpdateState(Npc? npc)
    {
        if (npc is null)
        {
            return;
        }

        Npc = npc;
        m_Index?.SetActive(false);

        // Active before its tabs are chosen: a tab deselects only the sibling tabs that are active.
        Object.SetActive(true);
        var data = npc.Data;
        if (m_Photo is not null)
        {
            m_Photo.Picture = data?.Photo;
        }

        if (m_NameText is not null)
        {
            m_NameText.Text = npc.GetName() + ", " + (data?.Age ?? 0).ToString(CultureInfo.InvariantCulture);
        }

        // A tenant without a job has a blank line, never the last tenant's job.
        if (m_Job is not null)
        {
            m_Job.Text = data?.Job?.SreId ?? "";
        }

        if (m_Address is not null)
        {
            var number = npc.apartment?.number ?? 0;
            m_Address.Text = string.Format(CultureInfo.InvariantCulture, ChaptersSettings.AddressLine, number);
        }

        BindRecords(npc);
        TutorialOnDossier(npc);
        UpdateOpeners(npc);
        if (m_Description is not null)
        {
            m_Description.Text = data is null ? "" : LC.T(data.Description);
        }

        var interests = AvailableForCharacteristic(npc);
        ShowTab(interests);
        if (m_InterestsTab?.Button is { } tabButton)
        {
            tabButton.Interactable = interests;
        }

        m_InterestsTabHeader?.SetActive(interests);
        if (InputService.IsGamepad() && m_WindowOutline is not null)
        {
            GuiManager.instance?.FocusRight(m_WindowOutline, true, false);
        }
    }

    /// <summary>Selects the interests tab (true) or the evidence tab (false).</summary>
    public void ShowTab(bool interests)
    {
        if (m_InterestsTab?.Badge is { } interestsBadge)
        {
            interestsBadge.Transparent = interests;
        }

        if (m_ForbeddenTab?.Badge is { } evidenceBadge)
        {
            evidenceBadge.Transparent = !interests;
        }

        var tab = interests ? m_InterestsTab : m_ForbeddenTab;
        if (tab is null || !Object.ActiveInHierarchy)
        {
            return;
        }

        tab.SetSelected();
        tab.Badge?.controller?.Reset();
    }

    /// <summary>Closes the dossier and shows the index again.</summary>
    public void Back()
    {
        Object.SetActive(false);
        m_Index?.SetActive(true);
        if (InputService.IsGamepad())
        {
            GuiManager.instance?.CloseRight(false);
        }

        m_CloseButton?.SetActive(true);
        CloseForms();
        Npc = null;
    }

    /// <summary>The tenant's own words about themself, in a message box.</summary>
    public void OpenInfo()
    {
        if (Npc?.Data is { } data)
        {
            MessageBox.Show(LC.T(data.Description));
        }
    }

    public void ShowCharacteristicDisabledMessage() => MessageBox.Show(LC.T(CharacteristicDisabledText));

    /// <summary>A tenant whose home flat has a number may be blackmailed.</summary>
    public static bool AvailableForBlackmail(Npc? npc) => npc?.apartment is { number: not 0 };

    /// <summary>A tenant whose home flat has a number may be given a character reference.</summary>
    public static bool AvailableForCharacteristic(Npc? npc) => npc?.apartment is { number: not 0 };

    public void Step()
    {
        StepCheatButton();
        if (Npc is not { } npc)
        {
            return;
        }

        if (npc.apartment is not { } home || !home.HasRoomer(npc))
        {
            Back();
            return;
        }

        // Evidence found while the dossier is open, or a report settled, opens the papers at once.
        UpdateOpeners(npc);
    }
}
