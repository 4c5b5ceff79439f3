using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Interface.Notebook;

/// <summary>A tenant's photo in a row of the index; a click opens the tenant's dossier.</summary>
public sealed partial class DossierNpcInfo : Component
{
    private Npc? m_Subscribed;

    public UiImage? m_Photo { get; init; }

    /// <summary>The tenant's unread marker: the dossier's node.</summary>
    public Badge? m_Badge { get; init; }

    /// <summary>The caption under the photo: the tenant's first name.</summary>
    public UiText? m_Name { get; init; }

    public Npc? Npc { get; private set; }

    public void Init(Npc npc)
    {
        Npc = npc;
        if (m_Photo is not null)
        {
            m_Photo.Picture = npc.Data?.Photo;
        }

        if (m_Name is not null)
        {
            m_Name.Text = npc.GetName();
        }

        Subscribe();
        BindBadge();
    }

    /// <summary>The photo's button.</summary>
    public void OnClick()
    {
        if (Npc is { } npc)
        {
            (Object.GetComponentInParent<Book>() ?? Book.instance)?.OnClickApartmentIndex(npc);
        }
    }

    /// <summary>The tenant moved out: its marker goes out once.</summary>
    public void HideBadge(Npc npc)
    {
        if (npc == Npc && m_Badge?.controller is { } node)
        {
            node.Hide();
        }
    }

    protected override void Start() => Subscribe();

    protected override void OnDestroy()
    {
        if (m_Subscribed is not null)
        {
            m_Subscribed.OnNpcMoveOut -= HideBadge;
            m_Subscribed = null;
        }
    }

    private void Subscribe()
    {
        if (Npc is not { } npc || m_Subscribed == npc)
        {
            return;
        }

        if (m_Subscribed is not null)
        {
            m_Subscribed.OnNpcMoveOut -= HideBadge;
        }

        npc.OnNpcMoveOut += HideBadge;
        m_Subscribed = npc;
    }
}
