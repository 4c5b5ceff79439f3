using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Directives;
using Tarnwick.Game.Story.Dossiers;
using Tarnwick.Game.Story.Reports;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Papers;

/// <summary>The block as the game loads it: its directive machine, its dossiers and its judge.</summary>
public sealed class BlockPapersTests
{
    [Fact]
    public void The_first_directive_comes_out_on_the_first_day_and_Tuttles_eels_become_evidence()
    {
        using var game = new GameHarness("block");
        game.Log.Expect("skeleton 'cat' has no animation");
        game.Frames(3);
        var directives = Directives.instance!;
        var tuttle = game.World.FindByName("tuttle")!.GetComponent<Npc>()!;
        var eels = InventoryItemBase.FindItem(game.World, "eel_jar")!;

        Assert.Equal(1, TimeManager.instance!.day);
        var first = Assert.Single(directives.publishedDirectives);
        Assert.Equal((1, 1, "$3800"), (first.number, first.start_day, first.Text));
        Assert.True(directives.IsItemForbidden(eels));
        Assert.True(DossierGate.NeedForDossier(eels, tuttle.apartment));

        Assert.Same(tuttle, DossierGate.AddToDossiers(eels, tuttle.apartment!));
        Assert.Equal(["eel_jar"], Dossier.instance!.GetDossier(tuttle)!.forbiddenItems.Select(e => e.EvidenceName));
        Assert.False(DossierGate.NeedForDossier(eels, tuttle.apartment));
        Assert.NotNull(ReportChecker.instance);
        Assert.NotNull(tuttle.apartment!.m_Blackmail);

        // The machine leads on by its finished event: the next day brings the next directive, and nothing is warned of.
        TimeManager.instance!.day = 2;
        game.Frames(2);
        Assert.Equal([2, 1], directives.publishedDirectives.Select(d => d.number));
        Assert.DoesNotContain(game.Log.Messages(LogLevel.Warning), m => m.Contains("state machine", StringComparison.Ordinal));
    }
}
