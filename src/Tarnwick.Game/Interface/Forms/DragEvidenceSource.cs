using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Story.Dossiers;

namespace Tarnwick.Game.Interface.Forms;

/// <summary>
/// Lets an evidence icon of the dossier page be dragged onto a desk form. The element is the one the list view made
/// the icon for; evidence that a form takes leaves the dossier until the form gives it back.
/// </summary>
public sealed class DragEvidenceSource : DropSource<DossierItem>
{
    protected override bool CanDrag()
    {
        item ??= Object.GetComponent<ListView.ListViewItemMetadata>()?.metadata as DossierItem;
        return item is not null;
    }

    protected override void OnBeginDragStep(PointerEventData data) =>
        item = Object.GetComponent<ListView.ListViewItemMetadata>()?.metadata as DossierItem ?? item;

    protected override void OnDropped(DossierItem element, DropHandler<DossierItem> target)
    {
        if (Object.GetComponentInParent<DossierView>() is { } page)
        {
            page.RemoveItem(element);
        }
        else if (element.Npc is { } owner)
        {
            Dossier.instance?.GetDossier(owner)?.Remove(element);
        }
    }
}
