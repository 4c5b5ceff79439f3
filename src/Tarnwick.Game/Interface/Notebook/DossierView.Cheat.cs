using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Hud;
using Tarnwick.Game.Residents;
using Tarnwick.Game.Story.Directives;
using Tarnwick.Game.Story.Dossiers;

namespace Tarnwick.Game.Interface.Notebook;

public sealed partial class DossierView
{
    private bool m_CheatBound;
    private Cheats? m_Cheats;

    /// <summary>The developer's fill of the open dossier, shown only while the cheat panel is.</summary>
    public Button? m_CheatButton { get; init; }

    /// <summary>
    /// Enters in the open tenant's dossier everything the first decree forbids and everything the tenant's interests
    /// name; entries already known stay as they are.
    /// </summary>
    public void FillForCheat()
    {
        if (Npc is not { } npc || Dossier.instance is not { } dossier)
        {
            return;
        }

        if (Directives.instance?.directives is { Length: > 0 } directives)
        {
            foreach (var forbidden in directives[0].ForbiddenObjects)
            {
                if (forbidden.Object is { } item)
                {
                    dossier.AddItem(npc, item);
                }
            }

            foreach (var forbidden in directives[0].ForbiddenActions)
            {
                if (forbidden.Action is { } action)
                {
                    dossier.AddAction(npc, action);
                }
            }
        }

        foreach (var interest in npc.Data?.Interests ?? [])
        {
            foreach (var item in interest.InventoryItems)
            {
                dossier.AddItem(npc, item);
            }

            foreach (var action in interest.Actions)
            {
                dossier.AddAction(npc, action);
            }
        }
    }

    private void StepCheatButton()
    {
        if (m_CheatButton is not { } button)
        {
            return;
        }

        if (!m_CheatBound)
        {
            // The panel is looked for once: it lies on the display, hidden or not, from the scene's start.
            m_CheatBound = true;
            button.OnClick.AddListener(FillForCheat);
            m_Cheats = World.FindObjectOfType<Cheats>(includeInactive: true);
        }

        var shown = m_Cheats is { IsAlive: true } cheats && cheats.Object.ActiveInHierarchy;
        if (button.Object.ActiveSelf != shown)
        {
            button.Object.SetActive(shown);
        }
    }
}
