/*
 * Fills the library from its source when LoadAll runs, gathering mistakes in m_Errors so that one
 * bad file does not stop the rest. Palette and layers are read first, then the listed files are
 * sorted by ending: pictures, file assets and templates are registered on the spot, while asset
 * files, scenes and files with their own template reader wait in lists. Those are then worked
 * through in dependency order: translated templates, assets, scenes, template expansion. The
 * IChecked checks come last, when the library is filled.
 */
using Tarnwick.Engine.Rendering;

namespace Tarnwick.Engine.Content;

public sealed partial class ContentLibrary
{
    /// <summary>
    /// Scene and template files also end in .yaml, so LoadAll tests these longer endings before it
    /// takes a file for an asset file.
    /// </summary>
    private const string SceneEnding = ".scene.yaml";
    private const string TemplateEnding = ".template.yaml";

    private void LoadAll()
    {
        IReadOnlyList<string> files;
        try
        {
            files = Source.ListFiles();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a list there is nothing to load, so this one error is the whole result.
            m_Errors.Add(ContentMark.Start(Source.Description), $"the content cannot be listed: {e.Message}");
            return;
        }

        FileCount = files.Count;
        if (Source.Exists("palette.yaml") && ReadFile("palette.yaml") is { } palette)
        {
            LoadPalette(palette);
        }

        if (Source.Exists("layers.yaml") && ReadFile("layers.yaml") is { } layers)
        {
            LoadLayers(layers);
        }

        var fileKinds = FileKinds();
        var assetFiles = new List<(string Path, ContentNode Root)>();
        var sceneFiles = new List<(string Path, ContentNode Root)>();
        var translated = TemplateFileKinds();
        var translatedFiles = new List<(string Path, ContentNode Root)>[translated.Count];
        // The lists run parallel to translated: index i holds the files for reader i, and
        // TranslateTemplateFiles relies on that.
        for (var i = 0; i < translatedFiles.Length; i++)
        {
            translatedFiles[i] = new();
        }

        foreach (var path in files)
        {
            if (ContentPaths.FileName(path).StartsWith('.'))
            {
                continue;
            }

            var ending = ContentPaths.Ending(path);
            // This test comes first, so an ending claimed by a template reader wins over .svg,
            // file assets and plain .yaml. A file that cannot be read is dropped here and does not
            // fall through to the other branches.
            if (TemplateFileKind(translated, path) is >= 0 and var kindIndex)
            {
                if (ReadFile(path) is { } translatedRoot)
                {
                    translatedFiles[kindIndex].Add((path, translatedRoot));
                }
            }
            else if (ending == ".svg")
            {
                LoadPicture(path);
            }
            else if (fileKinds.TryGetValue(ending, out var kind))
            {
                LoadFileAsset(path, kind);
            }
            else if (ending == ".yaml" && path is not "palette.yaml" and not "layers.yaml" && ReadFile(path) is { } root)
            {
                if (path.EndsWith(TemplateEnding, StringComparison.Ordinal))
                {
                    AddTemplate(path, root);
                }
                else if (path.EndsWith(SceneEnding, StringComparison.Ordinal))
                {
                    sceneFiles.Add((path, root));
                }
                else
                {
                    assetFiles.Add((path, root));
                }
            }
        }

        // Templates written as .template.yaml are in place by now, so a translated one with the
        // same name is the one reported. Both kinds must be registered before assets and scenes
        // are read, since those may refer to templates.
        TranslateTemplateFiles(translated, translatedFiles);
        // The reader is kept after loading because its Checks list is worked through below.
        var reader = new ValueReader(this, m_Errors, null);
        new AssetLoader(this, reader).Load(assetFiles);
        var expander = new TemplateExpander(this, m_Errors);
        foreach (var (path, root) in sceneFiles)
        {
            AddScene(path, root, expander);
        }

        foreach (var template in m_Templates.Values)
        {
            template.Expanded = expander.ExpandTemplate(template);
        }

        foreach (var (item, mark, fields) in reader.Checks)
        {
            RunCheck(item, mark, fields, m_Errors);
        }

        // Catches the checked assets that were not queued by the reader, such as those loaded from
        // files of their own. They have no written fields, so their errors land on the asset's
        // mark. The comparison is by identity, so an asset that defines its own equality is not
        // mistaken for another.
        foreach (var asset in m_Assets)
        {
            if (asset is IChecked checkedAsset && !reader.Checks.Exists(c => ReferenceEquals(c.Item, asset)))
            {
                RunCheck(checkedAsset, m_AssetMarks[asset], null, m_Errors);
            }
        }
    }

    /// <summary>
    /// Runs one check and turns anything it throws into an error at the mark, so the checks after
    /// it still run.
    /// </summary>
    internal void RunCheck(IChecked item, ContentMark mark, ContentMap? fields, ErrorList errors)
    {
        try
        {
            item.Check(new CheckReport(this, errors, mark, fields));
        }
        catch (Exception e)
        {
            errors.Add(mark, $"checking {item.GetType().Name} failed: {e.Message}");
        }
    }

    /// <summary>
    /// Reports a failure to open or read and returns null, which the callers take as a file to
    /// skip.
    /// </summary>
    private ContentNode? ReadFile(string path)
    {
        try
        {
            using var stream = Source.OpenRead(path);
            using var text = new StreamReader(stream);
            return YamlFile.Read(path, text, m_Errors);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_Errors.Add(ContentMark.Start(path), $"the file cannot be read: {e.Message}");
            return null;
        }
    }

