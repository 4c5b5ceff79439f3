using Tarnwick.Game.Platform.Expansion;

namespace Tarnwick.Desktop.Platform;

/// <summary>
/// The expansion file on a desktop: it lies beside the program, where the build puts it, and comes from the services
/// file's download address when it is missing. Writing beside the program needs no permission the player could
/// refuse, so the permission is held from the start.
/// </summary>
public sealed class DesktopExpansion(InstalledLayout layout, string downloadAddress, IHttpTransfer http) : IExpansionPlatform
{
    public string PackageName => InstalledLayout.PackageName;

    public int VersionCode => InstalledLayout.VersionCode;

    public string? ExpansionFolder => layout.ProgramFolder;

    public string? RecordedSha256 => layout.RecordedSha256;

    public IHttpTransfer Http => http;

    public bool IsPermissionGranted() => true;

    public void RequestPermission(Action<bool> answer) => answer(true);

    public string ExpansionUrl(int index) => index == ResourceDownloader.MainFileUrlIndex ? downloadAddress : "";

    public void RunAutoCloseActivity()
    {
    }
}
