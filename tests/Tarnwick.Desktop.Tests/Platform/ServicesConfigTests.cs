/*
 * Tests how the services file becomes settings and how those settings become the services the game
 * gets. Most tests pass a JSON text to the Load helper, which writes it to a fresh folder, reads
 * it back through ServicesConfig.Load and returns the settings with the recorded log. Several then
 * hand the settings to ServicesChoice.Make and look at the services it built. The rule running
 * through the cases is that a bad value costs a warning and falls back to its default, while the
 * good values beside it are kept. The last test covers the browser service by itself.
 */
using Tarnwick.Desktop.Platform;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Platform.Services;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Desktop.Tests.Platform;

public sealed class ServicesConfigTests
{
    /// <summary>
    /// Warnings are counted per bad value. An unknown kind "cloud" falls back to "local" but keeps
    /// the name Hedda; a kind of 3 warns while the empty name beside it becomes Player silently,
    /// giving 1; a text in place of the signIn object plus an unknown store kind gives 2. A root
    /// that is no object, or JSON that is cut off, costs one warning for the whole file. Comments
    /// and a trailing comma are accepted without one.
    /// </summary>
    [Theory]
    [InlineData("{}", "local", "Player", 0)]
    [InlineData("{\"signIn\":{\"kind\":\"none\"}}", "none", "Player", 0)]
    [InlineData("{\"signIn\":{\"kind\":\"local\",\"name\":\"Hedda\"}, // a note\n}", "local", "Hedda", 0)]
    [InlineData("{\"signIn\":{\"kind\":\"cloud\",\"name\":\"Hedda\"}}", "local", "Hedda", 1)]
    [InlineData("{\"signIn\":{\"kind\":3,\"name\":\"\"}}", "local", "Player", 1)]
    [InlineData("{\"signIn\":\"none\",\"desktopStore\":{\"kind\":\"other\"}}", "local", "Player", 2)]
    [InlineData("[]", "local", "Player", 1)]
    [InlineData("{\"signIn\":", "local", "Player", 1)]
    public void Each_bad_value_keeps_its_default_with_one_warning(string text, string signIn, string name, int warnings)
    {
        var (config, log) = Load(text);
        Assert.Equal((signIn, name, "none"), (config.SignIn, config.ProfileName, config.DesktopStore));
        Assert.Equal(warnings, log.Messages(LogLevel.Warning).Count());
    }

    [Fact]
    public void A_missing_file_gives_a_signed_in_local_profile_and_no_desktop_store()
    {
        var folder = TemporaryFolders.Create("services");
        // The folder is empty, so this load finds no services file and has to return the defaults
        // instead of throwing.
        var config = ServicesConfig.Load(folder, new Log());
        var services = ServicesChoice.Make(config, folder, new Log(), debugBuild: false);

        var profile = Assert.IsType<LocalProfile>(services.Profile);
        profile.SignIn(_ => { });
        Assert.True(profile.IsSignedIn);
        // Even without a desktop store there is an object to ask; it only says that it is not
        // running.
        Assert.False(services.DesktopStore.IsRunning);
    }

    [Theory]
    [InlineData("{}", "", 0)]
    [InlineData("{\"cloud\":{\"folder\":\"../common\"}}", "../common", 0)]
    [InlineData("{\"cloud\":{\"folder\":7}}", "", 1)]
    [InlineData("{\"cloud\":\"../common\"}", "", 1)]
    public void The_cloud_folder_is_taken_from_the_data_folder_and_empty_keeps_no_cloud(string text, string folder, int warnings)
    {
        var (config, log) = Load(text);
        Assert.Equal(folder, config.CloudFolder);
        Assert.Equal(warnings, log.Messages(LogLevel.Warning).Count());

        // A different folder from the one the file was read in. The setting keeps the relative
        // text as written, and Make resolves it against the data folder it is given.
        var data = TemporaryFolders.Create("services");
        var cloud = ServicesChoice.Make(config, data, new Log(), debugBuild: false).Cloud;
        if (folder.Length == 0)
        {
            Assert.Null(cloud);
        }
        else
        {
            // With "../common" the store's folder is the sibling "common" of the data folder, as a
            // full path without the dots.
            Assert.Equal(Path.GetFullPath(Path.Combine(data, folder)), Assert.IsType<CloudFolder>(cloud).Folder);
        }
    }

    [Fact]
    public void Sign_in_none_leaves_the_game_without_store_services()
    {
        var (config, _) = Load("{\"signIn\":{\"kind\":\"none\"}}");
        // "none" is a valid choice and yields no profile at all, so users of the services must
        // expect null here.
        Assert.Null(ServicesChoice.Make(config, TemporaryFolders.Create("services"), new Log(), debugBuild: false).Profile);
    }