    private void LoadPalette(ContentNode root)
    {
        if (root is not ContentMap map)
        {
            m_Errors.Add(root, "the palette is a mapping of names to colours: Ink: 1B2238");
            return;
        }

        var reader = new ValueReader(this, m_Errors, null);
        foreach (var entry in map.Entries)
        {
            // A colour may be made from one named above it: "Shadow: Ink 20%".
            if (entry.Value is ContentScalar scalar && reader.ReadColor(scalar) is Mathematics.Color color)
            {
                m_Palette[entry.Name] = color;
            }
            else if (entry.Value is not ContentScalar)
            {
                m_Errors.Add(entry.Value, $"expected a colour, not {entry.Value.Describe()}");
            }
        }
    }

    private void LoadLayers(ContentNode root)
    {
        if (root is not ContentMap map)
        {
            m_Errors.Add(root, "layers.yaml is a mapping of names to numbers: UI: 5");
            return;
        }

        // Maps a number back to the name that took it first. With UI: 5 followed by Hud: 5, the
        // second is reported as "layer 5 is UI already" and Hud is not added.
        var owners = new Dictionary<int, string>();
        foreach (var entry in map.Entries)
        {
            if (entry.Value is not ContentScalar scalar || !int.TryParse(scalar.Text, out var layer) || layer is < 0 or > 31)
            {
                m_Errors.Add(entry.Value, "a layer is a number from 0 to 31");
                continue;
            }

            if (owners.TryGetValue(layer, out var owner))
            {
                m_Errors.Add(entry.Value, $"layer {layer} is {owner} already");
                continue;
            }

            owners[layer] = entry.Name;
            m_Layers[entry.Name] = layer;
        }
    }

    /// <summary>
    /// Maps a file ending to the asset class that loads it. Attributes are not inherited, so a
    /// derived class must carry its own. When two classes claim an ending, the one met first keeps
    /// it and the other is reported.
    /// </summary>
    private Dictionary<string, Type> FileKinds()
    {
        var kinds = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var type in Types.All)
        {
            if (type.IsAbstract || !typeof(Asset).IsAssignableFrom(type))
            {
                continue;
            }

            foreach (var attribute in type.GetCustomAttributes(typeof(FileAssetAttribute), false))
            {
                var ending = ((FileAssetAttribute)attribute).Ending;
                if (kinds.TryGetValue(ending, out var other) && other != type)
                {
                    m_Errors.Add(ContentMark.Start(Source.Description), $"files ending {ending} are claimed by both {other.Name} and {type.Name}");
                    continue;
                }

                kinds[ending] = type;
            }
        }

        return kinds;
    }

    private void LoadPicture(string path)
    {
        var picture = SvgHeader.Read(Source, path, m_Errors);
        if (picture is not null)
        {
            AddAsset(picture, ContentMark.Start(path));
        }
    }

    private void LoadFileAsset(string path, Type kind)
    {
        // Tested beforehand because CreateInstance below stands outside the try and would throw
        // without such a constructor.
        if (kind.GetConstructor(Type.EmptyTypes) is null)
        {
            m_Errors.Add(ContentMark.Start(path), $"{kind.Name} needs a constructor without parameters to be a file asset");
            return;
        }

        var asset = (Asset)Activator.CreateInstance(kind)!;
        asset.Name = ContentPaths.AssetName(path);
        // A class with a settable string member called File gets its path before Load runs, so
        // Load can already use it.
        if (Shapes.Of(kind).Members.TryGetValue("File", out var file) && file.Type == typeof(string) && file.CanSet)
        {
            file.Set(asset, path);
        }

        if (asset is IFileAsset loaded)
        {
            try
            {
                loaded.Load(new FileAssetContext(Source, path, m_Errors));
            }
            catch (Exception e)
            {
                // An asset whose Load throws is not registered, so no half-read asset can be found
                // by name.
                m_Errors.Add(ContentMark.Start(path), $"{kind.Name} cannot read this file: {e.Message}");
                return;
            }
        }

        AddAsset(asset, ContentMark.Start(path));
    }

    private void AddTemplate(string path, ContentNode root)
    {
        // The folder is not part of the name: a/eel.template.yaml and b/eel.template.yaml are both
        // "eel", and the one listed later is refused.
        var name = ContentPaths.FileName(path)[..^TemplateEnding.Length];
        if (root is not ContentMap map)
        {
            m_Errors.Add(root, "a template is one object: a mapping of its fields, components and children");
            return;
        }

        if (m_Templates.TryGetValue(name, out var other))
        {
            m_Errors.Add(ContentMark.Start(path), $"there is already a template \"{name}\" in {other.File}");
            return;
        }

        var template = new Template(this, name, path, map);
        // Registered twice on purpose: m_Templates serves building and expansion, the asset list
        // lets fields name the template.
        m_Templates[name] = template;
        AddAsset(template, ContentMark.Start(path));
    }

    private void AddScene(string path, ContentNode root, TemplateExpander expander)
    {
        var name = ContentPaths.FileName(path)[..^SceneEnding.Length];
        if (m_Scenes.TryGetValue(name, out var other))
        {
            m_Errors.Add(ContentMark.Start(path), $"there is already a scene \"{name}\" in {other.File}");
            return;
        }

        if (root is not ContentMap map)
        {
            m_Errors.Add(root, "a scene is a mapping of its root objects: /name: { ... }");
            return;
        }

        // The scene is stored expanded, so building it later need not expand its templates again.
        m_Scenes[name] = expander.ExpandScene(name, path, map);
    }
}
