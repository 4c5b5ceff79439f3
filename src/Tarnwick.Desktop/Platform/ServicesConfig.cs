using System.Text.Json;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Platform.Services;

namespace Tarnwick.Desktop.Platform;

/// <summary>
/// The store side the program runs with, read from "services.json" in the data folder. This reads the sign-in,
/// achievements and download parts, the service controller and the store links; a missing file, a damaged one or an
/// unknown value keeps the default of that part.
/// </summary>
public sealed class ServicesConfig
{
    public const string FileName = "services.json";

    /// <summary>"local": a profile on this computer; "none": no sign-in, achievements go nowhere.</summary>
    public string SignIn { get; private init; } = "local";

    /// <summary>The local profile's name.</summary>
    public string ProfileName { get; private init; } = "Player";

    /// <summary>"none": no desktop store runs beside the game.</summary>
    public string DesktopStore { get; private init; } = "none";

    /// <summary>Desktop-store achievement names whose earned state unlocks game ids, in file order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> AutoUnlocked { get; private init; } = [];

    /// <summary>"desktop": the desktop's service controller; "phone": the phone's, which counts every add-on as installed.</summary>
    public string Controller { get; private init; } = "desktop";

    /// <summary>The game's store page for the rate prompt; empty hides the prompt.</summary>
    public string RateLink { get; private init; } = "";

    /// <summary>The page of the maker's other game for the menu's promo button; empty hides the button.</summary>
    public string PromoLink { get; private init; } = "";

    /// <summary>The folder of the cloud copies of the saves, as the file gives it; empty keeps no cloud copies.</summary>
    public string CloudFolder { get; private init; } = "";

    /// <summary>Where the expansion file is fetched when it is missing beside the program; empty when nowhere.</summary>
    public string DownloadAddress { get; private init; } = "";

    /// <summary>Reads the file of <paramref name="dataFolder"/>; its problems are warnings.</summary>
    public static ServicesConfig Load(string dataFolder, Log log)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
        {
            return new ServicesConfig();
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return Parse(document.RootElement, message => log.Warning($"{path}: {message}"));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"{path} cannot be read ({e.Message}); the services run with their defaults.");
            return new ServicesConfig();
        }
    }

    /// <summary>The configuration a parsed file gives.</summary>
    public static ServicesConfig Parse(JsonElement root, Action<string> warn)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            warn("the file is not an object; the services run with their defaults.");
            return new ServicesConfig();
        }

        var defaults = new ServicesConfig();
        var signIn = defaults.SignIn;
        var name = defaults.ProfileName;
        var desktop = defaults.DesktopStore;
        var autoUnlocked = new List<KeyValuePair<string, string>>();
        var controller = defaults.Controller;
        var rate = defaults.RateLink;
        var promo = defaults.PromoLink;
        if (Section(root, "signIn", warn) is { } signInSection)
        {
            signIn = Choice(signInSection, "kind", signIn, ["local", "none"], warn);
            if (Text(signInSection, "name", warn) is { Length: > 0 } given)
            {
                name = given;
            }
        }

        if (Section(root, "desktopStore", warn) is { } storeSection)
        {
            desktop = Choice(storeSection, "kind", desktop, ["none"], warn);
            if (Section(storeSection, "autoUnlocked", warn) is { } pairs)
            {
                foreach (var pair in pairs.EnumerateObject())
                {
                    if (pair.Value.ValueKind == JsonValueKind.String)
                    {
                        autoUnlocked.Add(new(pair.Name, pair.Value.GetString()!));
                    }
                    else
                    {
                        warn($"desktopStore.autoUnlocked.{pair.Name} is not a text; it is left out.");
                    }
                }
            }
        }

        var cloud = defaults.CloudFolder;
        if (Section(root, "cloud", warn) is { } cloudSection && Text(cloudSection, "folder", warn) is { } folder)
        {
            cloud = folder;
        }

        var address = defaults.DownloadAddress;
        if (Section(root, "download", warn) is { } downloadSection && Text(downloadSection, "address", warn) is { } givenAddress)
        {
            address = givenAddress.Trim();
        }

        if (Section(root, "controller", warn) is { } controllerSection)
        {
            controller = Choice(controllerSection, "kind", controller, ["desktop", "phone"], warn);
        }

        if (Section(root, "links", warn) is { } links)
        {
            rate = Link(links, "rate", warn);
            promo = Link(links, "promo", warn);
        }

        return new ServicesConfig
        {
            SignIn = signIn,
            ProfileName = name,
            DesktopStore = desktop,
            AutoUnlocked = autoUnlocked,
            Controller = controller,
            RateLink = rate,
            PromoLink = promo,
            CloudFolder = cloud,
            DownloadAddress = address,
        };
    }

    private static JsonElement? Section(JsonElement parent, string name, Action<string> warn)
    {
        if (!parent.TryGetProperty(name, out var section))
        {
            return null;
        }

        if (section.ValueKind == JsonValueKind.Object)
        {
            return section;
        }

        warn($"{name} is not an object; its defaults are kept.");
        return null;
    }

    private static string? Text(JsonElement section, string name, Action<string> warn)
    {
        if (!section.TryGetProperty(name, out var value))
        {
            return null;
        }

        if (value.ValueKind == JsonValueKind.String)
        {
            return value.GetString();
        }

        warn($"{name} is not a text; its default is kept.");
        return null;
    }

    // Only a web address is kept: the game would refuse to open anything else, so its prompt would lead nowhere.
    private static string Link(JsonElement section, string name, Action<string> warn)
    {
        var value = Text(section, name, warn)?.Trim();
        if (string.IsNullOrEmpty(value))
        {
            return "";
        }

        if (WebLink.AsWebAddress(value) is null)
        {
            warn($"links.{name} \"{value}\" is not an http or https address; it is left empty.");
            return "";
        }

        return value;
    }

    private static string Choice(JsonElement section, string name, string fallback, string[] allowed, Action<string> warn)
    {
        var value = Text(section, name, warn);
        if (value is null)
        {
            return fallback;
        }

        if (Array.IndexOf(allowed, value) >= 0)
        {
            return value;
        }

        warn($"{name} \"{value}\" is not one of {string.Join(", ", allowed)}; \"{fallback}\" is used.");
        return fallback;
    }
}
