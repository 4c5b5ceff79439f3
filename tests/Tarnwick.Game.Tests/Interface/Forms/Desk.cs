using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Interface.Desk;
using Tarnwick.Game.Interface.Forms;
using Tarnwick.Game.Interface.Hud;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Directives;
using Tarnwick.Game.Story.Dossiers;
using Tarnwick.Game.Tests.Story.Papers;
using Tarnwick.Game.Story.Reports;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Interface.Forms;

/// <summary>The real block with the landlord sat at his desk, and what the tests hand the forms.</summary>
internal sealed class Desk : IDisposable
{
    /// <summary>
    /// The block at the desk, where two directives have come out on the first day: one forbids jellied eels, the
    /// other gin and the spyglass.
    /// </summary>
    public Desk()
    {
        Game = new GameHarness("block");
        Game.Log.Expect("skeleton 'cat' has no animation");
        Game.Frames(2);
        // The block's own directives give way to two that come out together, so that a paper can name the wrong one.
        foreach (var own in World.FindObjectsOfType<Directives>(includeInactive: true))
        {
            own.Object.DestroyImmediate();
        }

        DirectiveBoard.Build(
            World,
            DirectiveBoard.Paper("no_eels", items: [Item("jellied_eels")]),
            DirectiveBoard.Paper("no_gin", items: [Item("gin"), Item("spyglass")]));

        Game.Frames(3);
        SceneGui.instance!.ShowWorktable();
        Game.Frames(2);
    }

    public GameHarness Game { get; }

    public World World => Game.World;

    public Worktable Worktable => SceneGui.instance!.m_Worktable!;

    public ReportChecker Checker => ReportChecker.instance!;

    public InventoryItemBase Item(string name) => InventoryItemBase.FindItem(World, name) ?? throw new InvalidOperationException($"no item {name}");

    /// <summary>The published directive that forbids the item.</summary>
    public Directive DirectiveOn(string item)
    {
        foreach (var directive in Directives.instance!.publishedDirectives)
        {
            if (directive.IsForbidden(Item(item)))
            {
                return directive;
            }
        }

        throw new InvalidOperationException($"no directive forbids {item}");
    }

    public Npc Tenant(string name) => World.FindByName(name)!.GetComponent<Npc>()!;

    public NpcDossier Dossier(Npc npc) => Tarnwick.Game.Story.Dossiers.Dossier.instance!.GetDossier(npc)!;

    /// <summary>An evidence entry of an item, as if found in the tenant's flat, lying in its dossier.</summary>
    public DossierItem Evidence(Npc npc, string item)
    {
        var found = InventoryItemBase.FindItem(World, item) ?? throw new InvalidOperationException($"no item {item}");
        var entry = new DossierItem(null, found, npc, null);
        Dossier(npc).Add(entry);
        return entry;
    }

    /// <summary>Hands an entry over from its dossier to a form, as a drag from the dossier does.</summary>
    public bool Hand<T>(DeskForm<T> form, T entry)
        where T : class
    {
        var taken = form.Drop(entry);
        if (taken && entry is DossierItem { Npc: { } owner } evidence)
        {
            Dossier(owner).Remove(evidence);
        }

        return taken;
    }

    public T Open<T>(Action<Worktable> button)
        where T : Component
    {
        button(Worktable);
        Game.Frames(2);
        return World.FindObjectOfType<T>()!;
    }

    /// <summary>Chooses the option whose text is <paramref name="text"/>, as a click on it would.</summary>
    public static void Choose(Dropdown? list, string text)
    {
        var index = list!.Options.IndexOf(text);
        if (index < 0)
        {
            throw new InvalidOperationException($"no option {text} in [{string.Join(", ", list.Options)}]");
        }

        list.Value = index;
    }

    public void Dispose() => Game.Dispose();
}
