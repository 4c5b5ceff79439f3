/*
 * Guards the one rule for links leaving the game: only absolute http and https addresses may reach
 * the browser. The first test calls the link helper directly with a recording browser, and the
 * second follows the same rule through the promo button of the main menu, from its visibility to
 * the address opened by a click.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Interface.Menus;
using Tarnwick.Game.Platform.Services;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Platform.Services;

public sealed class WebLinkTests
{
    [Theory]
    [InlineData("https://example.org/tarnwick?from=menu", true)]
    [InlineData("  http://example.org/  ", true)]
    [InlineData("HTTPS://EXAMPLE.ORG/", true)]
    [InlineData("", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org/", false)]
    [InlineData("steam://run/1", false)]
    [InlineData("https:///nohost", false)]
    [InlineData("example.org", false)]
    public void Only_an_absolute_http_or_https_address_reaches_the_browser(string address, bool opened)
    {
        using var game = new TestWorld();
        var browser = new Browser();
        // Replaces the browser service, so accepted addresses are recorded and nothing is
        // launched.
        game.World.SetService(new PlatformServices { Browser = browser });

        Assert.Equal(opened, WebLink.Open(game.World, address));
        Assert.Equal(opened ? 1 : 0, browser.Opened.Count);
        // A refusal is visible in three ways: false is returned, the browser is not called, and
        // one warning is logged. An accepted address logs none.
        Assert.Equal(opened ? 0 : 1, game.Log.Messages(LogLevel.Warning).Count(m => m.StartsWith("WebLink:", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("file:///home", false)]
    [InlineData("https://example.org/other-game", true)]
    public void The_menus_promo_button_shows_only_for_a_web_address_and_opens_it(string link, bool shown)
    {
        using var game = new GameHarness("menu_main", services: new PlatformServices { PromoUrl = link });
        // Inactive objects are included because the button is hidden when the link is refused, yet
        // it still has to be found.
        var button = game.World.FindObjectOfType<PromoButton>(includeInactive: true)!;
        Assert.Equal(shown, button.Object.ActiveInHierarchy);
        if (shown)
        {
            game.ClickControl("menu/promo").Frames(2);
            Assert.Equal([link], game.System.OpenedUrls);
        }
    }

    /// <summary>
    /// Answers true to every call, so a false from WebLink.Open can only come from its own check.
    /// </summary>
    private sealed class Browser : IWebBrowser
    {
        public List<Uri> Opened { get; } = new();

        public bool Open(Uri address)
        {
            Opened.Add(address);
            return true;
        }
    }
}
