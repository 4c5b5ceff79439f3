namespace Tarnwick.Game.Platform.Expansion;

/// <summary>
/// What the download screen asks of the system it runs on: the storage permission, where the expansion file lives,
/// where it is fetched from and the hash the build recorded for it. A desktop holds the permission from the start.
/// </summary>
public interface IExpansionPlatform
{
    /// <summary>The program's package name, the last part of the expansion file's name.</summary>
    string PackageName { get; }

    /// <summary>The program's version code, the middle part of the expansion file's name.</summary>
    int VersionCode { get; }

    /// <summary>The folder the expansion file lies in; null when the system has none.</summary>
    string? ExpansionFolder { get; }

    /// <summary>The SHA-256 the build recorded for the main expansion file (hexadecimal); null when none was recorded.</summary>
    string? RecordedSha256 { get; }

    /// <summary>The client the size request and the download go through.</summary>
    IHttpTransfer Http { get; }

    /// <summary>Whether the program may write to the storage the expansion file lies in.</summary>
    bool IsPermissionGranted();

    /// <summary>Asks the player for that permission; the answer comes later, on any thread.</summary>
    void RequestPermission(Action<bool> answer);

    /// <summary>The download address of expansion file <paramref name="index"/> (0 the main file); empty when there is none.</summary>
    string ExpansionUrl(int index);

    /// <summary>Hands the screen's end to the system before the logos (nothing to do on a desktop).</summary>
    void RunAutoCloseActivity();
}
