using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Story.Dossiers;

namespace Tarnwick.Game.Interface.Notebook;

/// <summary>
/// One evidence of a dossier: the forbidden item's icon, or the bubble of the forbidden deed, with its name as a
/// tooltip and its unread marker.
/// </summary>
public sealed class DossierForbiddenItemView : DossierIconView, IStep
{
    public DossierItem? item { get; private set; }

    public void Init(DossierItem entry)
    {
        item = entry;
        var name = LC.T(entry.Action?.Title ?? entry.Item?.Title ?? "");
        Show(entry.Action is { } action ? action.GetBubbleIcon() : entry.Item?.icon, name, name, entry.badge);
    }

    public void Step() => CountDown(item?.badge);
}
