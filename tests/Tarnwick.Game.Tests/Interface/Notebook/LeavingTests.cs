using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Interface.Notebook;

/// <summary>The block with the real story, left for the main menu while the notebook is open.</summary>
public sealed class LeavingTests
{
    [Fact]
    public void Leaving_the_block_with_the_errands_page_open_reads_no_text_from_the_table_already_gone()
    {
        using var game = new GameHarness("block");
        game.Seconds(2);
        Book.instance!.OpenQuestsPage();
        game.Seconds(1);
        Assert.True(Book.instance.Shown);

        SaveLoadController.instance!.LoadSceneAsync(ChapterSettings.SceneTypes.MainMenu);
        game.WaitForScene("menu_main");
        game.Seconds(1);

        Assert.Empty(game.Log.UnexpectedErrors());
    }
}
