/*
 * Compares the messages of the content library's check with exact lists, for keys, exported
 * tables, language settings and translations. The constructor leaves a folder without mistakes; a
 * test then overwrites some of its files and calls Mistakes, which loads everything afresh from
 * disk. After a change to the master, Export has to run again, or the English table is reported as
 * out of date as well. Messages start with path, line and column, so a changed line or indent in
 * the texts written here moves the expected numbers.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Game.Core.Hosting;
using Tarnwick.Game.Core.Localization.Master;
using Xunit;

namespace Tarnwick.Game.Tests.Localization;

/// <summary>The content check of texts, over a small content folder written for each test.</summary>
public sealed class ContentRuleTests : IDisposable
{
    private const string Master = """
        <?xml version="1.0" encoding="utf-8"?>
        <strings>
          <group name="interface">
            <string id="1" name="ok"><text language="en" value="OK" proofread="True" /></string>
            <string id="2"><text language="en" value="Leave" proofread="False" /><text language="de" value="Gehen" proofread="False" /></string>
            <string id="4"><text language="en" value="" proofread="False" /><text language="de" value="Nur deutsch" proofread="False" /></string>
          </group>
        </strings>
        """;

    /// <summary>
    /// The test framework makes a new instance of the class for each test, so each gets its own
    /// folder, and Dispose removes it.
    /// </summary>
    private readonly string m_Folder = Directory.CreateTempSubdirectory("tarnwick-strings-").FullName;

    /// <summary>
    /// German is listed but not enabled, which is why it needs no table here and why its missing
    /// text for string 1 is no mistake.
    /// </summary>
    public ContentRuleTests()
    {
        Write("strings/languages.yaml", """
            languages: !LanguageSettings
              Languages:
                - { Lang: English, Path: strings/en, SreID: English, Sre: en }
                - { Lang: German, Path: strings/de, SreID: Deutsch, Sre: de, Enabled: false }
            """);
        Write("strings/tarnwick.sre2", Master);
        Export();
    }

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void A_key_without_a_text_is_a_mistake_in_yaml_values_and_in_dialogue_lines()
    {
        Write("knock.yaml", """
            # $9 in a comment is no key
            knock: !ActionAudioSettings
              Data: !ActionAudio { Key: "$1 and $3" }
            """);
        // The doubled dollar sign is an escape and names no key, so only $7 is reported from this
        // file.
        Write("sign.template.yaml", """
            UiRect:
            UiText:
            LocalizedText: $$5
            /flat: { UiRect: , UiText: , LocalizedText: Flat $7 }
            """);
        // Has one case for each line: a comment, two keys in one text, a key alone, a name that
        // only begins like a key ("$1st") and a number too large to be one.
        Write("talk/gorm.dialogue", """
            == gorm
            # $8 only a comment
            Gorm: $2 or $4?
            $6
            if $1st > 0
                Gorm: $99999999999
            """);

        // Inside a quoted YAML value the position is that of the opening quote, column 29;
        // elsewhere it is that of the key itself, as in column 13 for $4. Messages without a
        // dollar sign are filtered out, so other mistakes in these sketchy files do not matter.
        Assert.Equal(
            [
                "knock.yaml:3:29: $3 has no text: the master file has no string 3",
                "sign.template.yaml:4:50: $7 has no text: the master file has no string 7",
                "talk/gorm.dialogue:3:13: $4 has no text in English, the default language",
                "talk/gorm.dialogue:4:1: $6 has no text: the master file has no string 6",
                "talk/gorm.dialogue:6:11: $99999999999 is not a string key: the number is too large",
            ],
            Mistakes(m => m.Contains("$", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_table_not_exported_again_after_the_master_changed_is_out_of_date()
    {
        // Shows that the untouched folder is clean, so the message below comes from the change
        // alone.
        Assert.Empty(Mistakes());
        // Changes the master but not the exported table, which still reads "Leave".
        Write("strings/tarnwick.sre2", Master.Replace("value=\"Leave\"", "value=\"Leave now\"", StringComparison.Ordinal));
        Assert.Equal(
            ["strings/en/strings.xml:6:1: this table is out of date against strings/tarnwick.sre2: string 2 reads \"Leave\" here and \"Leave now\" in the master; run `strings export`"],
            Mistakes());

        Export();
        Assert.Empty(Mistakes());
    }

    [Fact]
    public void A_missing_table_and_a_master_with_doubled_or_padded_ids_are_mistakes()
    {
        File.Delete(Path.Combine(m_Folder, "strings/en/strings.xml"));
        Write("strings/tarnwick.sre2", Master.Replace("id=\"4\"", "id=\"1\"", StringComparison.Ordinal).Replace("id=\"2\"", "id=\"02\"", StringComparison.Ordinal));
        Assert.Equal(
            [
                "strings/languages.yaml:1:1: English has no table at strings/en/strings.xml: run `strings export`",
                "strings/tarnwick.sre2:5:6: the string id \"02\" is not a plain number such as 12 (no sign, no leading zero)",
                "strings/tarnwick.sre2:6:6: string id 1 is used twice; the first is at line 4",
            ],
            Mistakes());
    }

    [Fact]
    public void Languages_must_offer_their_default_and_keep_their_folders_inside_the_content_and_apart()
    {
        Write("strings/languages.yaml", """
            languages: !LanguageSettings
              DefaultLanguage: German
              Languages:
                - { Lang: English, Path: strings/en, SreID: English, Sre: en }
                - { Lang: German, Path: ../de, SreID: Deutsch, Sre: en, Enabled: false }
            """);
        // Both messages about German carry 4:5, where the list of languages begins, and not the
        // line of its own entry; the name in the text tells which language is meant.
        Assert.Equal(
            [
                "strings/languages.yaml:2:20: LanguageSettings: Default language should be enabled!",
                "strings/languages.yaml:4:5: German: \"../de\" is not a folder inside the content",
                "strings/languages.yaml:4:5: German: the code \"en\" is used by another language",
            ],
            Mistakes());
    }

    [Fact]
    public void Every_enabled_language_has_each_text_and_keeps_its_placeholders()
    {
        // Enables German, so that a text missing in it becomes a mistake and it needs a table of
        // its own.
        Write("strings/languages.yaml", """
            languages: !LanguageSettings
              Languages:
                - { Lang: English, Path: strings/en, SreID: English, Sre: en }
                - { Lang: German, Path: strings/de, SreID: Deutsch, Sre: de }
            """);
        // An empty German text, as in string 14, counts as missing. In string 15 tags and string
        // keys are held to the English like slots, while the escaped $$5 that only the German has
        // is not reported as added.
        Write("strings/tarnwick.sre2", """
            <?xml version="1.0" encoding="utf-8"?>
            <strings>
              <group name="lines">
                <string id="10"><text language="en" value="{0} owes {1:N0} crowns to [name], &lt;b&gt;$who&lt;/b&gt; says ($12)" proofread="False" /><text language="de" value="[name] bekommt {1:N0} Kronen von {0}, sagt &lt;b&gt;$who&lt;/b&gt; ($12)" proofread="False" /></string>
                <string id="11"><text language="en" value="Rent is due" proofread="False" /></string>
                <string id="12"><text language="en" value="{0} of {1}" proofread="False" /><text language="de" value="{0}" proofread="False" /></string>
                <string id="13"><text language="en" value="Ask [name] &lt; 3 times [sighs deeply]" proofread="False" /><text language="de" value="Frag [nom] &lt; 3 Mal [seufzt tief]" proofread="False" /></string>
                <string id="14"><text language="en" value="{{count}} of $$5, $who" proofread="False" /><text language="de" value="" proofread="False" /></string>
                <string id="15"><text language="en" value="&lt;i&gt;Quiet&lt;/i&gt; $12" proofread="False" /><text language="de" value="&lt;b&gt;Ruhe&lt;/b&gt; $13 $$5" proofread="False" /></string>
                <string id="16"><text language="en" value="" proofread="False" /><text language="de" value="{9}" proofread="False" /></string>
              </group>
            </strings>
            """);
        Export();
        var master = StringMaster.Read(Path.Combine(m_Folder, "strings/tarnwick.sre2"));
        // Export writes only the English table, so the German one is written here; without it the
        // check would report a missing table too.
        Write("strings/de/strings.xml", StringTableExport.Write(master, "de", DateTime.Now));

        // String 10 moves its slots about and keeps them all; words in brackets are no slot; 16 has no English text to hold it to.
        Assert.Equal(
            [
                "strings/tarnwick.sre2:5:6: string 11 has no text in German (de)",
                "strings/tarnwick.sre2:6:81: string 12: the de text lacks {1}, against the en text's placeholders",
                "strings/tarnwick.sre2:7:109: string 13: the de text lacks [name] and adds [nom], against the en text's placeholders",
                "strings/tarnwick.sre2:8:6: string 14 has no text in German (de)",
                "strings/tarnwick.sre2:9:99: string 15: the de text lacks $12 </i> <i> and adds $13 </b> <b>, against the en text's placeholders",
            ],
            Mistakes());

        // A language that is not offered yet may lack texts, but what it has must still fit.
        Write("strings/languages.yaml", """
            languages: !LanguageSettings
              Languages:
                - { Lang: English, Path: strings/en, SreID: English, Sre: en }
                - { Lang: German, Path: strings/de, SreID: Deutsch, Sre: de, Enabled: false }
            """);
        // With German switched off the missing texts 11 and 14 are no longer reported, but the
        // unfitting ones are. The number is cut out of each message: "string 12: the de text"
        // gives "12".
        Assert.Equal(["12", "13", "15"], Mistakes().Select(m => m.Split("string ")[1].Split(':')[0]).ToList());
    }

    /// <summary>
    /// Builds a new library on each call, so it sees the files as they are now. Messages keep the
    /// order in which the check gives them, and the expected lists rely on it; without a filter all
    /// are returned.
    /// </summary>
    private List<string> Mistakes(Func<string, bool>? which = null)
    {
        var library = ContentLibrary.Load(new FolderSource(m_Folder), GameHost.ContentAssemblies);
        var found = new List<string>();
        foreach (var mistake in library.Check())
        {
            var text = mistake.ToString();
            if (which is null || which(text))
            {
                found.Add(text);
            }
        }

        return found;
    }

    /// <summary>
    /// Reads the master back from disk, so it must be called after the master is written, and
    /// replaces the English table.
    /// </summary>
    private void Export()
    {
        var master = StringMaster.Read(Path.Combine(m_Folder, "strings/tarnwick.sre2"));
        Write("strings/en/strings.xml", StringTableExport.Write(master, "en", DateTime.Now));
    }

    /// <summary>
    /// Creates the folders on the way, since paths such as "talk/gorm.dialogue" name ones that do
    /// not exist yet, and overwrites a file already there.
    /// </summary>
    private void Write(string path, string text)
    {
        var full = Path.Combine(m_Folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }
}
