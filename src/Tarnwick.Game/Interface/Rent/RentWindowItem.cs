using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Residents.Rent;

namespace Tarnwick.Game.Interface.Rent;

/// <summary>One choice of the rent window's picker: an ad, shown as a card per person of the household.</summary>
public sealed class RentWindowItem : Component
{
    private readonly List<NpcRentInfoView> m_Cards = new();

    /// <summary>The card copied for each person; it stays hidden itself.</summary>
    public required SceneObject NpcAd { get; init; }

    public NpcAd? Ad { get; private set; }

    /// <summary>The cards, one per person, in the ad's order.</summary>
    public IReadOnlyList<NpcRentInfoView> Cards => m_Cards;

    public void Init(NpcAd ad)
    {
        Ad = ad;
        var parent = NpcAd.Parent ?? Object;
        foreach (var record in ad.Data)
        {
            if (record is null)
            {
                continue;
            }

            var card = World.Copy(NpcAd, parent);
            card.LocalPosition = NpcAd.LocalPosition;
            card.SetActive(true);
            if (card.GetComponent<NpcRentInfoView>() is { } view)
            {
                view.Init(record);
                m_Cards.Add(view);
            }
        }

        NpcAd.SetActive(false);
    }
}
