using System.Xml;
using Tarnwick.Engine.Content;
using Tarnwick.Game.Core.Hosting;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Localization.Master;

namespace Tarnwick.Tools.Strings;

/// <summary>
/// Writes the string table of every enabled language from the master, as the content's language settings describe
/// them. A table that already says what the master says is left as it is, so an export changes only what changed.
/// </summary>
public static class StringExporter
{
    /// <returns>0 when every table is written or up to date, 1 when something was refused or unreadable.</returns>
    public static int Run(string contentFolder, bool clean, TextWriter output, TextWriter errors)
    {
        var library = ContentLibrary.Load(new FolderSource(contentFolder), GameHost.ContentAssemblies);
        var all = library.Assets<LanguageSettings>();
        if (all.Count == 0)
        {
            errors.WriteLine($"strings export: {contentFolder} has no LanguageSettings asset, so no language to export");
            return 1;
        }

        var settings = all[0];
        var masterFile = Path.Combine(contentFolder, settings.Master);
        StringMaster master;
        try
        {
            master = StringMaster.Read(masterFile);
        }
        catch (Exception e) when (e is IOException or XmlException)
        {
            errors.WriteLine($"strings export: {settings.Master}: {e.Message}");
            return 1;
        }

        var status = 0;
        var now = DateTime.Now;
        foreach (var language in settings.SupportedLanguages)
        {
            var file = Path.Combine(contentFolder, language.TableFile);
            if (clean)
            {
                if (!MasterFolders.RemoveSre(contentFolder, language.Path, out var problem, keep: masterFile))
                {
                    errors.WriteLine($"strings export: {language.Lang}: the folder was not cleaned: {problem}");
                    status = 1;
                    continue;
                }
            }
            else if (UpToDate(master, language.Sre, file))
            {
                output.WriteLine($"{language.TableFile}: up to date ({master.Strings.Count} strings)");
                continue;
            }

            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, StringTableExport.Write(master, language.Sre, now));
            output.WriteLine($"{language.TableFile}: written ({master.Strings.Count} strings)");
        }

        return status;
    }

    private static bool UpToDate(StringMaster master, string code, string file)
    {
        if (!File.Exists(file))
        {
            return false;
        }

        try
        {
            using var stream = File.OpenRead(file);
            return StringTableExport.FirstDifference(StringTableExport.Entries(master, code), StringTableExport.Read(stream)) is null;
        }
        catch (XmlException)
        {
            return false;
        }
    }
}
