namespace Tarnwick.Desktop.Platform;

/// <summary>Where each system keeps an application's per-user data.</summary>
public static class DataFolders
{
    private const string AppFolder = "Tarnwick";

    public static HostSystem Current =>
        OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Linux;

    /// <summary>The data folder of the running program.</summary>
    public static string Resolve(string? overrideDir) =>
        Resolve(Current, overrideDir, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// The folder that <paramref name="overrideDir"/> names (made absolute), else the system's convention: on Linux
    /// $XDG_DATA_HOME/Tarnwick or ~/.local/share/Tarnwick, on Windows %APPDATA%\Tarnwick, on macOS
    /// ~/Library/Application Support/Tarnwick.
    /// </summary>
    public static string Resolve(HostSystem system, string? overrideDir, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir))
        {
            return Path.GetFullPath(overrideDir);
        }

        switch (system)
        {
            case HostSystem.Windows:
                var appData = environment("APPDATA");
                return IsRooted(system, appData)
                    ? Join(system, appData!, AppFolder)
                    : Join(system, home, "AppData", "Roaming", AppFolder);
            case HostSystem.MacOS:
                return Join(system, home, "Library", "Application Support", AppFolder);
            default:
                // A relative XDG_DATA_HOME is invalid by the XDG rules and is to be ignored.
                var dataHome = environment("XDG_DATA_HOME");
                return IsRooted(system, dataHome)
                    ? Join(system, dataHome!, AppFolder)
                    : Join(system, home, ".local", "share", AppFolder);
        }
    }

    private static bool IsRooted(HostSystem system, string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return false;
        }

        return system == HostSystem.Windows
            ? (path.Length >= 3 && char.IsLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/') || path.StartsWith(@"\\", StringComparison.Ordinal)
            : path[0] == '/';
    }

    // Joined with the separator of the system asked about, not of the one running, so each convention can be checked anywhere.
    private static string Join(HostSystem system, string first, params string[] rest)
    {
        var separator = system == HostSystem.Windows ? '\\' : '/';
        var path = first.TrimEnd('/', '\\');
        foreach (var part in rest)
        {
            path += separator + part;
        }

        return path;
    }
}
