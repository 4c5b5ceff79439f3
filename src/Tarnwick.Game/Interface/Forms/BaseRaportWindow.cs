using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Story.Dossiers;

namespace Tarnwick.Game.Interface.Forms;

/// <summary>The desk's blank report and blackmail letter: they name a published directive and its date, and take evidence.</summary>
public abstract class BaseRaportWindow : DeskForm<DossierItem>
{
    /// <summary>The dropped evidence, newest first.</summary>
    public IReadOnlyList<DossierItem> m_Items => Dropped;

    public Dropdown? m_DirectivesList { get; set; }

    public Dropdown? m_DatesList { get; set; }

    /// <summary>The flats after the authored "no choice"; each paper says which option is which flat.</summary>
    public Dropdown? m_ApartmentsList { get; set; }

    public ListView? m_ItemsList { get; set; }

    protected override IReadOnlyList<Dropdown?> Choices => [m_NpcList, m_ApartmentsList, m_DirectivesList, m_DatesList];

    public override bool CanDrop(DossierItem item) => !Dropped.Contains(item);

    protected override void Fill()
    {
        FormChoices.AddDirectives(m_DirectivesList, m_DatesList);
        m_ItemsList?.SetDataSource<FormEntryView, DossierItem>(Dropped, (view, item) => view.Init(item), grouped: false);
    }
}
