using System.Xml;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Core.Localization;

/// <summary>
/// The string table of the language in use, one per scene that shows text. It reads the table when it wakes, and
/// reads another when the language changes, then tells every localized text to show itself again.
/// </summary>
public sealed partial class Localization : BehaviourSingleton<Localization>
{
    private static readonly StringTable s_Empty = new();

    private StringTable m_Content = s_Empty;

    [Main]
    public required LanguageSettings Settings { get; init; }

    /// <summary>
    /// Raised in the running game after the table of a newly chosen language has been read. Components listen through
    /// <see cref="LanguageState.Changed"/> of their own world, which this event stands for.
    /// </summary>
    public static event Action? OnLocalizationChange
    {
        add
        {
            if (World.Current is { } world)
            {
                LanguageState.Of(world).Changed += value;
            }
        }

        remove
        {
            if (World.Current is { } world)
            {
                LanguageState.Of(world).Changed -= value;
            }
        }
    }

    /// <summary>The language in use.</summary>
    public SystemLanguage currentLanguage => Settings.lang?.Lang ?? SystemLanguage.Unknown;

    public SystemLanguage defaultLanguage => Settings.DefaultLanguage;

    /// <summary>How many texts the loaded table holds.</summary>
    public int Count => m_Content.Count;

    protected override void Awake() => LoadText();

    /// <summary>
    /// Reads the table of the language in use. A table that cannot be read is an error, and the table read before
    /// stays. Tables are read once per game and kept, so a scene switch does not read them again.
    /// </summary>
    public void LoadText()
    {
        if (Settings.lang is not { } language)
        {
            World.Log.Error("Couldn't load strings: no language is enabled");
            return;
        }

        var path = language.TableFile;
        var state = LanguageState.Of(World);
        if (!state.Tables.TryGetValue(path, out var table))
        {
            var source = World.GetService<IContentSource>();
            if (source is null || !source.Exists(path))
            {
                World.Log.Error("Couldn't load " + path);
                return;
            }

            try
            {
                using var stream = source.OpenRead(path);
                table = StringTable.Read(stream);
            }
            catch (Exception e) when (e is XmlException or IOException)
            {
                World.Log.Error($"Couldn't load {path}: {e.Message}");
                return;
            }

            state.Tables[path] = table;
        }

        m_Content = table;
    }

    /// <summary>
    /// Makes <paramref name="language"/> the language in use, reads its table and tells every localized text. A
    /// language that is not enabled is refused with a warning and nothing changes.
    /// </summary>
    public void ChangeLocalization(SystemLanguage language)
    {
        if (!Settings.IsSupported(language))
        {
            World.Log.Warning($"Localization: {language} is not an enabled language; the language stays {currentLanguage}");
            return;
        }

        var state = LanguageState.Of(World);

        // Seen before the choice, so that the first look at the device does not count as the device having changed.
        if (state.CurrentSystemLanguage == SystemLanguage.Unknown)
        {
            state.CurrentSystemLanguage = LanguageState.DeviceLanguage(World);
        }

        state.CurrentLanguage = language;
        LoadText();
        state.RaiseChanged();
    }

    /// <summary>The text of string <paramref name="number"/> in the loaded table.</summary>
    public string GetText(int number)
    {
        if (m_Content.Count == 0)
        {
            LoadText();
        }

        return m_Content.TryGet(number, out var text) && text.Length > 0 ? text : "{string " + number + " not found}";
    }
}
