using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Content;

/// <summary>Copying objects at run time: a loaded tree, or a template's own object got through an <c>@template</c> field.</summary>
public static class WorldCopying
{
    /// <summary>
    /// Copies <paramref name="original"/> and everything below it under <paramref name="parent"/>: fresh components
    /// with the same field values, references inside the tree pointing into the copy, authored calls bound again.
    /// </summary>
    public static SceneObject Copy(this World world, SceneObject original, SceneObject parent) =>
        new ObjectCopier(world).Copy(original, parent, null);

    /// <summary>Copies <paramref name="original"/> as a root of <paramref name="scene"/>.</summary>
    public static SceneObject Copy(this World world, SceneObject original, Scene scene) =>
        new ObjectCopier(world).Copy(original, null, scene);

    /// <summary>The template's own object in this world (built on first use, outside every scene), for reading or copying.</summary>
    public static SceneObject TemplateObject(this World world, Template template) => ContentRuntime.Of(world).Prototype(template);
}
