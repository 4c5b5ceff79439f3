using System.Runtime.CompilerServices;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Content;

/// <summary>
/// What content keeps per running game: the templates' own objects, how each authored event was bound (so copies
/// bind it again) and where each built component was written. It is a service of the world, and ends with it.
/// </summary>
internal sealed class ContentRuntime(World world)
{
    private readonly Dictionary<Template, SceneObject> m_Prototypes = new();
    private readonly ConditionalWeakTable<object, List<EventBinding>> m_Bindings = new();
    private readonly ConditionalWeakTable<Component, Placed> m_Marks = new();
    private readonly ConditionalWeakTable<Component, List<PendingReference>> m_Unresolved = new();

    public World World => world;

    public EventInvokers Invokers { get; } = new();

    public TypeShapes Shapes { get; } = new();

    /// <summary>The library that last built into this world, which copies use to resolve calls anew.</summary>
    public ContentLibrary? Library { get; set; }

    public static ContentRuntime Of(World world) => world.Service(static w => new ContentRuntime(w));

    /// <summary>The template's own object, outside every scene, built on first use.</summary>
    public SceneObject Prototype(Template template)
    {
        if (!m_Prototypes.TryGetValue(template, out var prototype))
        {
            // Kept before it is finished, so that a template referring to itself finds the object being built.
            prototype = template.Content.BuildPrototype(template, world, p => m_Prototypes[template] = p);
        }

        return prototype;
    }

    public void Remember(object sceneEvent, EventBinding binding) => m_Bindings.GetOrCreateValue(sceneEvent).Add(binding);

    public IReadOnlyList<EventBinding> Bindings(object sceneEvent) =>
        m_Bindings.TryGetValue(sceneEvent, out var list) ? list : Array.Empty<EventBinding>();

    /// <summary>Keeps a component's reference that led out of a template's own object, to be resolved in its copies.</summary>
    public void Remember(Component component, PendingReference reference) => m_Unresolved.GetOrCreateValue(component).Add(reference);

    public IReadOnlyList<PendingReference> Unresolved(Component component) =>
        m_Unresolved.TryGetValue(component, out var list) ? list : Array.Empty<PendingReference>();

    public void Place(Component component, ContentMark mark) => m_Marks.AddOrUpdate(component, new Placed(mark));

    public ContentMark? MarkOf(Component component) => m_Marks.TryGetValue(component, out var placed) ? placed.Mark : null;

    private sealed record Placed(ContentMark Mark);
}
