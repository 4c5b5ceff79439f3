using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Story.Dossiers;

namespace Tarnwick.Game.Interface.Forms;

/// <summary>Lets an interest icon of the dossier page be dragged onto the desk's characteristic; interests stay in the dossier.</summary>
public sealed class DragInterestSource : DropSource<DossierInterest>
{
    protected override bool CanDrag()
    {
        item ??= Object.GetComponent<ListView.ListViewItemMetadata>()?.metadata as DossierInterest;
        return item is not null;
    }

    protected override void OnBeginDragStep(PointerEventData data) =>
        item = Object.GetComponent<ListView.ListViewItemMetadata>()?.metadata as DossierInterest ?? item;
}
