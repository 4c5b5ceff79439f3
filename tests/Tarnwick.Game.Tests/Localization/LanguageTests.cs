/*
 * Checks how the game picks, changes and refuses its language, and how labels, the language list
 * and localized sounds follow. Most tests prepare a Texts fixture, call AddLocalization, which
 * settles the first language, and then read the result through LC.T, a label's Shown or the log.
 * LC.T is static and takes no world, so what it answers is shared between fixtures and each one is
 * disposed before the next test builds its own. Where Log.Expect is used, it comes before the step
 * that writes the message.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Localization;

public sealed class LanguageTests
{
    /// <summary>
    /// In turn: de-AT is matched to German by its language part; Thai is not offered, so the
    /// default is taken with a warning; an empty device code is reported as Unknown; and when the
    /// default itself is not offered either, English is used and the missing default is logged.
    /// </summary>
    [Theory]
    [InlineData("de-AT", SystemLanguage.English, SystemLanguage.German, "sieben", null)]
    [InlineData("th", SystemLanguage.English, SystemLanguage.English, "seven", "System language Thaiis not supported. Use default language English")]
    [InlineData("", SystemLanguage.English, SystemLanguage.English, "seven", "System language Unknownis not supported. Use default language English")]
    [InlineData("th", SystemLanguage.Thai, SystemLanguage.English, "seven", "Not defined default language")]
    public void The_first_start_takes_the_device_language_when_it_is_offered_and_the_default_otherwise(
        string device, SystemLanguage fallback, SystemLanguage chosen, string seven, string? logged)
    {
        using var texts = new Texts(device, fallback);
        // The expectation has to be in place before AddLocalization, because choosing the first
        // language is what writes the warning.
        if (logged is not null)
        {
            texts.Game.Log.Expect(logged);
        }

        var localization = texts.AddLocalization();
        Assert.Equal((chosen, seven), (localization.currentLanguage, LC.T(7)));
        var said = texts.Game.Log.Messages(LogLevel.Warning).ToList();
        // The whole list is compared, so a case without a message also proves that no warning was
        // written.
        Assert.Equal(logged is null ? [] : [logged], said);
    }

    [Fact]
    public void A_change_of_language_shows_every_enabled_text_in_it_and_a_disabled_one_when_it_is_enabled_again()
    {
        using var texts = new Texts();
        var localization = texts.AddLocalization();
        var shown = Label(texts, "$7");
        // String 1001 is "Flat 1" in English and "Wohnung 1" in German. The plain word Flat in
        // front is no key, which is why it stays in both results.
        var hidden = Label(texts, "Flat $1001 of $8", all: true);
        var changes = 0;
        LanguageState.Of(texts.Game.World).Changed += () => changes++;
        Assert.Equal(("seven", "Flat Flat 1 of eight"), (shown.Shown, hidden.Shown));

        // Disabled before the change, so this label misses it and must catch up on being enabled.
        hidden.Enabled = false;
        localization.ChangeLocalization(SystemLanguage.German);
        Assert.Equal((1, "sieben", "Flat Flat 1 of eight"), (changes, shown.Shown, hidden.Shown));

        hidden.Enabled = true;
        Assert.Equal("Flat Wohnung 1 of acht", hidden.Shown);
        // Text still holds the key and only Shown is translated; without the key a later change
        // could not look the string up again.
        Assert.Equal("$7", shown.Text);
    }

    [Fact]
    public void A_language_that_is_not_enabled_is_refused_and_nothing_changes()
    {
        using var texts = new Texts(germanEnabled: false);
        var localization = texts.AddLocalization();
        var changes = 0;
        LanguageState.Of(texts.Game.World).Changed += () => changes++;
        localization.ChangeLocalization(SystemLanguage.German);
        // A refusal leaves language and table alone and raises no Changed event, so nothing
        // redraws.
        Assert.Equal((SystemLanguage.English, "seven", 0), (localization.currentLanguage, LC.T(7), changes));
        Assert.Contains(texts.Game.Log.Messages(LogLevel.Warning), m => m.Contains("German is not an enabled language", StringComparison.Ordinal));
    }

    [Fact]
    public void A_language_without_a_table_keeps_the_last_table_and_still_tells_the_texts()
    {
        using var texts = new Texts();
        var localization = texts.AddLocalization();
        var label = Label(texts, "$8");
        var changes = 0;
        // The full name is needed because plain Localization means the namespace of these tests
        // here.
        global::Tarnwick.Game.Core.Localization.Localization.OnLocalizationChange += () => changes++;
        texts.Game.Log.Expect("Couldn't load strings/fr/strings.xml");
        localization.ChangeLocalization(SystemLanguage.French);
        // The language moves to French although its table failed to load, while the words stay
        // English. The event still fires once.
        Assert.Equal((SystemLanguage.French, "eight", 1), (localization.currentLanguage, label.Shown, changes));
    }

    [Fact]
    public void A_device_language_changed_since_the_last_look_wins_over_the_chosen_one_from_the_next_table_on()
    {
        using var texts = new Texts("en");
        // Gives French a table of its own, so that "sept" can be told from both the English and
        // the German word.
        texts.Table("strings/fr", ("7", "sept"));
        var localization = texts.AddLocalization();
        localization.ChangeLocalization(SystemLanguage.French);
        Assert.Equal("sept", LC.T(7));

        texts.Device.Language = "de";
        // The new device language shows in currentLanguage at once, but the loaded strings remain
        // French until LoadText reads a table again.
        Assert.Equal(SystemLanguage.German, localization.currentLanguage);
        Assert.Equal("sept", LC.T(7));
        localization.LoadText();
        Assert.Equal("sieben", LC.T(7));
    }

    [Fact]
    public void A_new_game_starts_with_the_device_language_whatever_the_last_game_chose()
    {
        // The block disposes the first game before the second is built, so only a choice that
        // outlived its game could make the second start in German.
        using (var first = new Texts("en"))
        {
            first.AddLocalization().ChangeLocalization(SystemLanguage.German);
            Assert.Equal("sieben", LC.T(7));
        }

        using var second = new Texts("en");
        Assert.Equal(SystemLanguage.English, second.AddLocalization().currentLanguage);
        Assert.Equal("seven", LC.T(7));
    }

    [Fact]
    public void The_language_list_offers_the_enabled_languages_by_their_own_names_and_switches_to_the_one_chosen()
    {
        using var texts = new Texts("de");
        texts.AddLocalization();
        var obj = texts.Game.Object("languages");
        obj.AddComponent<UiRect>();
        var dropdown = obj.AddComponent<Dropdown>();
        obj.AddComponent<LocalizationChanger>();
        texts.Game.Frames(1);
        Assert.Equal(["English", "Deutsch", "Français"], dropdown.Options);
        // German is second in the list, so index 1 shows that the list opened on the language in
        // use.
        Assert.Equal(1, dropdown.Value);

        // Setting the value from code is enough to switch: index 0 is English, and the next lookup
        // already reads its table.
        dropdown.Value = 0;
        Assert.Equal("seven", LC.T(7));
    }

    [Fact]
    public void Texts_of_a_loading_scene_show_their_strings_whichever_object_wakes_first()
    {
        using var texts = new Texts();
        texts.Files.Add("strings/languages.yaml", """
            languages: !LanguageSettings
              Languages: [{ Lang: English, Path: strings/en, SreID: English, Sre: en }]
            """);
        // The object with the string table stands between the two labels, so one label comes
        // before it in the scene and one after. Both must end up translated.
        texts.Files.Add("menu.scene.yaml", """
            /title: { UiRect: , UiText: , LocalizedText: $7 }
            /localization: { Localization: languages }
            /note: { UiRect: , UiText: , LocalizedText: { Text: "$8 of $7", LocalizeAllMatches: true } }
            """);
        var content = Engine.Content.ContentLibrary.Load(texts.Files, Tarnwick.Game.Core.Hosting.GameHost.ContentAssemblies);
        // Checked first, so that a mistake in the YAML fails here and not as a wrong label later.
        Assert.Empty(content.Errors);
        texts.Game.World.SceneSource = content;
        texts.Game.World.LoadSceneNow("menu");
        var shown = texts.Game.World.FindObjectsOfType<UiText>().Select(t => t.Text).ToList();
        Assert.Equal(["seven", "eight of seven"], shown);
    }

    /// <summary>
    /// With German in use, "de en" plays de, "en fr" falls back to the default en, and "fr" alone
    /// leaves the source without a clip: a recording in some third language is not used.
    /// </summary>
    [Theory]
    [InlineData("de", "de en", "de")]
    [InlineData("de", "en fr", "en")]
    [InlineData("de", "fr", null)]
    public void A_localized_sound_plays_the_recording_of_the_language_in_use_else_of_the_default(string device, string recorded, string? played)
    {
        using var texts = new Texts(device);
        texts.AddLocalization();
        var clips = new Dictionary<SystemLanguage, Engine.Audio.SoundClip>();
        foreach (var code in recorded.Split(' '))
        {
            clips[SystemLanguages.FromCode(code)] = new Engine.Audio.SoundClip { Name = code, File = $"sound/{code}.ogg" };
        }

        var radio = texts.Game.Object("radio");
        var source = new Engine.Audio.AudioSource();
        // The source is on the object before LocalizedAudio joins it, and the clip is read
        // straight afterwards with no frame run between.
        radio.AddComponent(source);
        radio.AddComponent(new LocalizedAudio { Data = new LocalizedAudioData { Name = "anthem", Clips = clips } });
        Assert.Equal(played, source.Clip?.Name);
    }

    private static LocalizedText Label(Texts texts, string key, bool all = false)
    {
        var obj = texts.Game.Object("label");
        obj.AddComponent<UiRect>();
        obj.AddComponent<UiText>();
        // Key and match mode are set before the component is added, so they are known when it
        // first fills the UiText already on the object.
        var label = new LocalizedText { Text = key, LocalizeAllMatches = all };
        obj.AddComponent(label);
        return label;
    }

    [Fact]
    public void The_developers_master_loader_keys_every_text_by_id_and_language_and_empties_the_games_table()
    {
        using var texts = new Texts();
        var localization = texts.AddLocalization();
        var folder = Directory.CreateTempSubdirectory("tarnwick-master-").FullName;
        try
        {
            var master = Path.Combine(folder, Tarnwick.Game.Core.Localization.Localization.MasterFileName);
            // Group b lies inside group a, so strings must be found at any depth. Each key is the
            // id followed by the language: id 12 in Korean becomes "12ko".
            File.WriteAllText(master, """
                <sre2><group name="a"><string id="12"><text language="en" value="twelve" /><text language="ko" value="열둘" /></string>
                <group name="b"><string id="7" name="seven"><text language="en" value="seven" /></string></group></group></sre2>
                """);
            localization.LoadSre2Text(master);
            // Sorted by ordinal value, so the order in which the loader stores the texts does not
            // matter.
            Assert.Equal(["12en:twelve", "12ko:열둘", "7en:seven"], localization.MasterTexts.Select(p => p.Key + ":" + p.Value).Order(StringComparer.Ordinal));
            Assert.Equal(0, localization.Count);

            texts.Game.Log.Expect("Couldn't load");
            localization.LoadSre2Text(Path.Combine(folder, "missing.sre2"));
            // A file that cannot be loaded leaves the three texts read before it in place.
            Assert.Equal(3, localization.MasterTexts.Count);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
