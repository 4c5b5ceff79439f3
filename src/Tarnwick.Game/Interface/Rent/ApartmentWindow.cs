using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Interface.Rent;

/// <summary>The card of one flat: its name, who lives there with their job and loyalty, its costs, or that it is free or derelict.</summary>
public sealed class ApartmentWindow : Component
{
    /// <summary>A tenant's line: {0} the name, {1} the job, {2} the loyalty.</summary>
    public const int RoomerText = 228;

    /// <summary>The costs line: {0} the flat's costs.</summary>
    public const int CostsText = 230;

    /// <summary>The line of a derelict flat that is not being repaired.</summary>
    public const int BrokenText = 271;

    /// <summary>The line of a habitable flat that nobody rents.</summary>
    public const int FreeText = 272;

    public UiText? m_Title { get; init; }

    /// <summary>One line per tenant shown, two on the card.</summary>
    public UiText[] m_Roomers { get; init; } = [];

    public UiText? m_Rent { get; init; }

    public UiText? m_Costs { get; init; }

    public void Show(Apartment apartment)
    {
        if (m_Title is not null)
        {
            m_Title.Text = apartment.m_Settings is { } settings ? LC.T(settings.m_Label) : "";
        }

        foreach (var line in m_Roomers)
        {
            line.Text = "";
        }

        if (apartment.repaired)
        {
            if (apartment.rented)
            {
                IReadOnlyList<Npc> roomers = apartment.roomers;
                for (var i = 0; i < roomers.Count && i < m_Roomers.Length; i++)
                {
                    var npc = roomers[i];
                    m_Roomers[i].Text = string.Format(LC.T(RoomerText), npc.GetName(), LC.T(npc.Job?.SreId), (int)npc.Stats.Loyalty);
                }
            }
            else
            {
                SetLine(0, LC.T(FreeText));
                if (m_Rent is not null)
                {
                    m_Rent.Text = "";
                }
            }

            if (m_Costs is not null)
            {
                m_Costs.Text = string.Format(LC.T(CostsText), apartment.costs);
            }
        }
        else
        {
            if (!apartment.repairing)
            {
                SetLine(0, LC.T(BrokenText));
            }

            if (m_Rent is not null)
            {
                m_Rent.Text = "";
            }

            if (m_Costs is not null)
            {
                m_Costs.Text = "";
            }
        }

        Object.SetActive(true);
    }

    /// <summary>Closes the card.</summary>
    public void Close() => Object.SetActive(false);

    private void SetLine(int index, string text)
    {
        if (index < m_Roomers.Length)
        {
            m_Roomers[index].Text = text;
        }
    }
}
