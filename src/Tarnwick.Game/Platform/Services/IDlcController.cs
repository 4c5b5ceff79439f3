using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Platform.Services;

/// <summary>The capability of a service controller to answer for the add-on content of a chapter.</summary>
public interface IDlcController
{
    bool IsDlcInstalled(ChaptersSettings.Chapters chapter);

    void InstallDlc(ChaptersSettings.Chapters chapter);

    float GetDlcDownloadProgress(ChaptersSettings.Chapters chapter);
}
