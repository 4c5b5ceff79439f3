using System.Globalization;

namespace Tarnwick.Desktop.Platform;

/// <summary>
/// What the build puts beside the program: the expansion file (the packed content), the file with its SHA-256, and
/// the startup folder with the download screen's own scene, pictures and strings. A program with the startup folder
/// and the hash beside it is an installed one and starts at the download screen.
/// </summary>
public sealed class InstalledLayout
{
    public const string PackageName = "tarnwick";
    public const int VersionCode = 1;
    public const string StartupFolderName = "startup";

    private InstalledLayout(string programFolder, string recordedSha256)
    {
        ProgramFolder = programFolder;
        RecordedSha256 = recordedSha256;
    }

    /// <summary>The expansion file's name, as the build writes it.</summary>
    public static string ExpansionFileName => string.Format(CultureInfo.InvariantCulture, "main.{0}.{1}.obb", VersionCode, PackageName);

    /// <summary>The file holding the SHA-256 of the expansion file the build made.</summary>
    public static string HashFileName => ExpansionFileName + ".sha256";

    public string ProgramFolder { get; }

    public string StartupFolder => Path.Combine(ProgramFolder, StartupFolderName);

    public string ExpansionFile => Path.Combine(ProgramFolder, ExpansionFileName);

    /// <summary>The SHA-256 the build recorded, in lower-case hexadecimal.</summary>
    public string RecordedSha256 { get; }

    /// <summary>The layout beside the program, or null when the build left no startup folder or no readable hash there.</summary>
    public static InstalledLayout? Find(string programFolder)
    {
        var hashFile = Path.Combine(programFolder, HashFileName);
        if (!Directory.Exists(Path.Combine(programFolder, StartupFolderName)) || !File.Exists(hashFile))
        {
            return null;
        }

        string text;
        try
        {
            text = File.ReadAllText(hashFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        var hash = ReadHash(text);
        return hash is null ? null : new InstalledLayout(programFolder, hash);
    }

    /// <summary>The hash of a hash file's first line ("HEX" or "HEX  NAME"); null when it is not 64 hexadecimal digits.</summary>
    public static string? ReadHash(string text)
    {
        var first = text.AsSpan().TrimStart();
        var end = first.IndexOfAny(' ', '\t', '\n');
        var hash = (end < 0 ? first : first[..end]).TrimEnd('\r').ToString();
        if (hash.Length != 64)
        {
            return null;
        }

        foreach (var c in hash)
        {
            if (!char.IsAsciiHexDigit(c))
            {
                return null;
            }
        }

        return hash.ToLowerInvariant();
    }
}
