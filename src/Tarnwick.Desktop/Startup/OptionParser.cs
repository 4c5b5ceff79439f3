using System.CommandLine;

namespace Tarnwick.Desktop.Startup;

/// <summary>Reads the program's command line. Unknown options are refused, so a mistyped one is never silently ignored.</summary>
public static class OptionParser
{
    /// <summary>
    /// The options, or the errors that refuse them. Help and version requests come back as <paramref name="handled"/>
    /// after their text has been written to <paramref name="output"/>.
    /// </summary>
    public static ProgramOptions? Parse(string[] args, TextWriter output, out IReadOnlyList<string> errors, out bool handled)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep saves, settings and the log in DIR.", HelpName = "DIR" };
        var seed = new Option<string?>("--seed") { Description = "Fix the random source, so a game replays exactly.", HelpName = "N" };
        var windowed = new Option<bool>("--windowed") { Description = "Open in a window." };
        var fullScreen = new Option<bool>("--fullscreen") { Description = "Open full screen." };
        var content = new Option<string?>("--content") { Description = "Read the game's content from DIR.", HelpName = "DIR" };
        var root = new RootCommand("Tarnwick, a story of a landlord in a state-run block of flats.")
        {
            dataDir, seed, windowed, fullScreen, content,
        };

        var result = root.Parse(args);
        var found = new List<string>();
        errors = found;
        handled = false;
        foreach (var error in result.Errors)
        {
            found.Add(error.Message);
        }

        // Values cannot be read from a line the library refused.
        if (found.Count > 0)
        {
            return null;
        }

        // Read here rather than by the library, whose message for a bad number names a .NET type.
        int? seedValue = null;
        if (result.GetValue(seed) is { } seedText)
        {
            if (int.TryParse(seedText, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var n))
            {
                seedValue = n;
            }
            else
            {
                found.Add($"--seed takes a whole number, not '{seedText}'.");
            }
        }

        var wantsWindow = result.GetValue(windowed);
        var wantsFullScreen = result.GetValue(fullScreen);
        if (wantsWindow && wantsFullScreen)
        {
            found.Add("--windowed and --fullscreen cannot both be given.");
        }

        if (found.Count > 0)
        {
            return null;
        }

        // What is left to act on is help or the version; the game itself has no action of the library's.
        if (result.Action is not null)
        {
            result.Invoke(new InvocationConfiguration { Output = output, Error = output });
            handled = true;
            return null;
        }

        return new ProgramOptions
        {
            DataDir = result.GetValue(dataDir),
            Seed = seedValue,
            FullScreen = wantsFullScreen ? true : wantsWindow ? false : null,
            ContentDir = result.GetValue(content),
        };
    }
}
