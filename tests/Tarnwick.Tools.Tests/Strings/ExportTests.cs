/*
 * Runs StringExporter and StringsCommand on a temporary content folder and checks the files they
 * leave, their exit codes and their log. The constructor writes the master and the languages
 * asset; a test then exports and reads the tables back, by id through Table and Get or in file
 * order through ReadBack. xUnit builds a new instance for each test, so every test starts from a
 * fresh folder, which Dispose removes.
 */
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Localization.Master;
using Tarnwick.Tools.Strings;
using Xunit;

namespace Tarnwick.Tools.Tests.Strings;

/// <summary>The export over a small content folder: a master with English and German and the languages asset.</summary>
public sealed class ExportTests : IDisposable
{
    private readonly string m_Folder = Directory.CreateTempSubdirectory("tarnwick-export-").FullName;

    public ExportTests()
    {
        // The strings are uneven on purpose for the tests: 60 lists German before English, 13
        // stands outside the groups and has no German text, and its value needs XML escapes. The
        // line break is written as &#10; because a raw one in an attribute would be read as a
        // space.
        Write("strings/tarnwick.sre2", """
            <?xml version="1.0" encoding="utf-8"?>
            <strings>
              <group name="interface">
                <string id="1"><text language="en" value="OK" proofread="True" /><text language="de" value="OK" proofread="True" /></string>
                <group name="modes">
                  <string id="60"><text language="de" value="Hochwasser" proofread="False" /><text language="en" value="High Water" proofread="False" /></string>
                </group>
              </group>
              <string id="13"><text language="en" value="Rent &amp; fines &lt;due&gt;&#10;today" proofread="False" /></string>
            </strings>
            """);
        Languages("strings/en", "strings/de");
    }

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void Each_enabled_language_gets_its_table_with_the_master_order_and_every_text_as_written()
    {
        var log = new StringWriter();
        Assert.Equal(0, StringExporter.Run(m_Folder, false, log, log));

        var english = Table("strings/en");
        var german = Table("strings/de");
        Assert.Equal(("OK", "High Water", "Rent & fines <due>\ntoday"), (Get(english, 1), Get(english, 60), Get(english, 13)));
        // String 13 has no German text, yet the lookup succeeds with a "not found" text; a failed
        // TryGet would show as "(none)".
        Assert.Equal(("OK", "Hochwasser", "String 13 not found"), (Get(german, 1), Get(german, 60), Get(german, 13)));
        // The order is that of the master document, 1, 60, 13, and not that of the numbers.
        Assert.Equal(
            [("1", "OK"), ("60", "High Water"), ("13", "Rent & fines <due>\ntoday")],
            ReadBack("strings/en").Select(e => (e.Id, e.Text)));
    }

    [Fact]
    public void An_export_that_changes_nothing_leaves_the_tables_as_they_were()
    {
        var log = new StringWriter();
        StringExporter.Run(m_Folder, false, log, log);
        var file = Path.Combine(m_Folder, "strings/en/strings.xml");
        // A comment after the root element leaves the XML valid and its strings unchanged. It
        // works as a marker: if the second run rewrote the file, it would be gone.
        File.AppendAllText(file, "<!-- kept -->\n");

        StringExporter.Run(m_Folder, false, log, log);
        Assert.EndsWith("<!-- kept -->\n", File.ReadAllText(file), StringComparison.Ordinal);
        Assert.Contains("strings/en/strings.xml: up to date (3 strings)", log.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Merging_a_translators_copy_and_exporting_again_brings_the_new_texts_to_the_game()
    {
        // The first export leaves German tables without string 13, so the last one has to notice
        // the change and replace them.
        var log = new StringWriter();
        StringExporter.Run(m_Folder, false, log, log);
        var master = Path.Combine(m_Folder, "strings/tarnwick.sre2");
        var theirs = Path.Combine(m_Folder, "theirs.sre2");
        File.WriteAllText(theirs, """<strings><string id="13"><text language="de" value="Miete und Bußgelder" proofread="True" /></string></strings>""");
        // The master is both my copy and the output, so the merge overwrites it and the next
        // export reads the result.
        Assert.Equal(0, StringsCommand.Run(master, theirs, master, [], log, log));
        Assert.Equal(0, StringExporter.Run(m_Folder, false, log, log));
        Assert.Equal("Miete und Bußgelder", Get(Table("strings/de"), 13));
        Assert.Equal("OK", Get(Table("strings/de"), 1));
    }

    [Fact]
    public void Cleaning_before_the_export_removes_only_each_language_folder_and_refuses_a_path_out_of_the_content()
    {
        // A stale file inside a language folder should go with the cleaning, while keep.yaml,
        // beside the strings folder, should stay.
        Write("strings/en/old.xml", "<data />");
        Write("keep.yaml", "");
        var log = new StringWriter();
        Assert.Equal(0, StringExporter.Run(m_Folder, true, log, log));
        Assert.False(File.Exists(Path.Combine(m_Folder, "strings/en/old.xml")));
        Assert.True(File.Exists(Path.Combine(m_Folder, "strings/en/strings.xml")));

        // Both paths must be refused: ".." climbs out of the content folder, and "strings" is
        // inside it but holds the master. Deleting either would take the master along.
        Languages("..", "strings");
        Assert.Equal(1, StringExporter.Run(m_Folder, true, log, log));
        Assert.True(File.Exists(Path.Combine(m_Folder, "keep.yaml")));
        Assert.True(File.Exists(Path.Combine(m_Folder, "strings/tarnwick.sre2")));
        Assert.Contains("holds the master file", log.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// In this interpolated text a single brace opens an expression, so the literal braces of the
    /// YAML are inserted as the strings "{" and "}".
    /// </summary>
    private void Languages(string english, string german) => Write("strings/languages.yaml", $"""
        languages: !LanguageSettings
          Languages:
            - {"{"} Lang: English, Path: "{english}", SreID: English, Sre: en {"}"}
            - {"{"} Lang: German, Path: "{german}", SreID: Deutsch, Sre: de {"}"}
        """);

    private StringTable Table(string folder)
    {
        using var stream = File.OpenRead(Path.Combine(m_Folder, folder, "strings.xml"));
        return StringTable.Read(stream);
    }

    /// <summary>
    /// Returns the entries as a list in file order, which a lookup by id through Table cannot show.
    /// </summary>
    private List<(string Id, string Text, int Line)> ReadBack(string folder)
    {
        using var stream = File.OpenRead(Path.Combine(m_Folder, folder, "strings.xml"));
        return StringTableExport.Read(stream);
    }

    private static string Get(StringTable table, int id) => table.TryGet(id, out var text) ? text : "(none)";

    private void Write(string path, string text)
    {
        var full = Path.Combine(m_Folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }
}
