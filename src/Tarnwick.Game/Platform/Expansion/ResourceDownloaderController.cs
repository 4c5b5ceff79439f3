using System.Collections;
using System.Globalization;
using Tarnwick.Engine.Platform;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Hosting;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Platform.Services;

namespace Tarnwick.Game.Platform.Expansion;

/// <summary>
/// The first screen of an installed game: it makes sure the storage permission is held and the expansion file is
/// there, downloads the file with a progress bar when it is missing, and then opens the logos over the file's
/// content. Every dialog's cancel quits. The downloader's notices only set flags; this step acts on them.
/// </summary>
public sealed class ResourceDownloaderController : Component, IStep, IDownloadStateCallback, IRequestPermissionsCallback
{
    /// <summary>The scene opened once the file is there.</summary>
    public const string LogoScene = "logo";

    private volatile bool m_DownloadCompleted;
    private volatile bool m_StartDownloading;
    private volatile bool m_ShowError;
    private volatile bool m_ShowPermissionError;
    private volatile bool m_PermissionGranted;
    private long m_BytesReceived;
    private long m_TotalBytesToReceive;
    private long m_ShownReceived = -1;
    private string? m_LastError;
    private ResourceDownloader? m_ResourceDownloader;
    private Task<long>? m_SizeRequest;
    private bool m_Left;

    public required CustomMessageBox MessageBox { get; init; }

    /// <summary>The bar whose width shows the progress.</summary>
    public required UiRect Progress { get; init; }

    /// <summary>The text under the bar: the megabytes so far, or that the size is being asked.</summary>
    public UiText? ProgressTextField { get; init; }

    public float MinWidth { get; init; } = 100;

    public float MaxWidth { get; init; } = 980;

    public ResourceDownloader? Downloader => m_ResourceDownloader;

    /// <summary>True while the size request runs and the screen waits for its answer.</summary>
    public bool IsAskingSize => m_SizeRequest is not null;

    protected override void Start()
    {
        if (World.GetService<PlatformServices>()?.Expansion is not { } platform)
        {
            World.Log.Warning("ResourceDownloaderController: this build has no expansion file; the logos open at once");
            m_DownloadCompleted = true;
            return;
        }

        m_ResourceDownloader = new ResourceDownloader(this, this, platform);
        if (m_ResourceDownloader.IsPermissionGranted())
        {
            OnPermissionGranted();
        }
        else
        {
            ShowPermissionError();
            SetProgress(0);
        }

        FlushMessages();
    }

    protected override void OnDestroy() => m_ResourceDownloader?.Dispose();

    public void Step()
    {
        // The answer may come on the system's thread; the file is looked for on this one.
        if (m_PermissionGranted)
        {
            m_PermissionGranted = false;
            OnPermissionGranted();
        }

        if (m_DownloadCompleted)
        {
            Complete();
        }
        else if (m_ShowPermissionError)
        {
            ShowPermissionError();
        }
        else if (m_ShowError)
        {
            ShowError();
        }
        else if (m_SizeRequest is { } request)
        {
            if (request.IsCompleted)
            {
                m_SizeRequest = null;
                var size = request.IsCompletedSuccessfully ? request.Result : -1;
                if (size < 0)
                {
                    World.Log.Warning("ResourceDownloaderController: the download's size could not be had");
                    ShowError();
                }
                else
                {
                    ShowInfo(size);
                }
            }
        }
        else if (m_StartDownloading)
        {
            StartDownload();
        }
        else if (Interlocked.Read(ref m_TotalBytesToReceive) is var total && total > 0)
        {
            ShowProgress(Interlocked.Read(ref m_BytesReceived), total);
        }

        FlushMessages();
    }

    /// <summary>Sends the size request; the screen waits for its answer without holding up the frames.</summary>
    public void StartDownload()
    {
        m_StartDownloading = false;
        m_SizeRequest = m_ResourceDownloader!.GetDownloadSize();
        ShowText("$850");
    }

