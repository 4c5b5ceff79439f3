using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Interface.Notebook;

/// <summary>
/// One flat's row of the notebook's index: its label, a photo per tenant, and, for a derelict, free or empty flat,
/// the panel that orders its repair or lets it.
/// </summary>
public sealed class DossierApartmentInfo : Component, IStep
{
    public const string RepairCaption = "$14219";
    public const string RentCaption = "$14234";
    public const string RepairingCaption = "$14436";

    /// <summary>The question before a repair: {0} the flat's number, {1} the cost.</summary>
    public const int RepairQuestion = 140000;

    private readonly List<Npc> m_Npcs = new();
    private Apartment? m_Apartment;

    public UiText? m_ShortApartmentName { get; init; }

    /// <summary>The action panel, shown for a derelict, free or empty flat.</summary>
    public SceneObject? m_LongPanel { get; init; }

    /// <summary>The action's caption, a key.</summary>
    public LocalizedText? m_Action { get; init; }

    public SceneObject? m_Price { get; init; }

    public UiText? m_PriceText { get; init; }

    public Button? m_ActionButton { get; init; }

    public SceneObject? m_RepairIcon { get; init; }

    public SceneObject? m_RentIcon { get; init; }

    /// <summary>The tenants' photos.</summary>
    public ListView? m_NpcInfos { get; init; }

    /// <summary>The tenants the photos show.</summary>
    public IReadOnlyList<Npc> Npcs => m_Npcs;

    public Apartment? GetApartment() => m_Apartment;

    public void SetApartment(Apartment apartment)
    {
        m_Apartment = apartment;
        if (m_ShortApartmentName is not null)
        {
            m_ShortApartmentName.Text = LC.T(apartment.m_Settings?.m_Label ?? "");
        }

        if (m_PriceText is not null)
        {
            m_PriceText.Text = (apartment.m_Settings?.m_RepairCost ?? 0).ToString(CultureInfo.InvariantCulture);
        }

        UpdateState();
    }

    public void Step()
    {
        if (m_Apartment is not null)
        {
            UpdateState();
        }
    }

    /// <summary>Photos for the tenants as they are now, and the panel for the flat's state.</summary>
    public void UpdateState()
    {
        if (m_Apartment is not { } apartment)
        {
            return;
        }

        if (TenantsChanged(apartment.Roomers))
        {
            RebuildPhotos(apartment.Roomers);
        }

        m_RepairIcon?.SetActive(false);
        m_RentIcon?.SetActive(false);
        var broken = apartment.IsBroken;
        var rentable = apartment.CanRent;
        var empty = m_Npcs.Count == 0;
        m_LongPanel?.SetActive(broken || rentable || empty);
        m_Action?.Object.SetActive(true);
        m_Price?.SetActive(true);
        if (m_ActionButton is not null)
        {
            m_ActionButton.Interactable = true;
        }

        if (broken)
        {
            Caption(RepairCaption);
            m_RepairIcon?.SetActive(true);
        }
        else if (rentable)
        {
            Caption(RentCaption);
            m_Price?.SetActive(false);
            m_RentIcon?.SetActive(true);
        }
        else if (empty)
        {
            if (apartment.repairing)
            {
                Caption(RepairingCaption);
            }
            else
            {
                m_Action?.Object.SetActive(false);
            }

            m_Price?.SetActive(false);
            if (m_ActionButton is not null)
            {
                m_ActionButton.Interactable = false;
            }
        }
    }

    /// <summary>Lets a free flat, or asks before paying for a derelict one's repair; nothing in any other state.</summary>
    public void OnButtonClick()
    {
        if (m_Apartment is not { } apartment)
        {
            return;
        }

        if (apartment.CanRent)
        {
            apartment.TryRent();
            return;
        }

        if (!apartment.IsBroken)
        {
            return;
        }

        var cost = apartment.m_Settings?.m_RepairCost ?? 0;
        var text = string.Format(CultureInfo.InvariantCulture, LC.T(RepairQuestion), apartment.number, cost);
        MessageBox.Show(text, yes =>
        {
            if (yes && apartment.TryRepair())
            {
                Book.instance?.Show(false);
            }
        });
    }

    protected override void Awake() => m_ActionButton?.OnClick.AddListener(OnButtonClick);

    // A row is stepped only while its page shows; it is right from the first frame it shows again.
    protected override void OnEnable() => UpdateState();

    private void Caption(string key)
    {
        if (m_Action is not null)
        {
            m_Action.Text = key;
        }
    }

    private bool TenantsChanged(IReadOnlyList<Npc> roomers)
    {
        if (roomers.Count != m_Npcs.Count)
        {
            return true;
        }

        for (var i = 0; i < roomers.Count; i++)
        {
            if (!m_Npcs.Contains(roomers[i]))
            {
                return true;
            }
        }

        return false;
    }

    private void RebuildPhotos(IReadOnlyList<Npc> roomers)
    {
        m_Npcs.Clear();
        m_Npcs.AddRange(roomers);
        if (m_NpcInfos is not { } list)
        {
            return;
        }

        list.ClearDataSource();
        list.RemoveAllItems();
        for (var i = 0; i < m_Npcs.Count; i++)
        {
            if (list.CreateItem<DossierNpcInfo>() is { } photo)
            {
                photo.Object.SetActive(true);
                photo.Init(m_Npcs[i]);
            }
        }
    }
}
