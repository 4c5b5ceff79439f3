using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Lists;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Desk;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Interface.Forms;

/// <summary>
/// What every paper of a dossier page has: a head with the tenant's name, age and address, a send button, and the
/// slide it comes in and goes out by, switching itself off once it is out.
/// </summary>
public abstract class DossierPaperView : Component
{
    public UiText? m_NameText { get; set; }

    public UiText? m_Address { get; set; }

    public Button? m_SendButton { get; set; }

    public ToggleAnimationController? m_AnimationController { get; set; }

    /// <summary>The tenant of the paper.</summary>
    public Npc? Npc { get; private set; }

    protected override void Awake() => m_AnimationController?.OnHidden.AddListener(OnHidden);

    /// <summary>Slides the form out; it switches itself off when the slide ends.</summary>
    public void Close()
    {
        if (m_AnimationController is { } animation && Object.ActiveInHierarchy)
        {
            animation.Show(false);
        }
        else
        {
            Object.SetActive(false);
        }
    }

    /// <summary>Puts the tenant at the head of the paper.</summary>
    protected void WriteHead(Npc npc)
    {
        Npc = npc;
        if (m_NameText is { } name)
        {
            name.Text = npc.GetName() + ", " + (npc.Data?.Age ?? 0).ToString(CultureInfo.CurrentCulture);
        }

        if (m_Address is { } address)
        {
            address.Text = FormChoices.Format(ChaptersSettings.AddressLine, DeskPapers.HomeNumber(npc));
        }
    }

    /// <summary>Ticks an entry onto the end of a list of those ticked, or takes it off.</summary>
    protected static void Tick<T>(ObservableList<T> ticked, T entry, bool selected)
    {
        if (!selected)
        {
            ticked.Remove(entry);
        }
        else if (!ticked.Contains(entry))
        {
            ticked.Add(entry);
        }
    }

    // The slide's resting state reports itself hidden as the form wakes; only a hide that was asked for switches it off.
    private void OnHidden()
    {
        if (m_AnimationController is not { } animation || !animation.IsVisible())
        {
            Object.SetActive(false);
        }
    }
}
