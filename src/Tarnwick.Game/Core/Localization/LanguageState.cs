using Tarnwick.Engine.Platform;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Localization;

/// <summary>
/// The language of one running game: the one in use, the device language seen last, the tables read so far and the
/// news of a change. It lives with the world, so a new game starts with none of it.
/// </summary>
public sealed class LanguageState
{
    internal readonly Dictionary<string, StringTable> Tables = new(StringComparer.Ordinal);

    /// <summary>The language in use; <see cref="SystemLanguage.Unknown"/> until it is first settled.</summary>
    public SystemLanguage CurrentLanguage { get; internal set; } = SystemLanguage.Unknown;

    /// <summary>The device language when last seen; the settings file restores it at start-up.</summary>
    public SystemLanguage CurrentSystemLanguage { get; set; } = SystemLanguage.Unknown;

    /// <summary>Raised after the table of a newly chosen language has been read.</summary>
    public event Action? Changed;

    public static LanguageState Of(World world) => world.Service(static _ => new LanguageState());

    /// <summary>The language the device reports, from the system services of the world.</summary>
    public static SystemLanguage DeviceLanguage(World world) =>
        SystemLanguages.FromCode(world.GetService<ISystemServices>()?.Language);

    /// <summary>
    /// The record of the language in use. The first look settles it: the device's language when it is offered, else
    /// the default. Later, a device language that changed since the last look wins over the one chosen in the game;
    /// the texts follow at the next reading of the table.
    /// </summary>
    public LanguageSettings.Language? Resolve(LanguageSettings settings, World world)
    {
        var device = DeviceLanguage(world);
        if (CurrentLanguage == SystemLanguage.Unknown)
        {
            CurrentSystemLanguage = device;
            if (settings.GetLanguage(device) is { } own)
            {
                CurrentLanguage = device;
                return own;
            }

            if (settings.GetLanguage(settings.DefaultLanguage) is { } fallback)
            {
                CurrentLanguage = settings.DefaultLanguage;
                world.Log.Warning($"System language {device}is not supported. Use default language {settings.DefaultLanguage}");
                return fallback;
            }

            world.Log.Error("Not defined default language");
            CurrentLanguage = SystemLanguage.English;
            return settings.GetLanguage(SystemLanguage.English);
        }

        if (device != CurrentSystemLanguage)
        {
            CurrentSystemLanguage = device;
            if (settings.IsSupported(device))
            {
                CurrentLanguage = device;
            }
        }

        return settings.GetLanguage(CurrentLanguage);
    }

    internal void RaiseChanged() => Changed?.Invoke();
}
