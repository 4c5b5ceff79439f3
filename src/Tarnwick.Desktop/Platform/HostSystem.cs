namespace Tarnwick.Desktop.Platform;

/// <summary>The desktop systems the program knows the conventions of.</summary>
public enum HostSystem
{
    Linux,
    Windows,
    MacOS,
}
