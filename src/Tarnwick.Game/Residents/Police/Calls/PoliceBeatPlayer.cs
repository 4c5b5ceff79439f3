using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Hud;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Residents.Police;

/// <summary>An officer beats the landlord, who gets the doctor's bill and is put out of the flat.</summary>
public sealed class PoliceBeatPlayer : PolicePlayerCall
{
    /// <summary>The reason on the doctor's bill, a string-table key.</summary>
    public string BillReason { get; init; } = "";

    private readonly NPCAction? m_BeatPlayer;

    public PoliceBeatPlayer(Apartment? apartment, NPCAction? beatPlayer)
        : base(apartment)
    {
        m_BeatPlayer = beatPlayer;
    }

    protected override void Act() => Give(m_BeatPlayer, null, null, Beaten);

    private void Beaten()
    {
        if (SceneGui.instance?.Object.GetComponentInChildren<BillWindow>(includeInactive: true) is { } bill)
        {
            bill.Show(BillReason, GameSettings.instance?.HealthCost ?? 0);
        }

        m_Player?.MoveFromApartment(Cop?.CurrentApatment);
        Complete();
    }
}
