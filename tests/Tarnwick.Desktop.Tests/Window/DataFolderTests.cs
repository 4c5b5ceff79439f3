/*
 * Tests how DataFolders.Resolve picks the data folder from a system, an optional command line
 * path, an environment lookup and a home folder. All four are passed in, so the rules of each
 * system can be checked on any host.
 */
using Tarnwick.Desktop.Platform;
using Xunit;

namespace Tarnwick.Desktop.Tests.Window;

public sealed class DataFolderTests
{
    /// <summary>
    /// A trailing slash must not double the separator, and macOS ignores XDG_DATA_HOME. Expected
    /// separators are those of the named system, not of the one running the test.
    /// </summary>
    [Theory]
    [InlineData(HostSystem.Linux, "XDG_DATA_HOME", "/data/me", "/home/me", "/data/me/Tarnwick")]
    [InlineData(HostSystem.Linux, "XDG_DATA_HOME", "/data/me/", "/home/me", "/data/me/Tarnwick")]
    [InlineData(HostSystem.Linux, null, null, "/home/me", "/home/me/.local/share/Tarnwick")]

    // A relative XDG_DATA_HOME is invalid by its own rules and is passed over.
    [InlineData(HostSystem.Linux, "XDG_DATA_HOME", "data", "/home/me", "/home/me/.local/share/Tarnwick")]
    [InlineData(HostSystem.Windows, "APPDATA", @"C:\Users\me\AppData\Roaming", @"C:\Users\me", @"C:\Users\me\AppData\Roaming\Tarnwick")]
    [InlineData(HostSystem.Windows, null, null, @"C:\Users\me", @"C:\Users\me\AppData\Roaming\Tarnwick")]
    [InlineData(HostSystem.MacOS, "XDG_DATA_HOME", "/data/me", "/Users/me", "/Users/me/Library/Application Support/Tarnwick")]
    public void Each_system_keeps_the_data_where_its_convention_says(HostSystem system, string? variable, string? value, string home, string expected)
    {
        // Knows one variable at most; with a null variable each named lookup finds nothing and the
        // home folder decides.
        string? Environment(string name) => name == variable ? value : null;

        Assert.Equal(expected, DataFolders.Resolve(system, null, Environment, home));
    }

    [Theory]
    [InlineData(HostSystem.Linux)]
    [InlineData(HostSystem.Windows)]
    [InlineData(HostSystem.MacOS)]
    public void A_data_dir_given_on_the_command_line_wins_and_is_made_absolute(HostSystem system)
    {
        // The lookup answers every name with a usable folder, so the given path has to win over a
        // real rival.
        var resolved = DataFolders.Resolve(system, "saves/test", _ => "/data/me", "/home/me");

        Assert.Equal(Path.GetFullPath("saves/test"), resolved);
        Assert.True(Path.IsPathRooted(resolved));
    }
}
