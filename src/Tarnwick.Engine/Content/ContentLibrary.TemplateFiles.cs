/*
 * Lets classes that implement ITemplateFiles turn files of their own format into templates.
 * LoadAll collects the readers, sorts paths to them by index and then calls
 * TranslateTemplateFiles, which hands each reader its files. The resulting templates are stored by
 * AddTemplate beside those written in YAML.
 */
namespace Tarnwick.Engine.Content;

public sealed partial class ContentLibrary
{
    // The readers of files written in a form of their own, by the end of their path.
    private List<(string Ending, Type Reader)> TemplateFileKinds()
    {
        var kinds = new List<(string, Type)>();
        foreach (var type in Types.All)
        {
            if (type.IsAbstract || !typeof(ITemplateFiles).IsAssignableFrom(type))
            {
                continue;
            }

            foreach (var attribute in type.GetCustomAttributes(typeof(TemplateFilesAttribute), false))
            {
                kinds.Add((((TemplateFilesAttribute)attribute).Ending, type));
            }
        }

        return kinds;
    }

    /// <summary>
    /// Returns the index of the first reader whose ending fits, ignoring case, or -1 for none.
    /// </summary>
    private static int TemplateFileKind(List<(string Ending, Type Reader)> kinds, string path)
    {
        for (var i = 0; i < kinds.Count; i++)
        {
            if (path.EndsWith(kinds[i].Ending, StringComparison.OrdinalIgnoreCase))
            {
                return i;
            }
        }

        return -1;
    }

    private void TranslateTemplateFiles(List<(string Ending, Type Reader)> kinds, List<(string Path, ContentNode Root)>[] files)
    {
        for (var i = 0; i < kinds.Count; i++)
        {
            // Sorted by path so that the result does not depend on the order in which the source
            // lists files.
            files[i].Sort(static (a, b) => string.CompareOrdinal(a.Path, b.Path));
            try
            {
                // A reader with two endings is created and called once for each, and also when it
                // has no files.
                var reader = (ITemplateFiles)Activator.CreateInstance(kinds[i].Reader)!;
                reader.Translate(new TemplateFilesContext(this, files[i]));
            }
            catch (Exception e)
            {
                m_Errors.Add(ContentMark.Start(kinds[i].Ending), $"{kinds[i].Reader.Name} cannot read its files: {e.Message}");
            }
        }
    }

    internal void AddTemplate(string name, string file, ContentMap body)
    {
        if (m_Templates.TryGetValue(name, out var other))
        {
            // Points at the body, since one file may yield several templates.
            m_Errors.Add(body, $"there is already a template \"{name}\" in {other.File}");
            return;
        }

        var template = new Template(this, name, file, body);
        m_Templates[name] = template;
        AddAsset(template, body.Mark);
    }
}