    /// <summary>The size dialog, with the size in whole megabytes.</summary>
    public void ShowInfo(long size)
    {
        var megabytes = (long)ToMegaBytes(size);
        var text = string.Format(CultureInfo.CurrentCulture, LC.T(140010), megabytes);
        ShowText("");
        MessageBox.ShowMessage(text, "$140011", "$140002", ok =>
        {
            if (ok)
            {
                m_ResourceDownloader!.StartDownload();
            }
            else
            {
                Quit();
            }
        });
    }

    public void ShowError()
    {
        m_ShowError = false;

        // The next try's progress is shown even where it matches the count this one ended on.
        m_ShownReceived = -1;
        if (m_LastError is { } error)
        {
            World.Log.Warning(error);
            m_LastError = null;
        }

        ShowText("");
        MessageBox.ShowMessage("$140019", "$140015", "$140002", ok =>
        {
            if (ok)
            {
                m_StartDownloading = true;
            }
            else
            {
                Quit();
            }
        });
    }

    public void ShowPermissionError()
    {
        m_ShowPermissionError = false;
        MessageBox.ShowMessage("$14024", "$14025", "$140002", ok =>
        {
            if (ok)
            {
                m_ResourceDownloader!.RequestPermission();
            }
            else
            {
                Quit();
            }
        });
    }

    /// <summary>Sets the bar for a progress from 0 to 1.</summary>
    public void SetProgress(float value)
    {
        var width = Math.Clamp(MinWidth + ((MaxWidth - MinWidth) * value), MinWidth, MaxWidth);
        Progress.SizeDelta = Progress.SizeDelta with { X = width };
    }

    public static float ToMegaBytes(long bytes) => bytes / 1024f / 1024f;

    public void OnPermissionGranted() => m_ResourceDownloader!.Check();

    void IDownloadStateCallback.StartDownload(long total)
    {
    }

    public void DownloadProgress(long received, long total)
    {
        Interlocked.Exchange(ref m_BytesReceived, received);
        Interlocked.Exchange(ref m_TotalBytesToReceive, total);
    }

    public void DownloadComplete() => m_DownloadCompleted = true;

    public void CheckingComplete() => m_StartDownloading = true;

    public void OnError(string message)
    {
        Volatile.Write(ref m_LastError, message);
        OnError();
    }

    public void OnError()
    {
        // The next try starts from an empty bar.
        Interlocked.Exchange(ref m_TotalBytesToReceive, 0);
        m_ShowError = true;
    }

    public void RequestPermissionsResult(bool granted)
    {
        if (granted)
        {
            m_PermissionGranted = true;
        }
        else
        {
            m_ShowPermissionError = true;
        }
    }

    private void ShowProgress(long received, long total)
    {
        if (received == m_ShownReceived)
        {
            return;
        }

        m_ShownReceived = received;
        ShowText(string.Format(CultureInfo.CurrentCulture, "{0:0.00}/{1:0.00} ", ToMegaBytes(received), ToMegaBytes(total)) + LC.T(140006));
        SetProgress((float)((double)received / total));
    }

    private void ShowText(string keyOrText)
    {
        if (ProgressTextField is not null)
        {
            ProgressTextField.Text = keyOrText.Length > 0 ? LC.T(keyOrText, true) : "";
        }
    }

    private void Complete()
    {
        if (m_Left)
        {
            return;
        }

        m_Left = true;
        Enabled = false;
        World.GetService<PlatformServices>()?.Expansion?.RunAutoCloseActivity();
        StartRoutine(OpenLogos());
    }

    private IEnumerator OpenLogos()
    {
        yield return null;
        if (m_ResourceDownloader?.GetMainObbPath() is { } path && !GameHost.OpenExpansion(World, path))
        {
            // A file that is there but no pack is as good as missing: the player may fetch it again.
            m_Left = false;
            m_DownloadCompleted = false;
            Enabled = true;
            m_ShowError = true;
            yield break;
        }

        World.LoadScene(LogoScene);
    }

    private void Quit() => World.GetService<ISystemServices>()?.Quit();

    private void FlushMessages()
    {
        if (m_ResourceDownloader is { Messages: { Count: > 0 } messages })
        {
            foreach (var (message, isError) in messages)
            {
                if (isError)
                {
                    World.Log.Error(message);
                }
                else
                {
                    World.Log.Info(message);
                }
            }

            messages.Clear();
        }
    }
}