    [Fact]
    public void Auto_unlock_pairs_keep_the_file_order_and_leave_out_what_is_not_text()
    {
        var (config, log) = Load("{\"desktopStore\":{\"autoUnlocked\":{\"B\":\"trophy_2 trophy_3\",\"X\":1,\"A\":\"trophy_1\"}}}");
        // B stays before A, so the pairs are not sorted by name. X is dropped because its value is
        // a number, which accounts for the one warning, and the two ids of B stay together in one
        // text.
        Assert.Equal([new("B", "trophy_2 trophy_3"), new("A", "trophy_1")], config.AutoUnlocked);
        Assert.Single(log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Blanks around the address are cut off. A number as the address, or a text where the download
    /// object belongs, leaves it empty with one warning.
    /// </summary>
    [Theory]
    [InlineData("{\"download\":{\"address\":\" https://downloads.test/main.obb \"}}", "https://downloads.test/main.obb", 0)]
    [InlineData("{\"download\":{\"address\":5}}", "", 1)]
    [InlineData("{\"download\":\"https://downloads.test/main.obb\"}", "", 1)]
    public void The_download_address_is_a_trimmed_text_or_empty(string text, string address, int warnings)
    {
        var (config, log) = Load(text);
        Assert.Equal(address, config.DownloadAddress);
        Assert.Equal(warnings, log.Messages(LogLevel.Warning).Count());
    }

    [Fact]
    public void The_file_in_the_format_page_is_read_as_it_says()
    {
        var page = File.ReadAllText(Path.Combine(RealProgram.RepositoryRoot(), "docs", "formats", "services.md"));
        // Looks for the first JSON block that opens with a brace, then skips the fence line so
        // that the cut starts at the brace and ends before the closing fence. The page's example
        // is thereby run as a real file, and changing its values there means changing the expected
        // ones here.
        var start = page.IndexOf("```json\n{", StringComparison.Ordinal) + "```json\n".Length;
        var (config, log) = Load(page[start..page.IndexOf("```", start, StringComparison.Ordinal)]);

        Assert.Equal(("local", "Hedda", "none"), (config.SignIn, config.ProfileName, config.DesktopStore));
        Assert.Equal("https://downloads.example/main.1.tarnwick.obb", config.DownloadAddress);
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Links are trimmed and may be http or https. A file address and a bare program name are each
    /// dropped with a warning, giving 2. An empty link is allowed silently, so the case with 7 and
    /// "" gives only 1. An unknown controller kind falls back to Desktop.
    /// </summary>
    [Theory]
    [InlineData("{}", ServiceControllerKind.Desktop, "", "", 0)]
    [InlineData("{\"controller\":{\"kind\":\"phone\"}}", ServiceControllerKind.Phone, "", "", 0)]
    [InlineData("{\"controller\":{\"kind\":\"console\"}}", ServiceControllerKind.Desktop, "", "", 1)]
    [InlineData("{\"links\":{\"rate\":\" https://example.org/rate \",\"promo\":\"http://example.org/b\"}}", ServiceControllerKind.Desktop, "https://example.org/rate", "http://example.org/b", 0)]
    [InlineData("{\"links\":{\"rate\":\"file:///etc/passwd\",\"promo\":\"calc.exe\"}}", ServiceControllerKind.Desktop, "", "", 2)]
    [InlineData("{\"links\":{\"rate\":7,\"promo\":\"\"}}", ServiceControllerKind.Desktop, "", "", 1)]
    [InlineData("{\"links\":\"https://example.org\"}", ServiceControllerKind.Desktop, "", "", 1)]
    public void The_controller_and_only_web_links_reach_the_game(string text, ServiceControllerKind controller, string rate, string promo, int warnings)
    {
        var (config, log) = Load(text);
        var services = ServicesChoice.Make(config, TemporaryFolders.Create("services"), new Log(), debugBuild: false);

        Assert.Equal((controller, rate, promo), (services.Controller, services.RateAppUrl, services.PromoUrl));
        Assert.IsType<DesktopBrowser>(services.Browser);
        Assert.Equal(warnings, log.Messages(LogLevel.Warning).Count());
    }

    [Fact]
    public void The_browser_hands_the_system_web_addresses_only()
    {
        var recorder = new LogRecorder();
        var log = new Log();
        log.AddSink(recorder);
        var handed = new List<string>();
        // Takes the place of the system's opener: it notes each address it is handed and reports
        // success only for example.org, so that a failed opening can be tested too.
        var browser = new DesktopBrowser(log, address =>
        {
            handed.Add(address);
            return address.Contains("example.org", StringComparison.Ordinal);
        });

        Assert.True(browser.Open(new Uri("https://example.org/rate")));
        Assert.False(browser.Open(new Uri("file:///etc/passwd")));
        Assert.False(browser.Open(new Uri("https://elsewhere.test/")));
        // The file address is missing because the browser turned it down before calling the
        // opener; the elsewhere address was handed over and failed there.
        Assert.Equal(["https://example.org/rate", "https://elsewhere.test/"], handed);
        // One warning for the address that was turned down and one for the opening that failed.
        Assert.Equal(2, recorder.Messages(LogLevel.Warning).Count());
    }

    /// <summary>
    /// The recorder is attached before the file is read, since the warnings the tests count are
    /// logged during ServicesConfig.Load. Each call has its own folder, so cases cannot see each
    /// other's files.
    /// </summary>
    private static (ServicesConfig Config, LogRecorder Log) Load(string text)
    {
        var folder = TemporaryFolders.Create("services");
        File.WriteAllText(Path.Combine(folder, ServicesConfig.FileName), text);
        var recorder = new LogRecorder();
        var log = new Log();
        log.AddSink(recorder);
        return (ServicesConfig.Load(folder, log), recorder);
    }
}
