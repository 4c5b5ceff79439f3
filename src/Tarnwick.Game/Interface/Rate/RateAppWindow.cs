using Tarnwick.Engine.Platform;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Interface.Hud;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Platform.Services;

namespace Tarnwick.Game.Interface.Rate;

/// <summary>
/// The prompt that asks the player to rate the game on its store page. It never shows again once the player rated
/// or said never, which an empty marker file in the data folder remembers across runs; nor where the build has no
/// store page. While it shows the clock is paused, once however often it is asked for, and every way out resumes it.
/// </summary>
public sealed class RateAppWindow : Component
{
    /// <summary>The marker file's name in the data folder.</summary>
    public const string RatedFileName = "rated";

    /// <summary>The head-up display's child that holds the prompt.</summary>
    public const string ObjectPath = "rate_window";

    /// <summary>Whether the prompt is on the screen.</summary>
    public bool Shown { get; private set; }

    /// <summary>The marker file of the game's data folder; null where the game has none.</summary>
    public static string? RatedFile(World world) =>
        world.GetService<ISystemServices>() is { DataFolder: { Length: > 0 } folder } ? Path.Combine(folder, RatedFileName) : null;

    /// <summary>Whether the player rated the game or chose never to.</summary>
    public static bool IsRated(World world) => RatedFile(world) is { } file && File.Exists(file);

    /// <summary>Forgets the answer, so that the prompt may show again.</summary>
    public static void Unrate(World world)
    {
        if (RatedFile(world) is { } file && File.Exists(file))
        {
            File.Delete(file);
        }
    }

    /// <summary>Rating from inside the game is not offered; the store page is.</summary>
    public static bool TryRateMyApp() => false;

    /// <summary>Asks the head-up display's prompt to show.</summary>
    public static void ShowRateWindow() =>
        SceneGui.instance?.FindChildObject(ObjectPath)?.GetComponent<RateAppWindow>()?.Show();

    /// <summary>
    /// Shows the prompt unless it was answered for good, the build has no store page (or one that is no web address,
    /// which would never be opened), or it already shows.
    /// </summary>
    public bool Show()
    {
        if (Shown || IsRated(World) || WebLink.AsWebAddress(StoreLink()) is null)
        {
            return false;
        }

        Shown = true;
        Object.SetActive(true);
        GetComponent<CloseableWindow>()?.AddToStack();

        // Held by the prompt itself, so a second show cannot add a second pause that a single close would not lift.
        WindowPause.Of(World).Hold(this);
        return true;
    }

    /// <summary>Opens the store page, remembers that the player rated, and closes.</summary>
    public void RateNow()
    {
        var link = StoreLink();
        if (link.Length > 0)
        {
            WebLink.Open(World, link);
        }

        MarkRated();
        Close();
    }

    /// <summary>Closes; the prompt may be asked for again.</summary>
    public void RateLater() => Close();

    /// <summary>Remembers that the player wants no more asking, and closes.</summary>
    public void RateNever()
    {
        MarkRated();
        Close();
    }

    public void Close()
    {
        if (!Shown)
        {
            return;
        }

        Shown = false;
        GetComponent<CloseableWindow>()?.RemoveFromStack();
        WindowPause.Of(World).Release(this);
        Object.SetActive(false);
    }

    // The prompt's object starts hidden and may be torn down with the scene while it shows.
    protected override void OnDestroy() => WindowPause.Of(World).Release(this);

    private string StoreLink() => SocialManager.Of(World).GetRateAppUrl();

    private void MarkRated()
    {
        if (RatedFile(World) is not { } file)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, []);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Warning($"RateAppWindow: the marker {file} cannot be written: {e.Message}");
        }
    }
}
