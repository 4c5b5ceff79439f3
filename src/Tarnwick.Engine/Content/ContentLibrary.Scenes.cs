/*
 * Builds loaded scenes and templates into live objects, and lists the pictures a scene names.
 * BuildScene, BuildTemplate and BuildPrototype share one pattern: a TreeBuilder with a
 * ResolveScope makes the objects, and its Finish completes the work once they exist. Scenes are
 * built lazily, as an iterator yielding progress from 0 to 0.9, while templates are built in one
 * go. Callers that pass no error list get mistakes written to the world's log.
 */
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Content;

public sealed partial class ContentLibrary : ISceneSource
{
    /// <summary>Objects built between two reports of progress.</summary>
    private const int ObjectsPerStep = 200;

    private readonly Dictionary<string, IReadOnlyList<Picture>> m_ScenePictures = new(StringComparer.Ordinal);

    public bool HasScene(string name) => m_Scenes.ContainsKey(name);

    /// <summary>
    /// The pictures a scene's objects name, in the scene and the templates written out in it: most of what its first
    /// frame draws, to be read before it is needed (what code or other assets choose is not among them). Empty for a
    /// scene that does not exist; worked out once for each scene.
    /// </summary>
    public IReadOnlyList<Picture> PicturesOf(string name)
    {
        if (m_ScenePictures.TryGetValue(name, out var known))
        {
            return known;
        }

        var pictures = new List<Picture>();
        if (m_Scenes.TryGetValue(name, out var scene))
        {
            var seen = new HashSet<Picture>();
            foreach (var root in scene.Roots)
            {
                CollectPictures(root.Value, seen, pictures);
            }
        }

        // An unknown name is stored too, with an empty list. The stored list itself is handed out,
        // so it is shared by later callers.
        m_ScenePictures[name] = pictures;
        return pictures;
    }

    /// <summary>
    /// Goes by text alone: a scalar that matches a picture's name counts whatever field it stands
    /// in, while keys are not looked at. The set keeps out repeats and the list keeps the order of
    /// first meeting.
    /// </summary>
    private void CollectPictures(ContentNode node, HashSet<Picture> seen, List<Picture> pictures)
    {
        switch (node)
        {
            case ContentScalar { IsNull: false } scalar:
                if (FindAsset(typeof(Picture), scalar.Text, out _) is Picture picture && seen.Add(picture))
                {
                    pictures.Add(picture);
                }

                break;
            case ContentMap map:
                foreach (var entry in map.Entries)
                {
                    CollectPictures(entry.Value, seen, pictures);
                }

                break;
            case ContentList list:
                foreach (var item in list.Items)
                {
                    CollectPictures(item, seen, pictures);
                }

                break;
        }
    }

    /// <summary>
    /// Builds a scene into a world over several steps. Mistakes go to the world's log as <c>file:line:column: message</c>.
    /// </summary>
    public IEnumerable<float> Build(string name, Scene scene)
    {
        // This method is no iterator, so an unknown name throws here at once and not at the first
        // step; HasScene tells beforehand.
        var errors = LogErrors(scene.World);
        return BuildScene(m_Scenes[name], scene, errors);
    }

    /// <summary>
    /// Nothing is built until the result is enumerated, and Finish runs only when the caller goes
    /// on past the last value, so it must be enumerated to the end.
    /// </summary>
    internal IEnumerable<float> BuildScene(ExpandedScene expanded, Scene scene, ErrorList errors)
    {
        var builder = new TreeBuilder(this, scene.World, errors, new ResolveScope(scene, null, standalone: false));
        var total = Math.Max(1, expanded.ObjectCount);
        var built = 0;
        var sinceStep = 0;
        foreach (var root in expanded.Roots)
        {
            if (root.Value is not ContentMap map)
            {
                continue;
            }

            // The first character of the key, the slash in "/name", is cut off before the object
            // is named.
            scene.Add(builder.Build(ObjectKeys.WithoutNumber(root.Name[1..]), map, 0));
            var count = CountObjects(map);
            built += count;
            sinceStep += count;
            // A root is never split between steps. With 500 objects in roots of 120, the first
            // report comes after the second root: 0.9 * 240 / 500 = 0.432.
            if (sinceStep >= ObjectsPerStep)
            {
                sinceStep = 0;
                yield return 0.9f * built / total;
            }
        }

        yield return 0.9f;
        builder.Finish();
    }

    internal SceneObject BuildTemplate(Template template, World world, SceneObject? parent, Scene? scene)
    {
        var errors = LogErrors(world);
        var scope = new ResolveScope(scene ?? parent?.Scene, parent, standalone: false);
        var builder = new TreeBuilder(this, world, errors, scope);
        var root = builder.Build(template.Name, template.Expanded ?? template.Body, parent?.Layer ?? 0);
        scope.Built.Add(root);
        builder.Finish();
        // When both are given, the parent wins: the scene then only serves the scope. Attaching
        // waits until Finish is done.
        if (parent is not null)
        {
            root.SetParent(parent);
        }
        else
        {
            scene?.Add(root);
        }

        return root;
    }

    internal SceneObject BuildPrototype(Template template, World world, Action<SceneObject> keep, ErrorList? errors = null)
    {
        errors ??= LogErrors(world);
        var scope = new ResolveScope(null, null, standalone: true);
        var builder = new TreeBuilder(this, world, errors, scope);
        var root = builder.Build(template.Name, template.Expanded ?? template.Body, 0);
        scope.Built.Add(root);
        // The caller gets the root before Finish runs, so it already holds it while Finish works,
        // or if Finish throws.
        keep(root);
        builder.Finish();
        return root;
    }

    private static ErrorList LogErrors(World world) => new() { Added = error => world.Log.Error(error.ToString()) };

    /// <summary>
    /// Counts the object itself and its nested children, not its components: a root with two
    /// children, one of which has a child, gives 4.
    /// </summary>
    private static int CountObjects(ContentMap map)
    {
        var count = 1;
        foreach (var entry in map.Entries)
        {
            if (ObjectKeys.IsChild(entry.Name) && entry.Value is ContentMap child)
            {
                count += CountObjects(child);
            }
        }

        return count;
    }
}
