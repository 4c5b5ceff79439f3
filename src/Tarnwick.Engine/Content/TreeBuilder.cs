/*
 * Turns content mappings into detached scene objects in two phases. Build sets an object's fields,
 * adds its components and recurses into its children; the value reader it drives holds this
 * builder as its IObjectLinks, and Reference and Event queue what depends on a finished tree.
 * Finish then works through the queues: references first, then events, then checks. Nothing
 * empties the queues, so several trees can be built before one Finish, but a second Finish would
 * go through the same entries again.
 */
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Content;

/// <summary>
/// Builds objects from their expanded mappings, then, once the whole tree stands, resolves its references, binds
/// its events and runs its checks. Nothing built wakes here: the trees are detached or in a scene not yet loaded.
/// </summary>
internal sealed class TreeBuilder : IObjectLinks
{
    private readonly ContentLibrary m_Content;
    private readonly World m_World;
    private readonly ErrorList m_Errors;
    private readonly ContentRuntime m_Runtime;
    private readonly ValueReader m_Reader;
    /// <summary>
    /// Filled while components are read and walked by Finish, because a path may lead to an object
    /// that is not built yet.
    /// </summary>
    private readonly List<PendingReference> m_References = new();
    private readonly List<(ContentNode Calls, object Holder, ContentMember Member, SceneObject From)> m_Events = new();
    /// <summary>
    /// Components only; the reader keeps a list of its own for the checks it collects.
    /// </summary>
    private readonly List<(IChecked Item, ContentMark Mark, ContentMap Fields)> m_Checks = new();
    /// <summary>
    /// The object whose component is being read, from which queued references and events start. It
    /// is null until the first component, so Reference and Event rely on being called during a
    /// component's reading.
    /// </summary>
    private SceneObject? m_Current;

    public TreeBuilder(ContentLibrary content, World world, ErrorList errors, ResolveScope scope)
    {
        m_Content = content;
        m_World = world;
        m_Errors = errors;
        Scope = scope;
        m_Runtime = ContentRuntime.Of(world);
        // Making a builder points the world's runtime at this library, replacing the one set
        // before.
        m_Runtime.Library = content;
        // The reader receives this builder before its constructor has returned, so it comes last,
        // when the other fields are set.
        m_Reader = new ValueReader(content, errors, this);
    }

    public ResolveScope Scope { get; }

    public ContentRuntime Runtime => m_Runtime;

    /// <summary>Builds an object and everything below it, detached from any parent.</summary>
    public SceneObject Build(string name, ContentMap map, int layer)
    {
        // The layer handed down is only a starting value; a "layer" entry read below replaces it.
        var obj = new SceneObject(m_World, name) { Layer = layer };
        // Three passes over the same entries make their order in the mapping irrelevant. Fields go
        // first, since children inherit the final layer and components should join an object whose
        // fields are set.
        foreach (var entry in map.Entries)
        {
            if (ObjectKeys.IsField(entry.Name))
            {
                SetField(obj, entry);
            }
        }

        foreach (var entry in map.Entries)
        {
            if (ObjectKeys.IsComponent(entry.Name))
            {
                AddComponent(obj, entry);
            }
        }

        foreach (var entry in map.Entries)
        {
            if (ObjectKeys.IsChild(entry.Name) && entry.Value is ContentMap childMap)
            {
                // The first character of the key only marks a child, so it is cut off before the
                // number is. Passing obj.Layer here means that a parent moved to layer 3 gives 3
                // to each child without a layer of its own.
                var child = Build(ObjectKeys.WithoutNumber(entry.Name[1..]), childMap, obj.Layer);
                // The child's own subtree is complete by now, so trees are joined from the bottom
                // up.
                child.SetParent(obj);
            }
        }

        return obj;
    }

    /// <summary>Resolves references, binds events and runs checks of everything built by this builder.</summary>
    public void Finish()
    {
        // Events are bound with this same resolver, so their targets are looked up in the same
        // scope as references.
        var resolver = new ReferenceResolver(m_Content, m_Runtime, Scope);
        foreach (var reference in m_References)
        {
            var outcome = resolver.Resolve(reference.From, reference.Path.Text, reference.Wanted, out var value, out var error);
            if (outcome == ReferenceResolver.Outcome.Mistake)
            {
                m_Errors.Add(reference.Path, error!);
            }
            else if (outcome == ReferenceResolver.Outcome.Found)
            {
                Assign(reference.Path, reference.Assign, value);
            }
            else if (reference.Holder is Component component)
            {
                // Neither wrong nor found: the runtime keeps the reference under the component
                // that holds it.
                m_Runtime.Remember(component, reference);
            }
        }

        var binder = new EventBinder(m_Content, m_Runtime);
        foreach (var (calls, holder, member, from) in m_Events)
        {
            // EventOf has already reported a null event, so its calls are passed over without a
            // second message.
            if (EventOf(calls, holder, member) is not { } sceneEvent)
            {
                continue;
            }

            foreach (var source in Calls(calls))
            {
                // A call that does not parse is left out alone; the others in the list are still
                // bound.
                if (EventCall.Parse(source, m_Errors) is { } call)
                {
                    binder.Bind(call, sceneEvent, from, resolver, m_Errors);
                }
            }
        }

        // Checks run last so that they see assigned references and bound events. What the reader
        // collected is checked before the components.
        foreach (var (item, mark, fields) in m_Reader.Checks)
        {
            m_Content.RunCheck(item, mark, fields, m_Errors);
        }

        foreach (var (item, mark, fields) in m_Checks)
        {
            m_Content.RunCheck(item, mark, fields, m_Errors);
        }
    }

    /// <summary>
    /// Takes down the current object now, because m_Current will have moved on by the time Finish
    /// resolves the path.
    /// </summary>
    public void Reference(ContentScalar path, Type wanted, Action<object?> assign, object? holder = null, ContentMember? member = null) =>
        m_References.Add(new PendingReference(path, wanted, assign, m_Current!, holder, member));

    public void Event(ContentNode calls, object holder, ContentMember member) =>
        m_Events.Add((calls, holder, member, m_Current!));

    /// <summary>
    /// A value that cannot be read fails its type pattern, so the object keeps what it had: the
    /// default, or for a layer the one handed down.
    /// </summary>
    private void SetField(SceneObject obj, ContentEntry entry)
    {
        var value = entry.Value;
        switch (entry.Name)
        {
            case "at":
                if (m_Reader.Read(typeof(Vector3), value) is Vector3 at)
                {
                    obj.LocalPosition = at;
                }

                break;
            case "turn":
                // A single number turns around z alone: 90 becomes (0, 0, 90). A list gives the
                // angles of the separate axes.
                if (value is ContentScalar)
                {
                    if (m_Reader.Read(typeof(float), value) is float z)
                    {
                        obj.LocalEulerAngles = new Vector3(0, 0, z);
                    }
                }
                else if (m_Reader.Read(typeof(Vector3), value) is Vector3 turn)
                {
                    obj.LocalEulerAngles = turn;
                }

                break;
            case "scale":
                // A single number scales all three axes alike: 2 becomes (2, 2, 2).
                if (value is ContentScalar)
                {
                    if (m_Reader.Read(typeof(float), value) is float s)
                    {
                        obj.LocalScale = new Vector3(s);
                    }
                }
                else if (value is ContentList { Count: 2 } && m_Reader.Read(typeof(Vector2), value) is Vector2 flat)
                {
                    // Two numbers leave z at 1. Read as a Vector3, [2, 3] would end in z = 0 and
                    // flatten the object.
                    obj.LocalScale = new Vector3(flat, 1);
                }
                else if (m_Reader.Read(typeof(Vector3), value) is Vector3 scale)
                {
                    obj.LocalScale = scale;
                }

                break;
            case "tag":
                if (m_Reader.Read(typeof(string), value) is string tag)
                {
                    obj.Tag = tag;
                }

                break;
            case "layer":
                if (m_Reader.ReadLayer(value) is int layer)
                {
                    obj.Layer = layer;
                }

                break;
            case "active":
                if (m_Reader.Read(typeof(bool), value) is bool active)
                {
                    obj.SetActive(active);
                }

                break;
        }
    }

    /// <summary>
    /// Each failure is reported at the entry's key and leaves out this component only; the object
    /// and its other entries are still built.
    /// </summary>
    private void AddComponent(SceneObject obj, ContentEntry entry)
    {
        var name = ObjectKeys.WithoutNumber(entry.Name);
        if (!ObjectKeys.HasValidNumber(entry.Name))
        {
            m_Errors.Add(entry.Key, $"\"{entry.Name}\": a second component of one class is written {name}#2");
            return;
        }

        var type = m_Content.Types.Find(name, typeof(Component), out var error);
        if (type is null)
        {
            m_Errors.Add(entry.Key, error!);
            return;
        }

        var shape = m_Content.Shapes.Of(type);
        // Only a public constructor counts here. Arguments cannot be supplied, because the members
        // are filled in after the component is made.
        if (shape.Parameterless is null)
        {
            m_Errors.Add(entry.Key, $"{type.Name} needs a constructor without parameters to be authored");
            return;
        }

        Component component;
        // Reflection wraps what the constructor throws, so the useful message is the inner
        // exception's.
        try
        {
            component = (Component)shape.Parameterless.Invoke(null);
        }
        catch (System.Reflection.TargetInvocationException e)
        {
            m_Errors.Add(entry.Key, $"{type.Name} could not be made: {e.InnerException?.Message}");
            return;
        }

        // A value that is not a mapping, such as a class name with nothing after it, gives a
        // component with no fields set. The empty mapping keeps the value's mark.
        var fields = entry.Value as ContentMap ?? new ContentMap(Array.Empty<ContentEntry>(), entry.Value.Mark);
        // Must be set before ReadInto, during which references and events take it down. Children
        // are built only after all components of their parent, so the recursion cannot change it
        // midway.
        m_Current = obj;
        m_Reader.ReadInto(component, shape, fields, entry.Key.Mark, null);
        // Added only after its members are read, so the object receives a filled component.
        obj.AddComponent(component);
        m_Runtime.Place(component, entry.Key.Mark);
        if (component is IChecked checkedComponent)
        {
            // Put off until Finish, since the component's references may still be unset.
            m_Checks.Add((checkedComponent, entry.Key.Mark, fields));
        }
    }

    /// <summary>
    /// A setter reached by reflection throws a wrapped exception and a value of the wrong type
    /// throws directly; both become an error at the path, with the inner message preferred. Other
    /// exceptions pass through.
    /// </summary>
    private void Assign(ContentScalar path, Action<object?> assign, object? value)
    {
        try
        {
            assign(value);
        }
        catch (Exception e) when (e is System.Reflection.TargetInvocationException or ArgumentException or InvalidCastException)
        {
            m_Errors.Add(path, $"\"{path.Text}\" cannot be set here: {(e.InnerException ?? e).Message}");
        }
    }

    /// <summary>
    /// Uses the event the member already holds, or creates one and stores it. TypeShape also admits
    /// event members that cannot be set, and those must bring their own instance; otherwise the
    /// result is null, after a report.
    /// </summary>
    private object? EventOf(ContentNode calls, object holder, ContentMember member)
    {
        var sceneEvent = member.Get(holder);
        if (sceneEvent is null && member.CanSet)
        {
            sceneEvent = Activator.CreateInstance(member.Type)!;
            member.Set(holder, sceneEvent);
        }

        if (sceneEvent is null)
        {
            m_Errors.Add(calls, $"{holder.GetType().Name}.{member.Name} is null and cannot be set, so nothing can be bound to it");
        }

        return sceneEvent;
    }

    /// <summary>
    /// A lone text counts as a list of one. Null items are dropped silently and other kinds are
    /// reported, so a list of a text, a null and a mapping yields one call and one error.
    /// </summary>
    private List<ContentScalar> Calls(ContentNode node)
    {
        var calls = new List<ContentScalar>();
        var items = node is ContentList list ? list.Items : [node];
        foreach (var item in items)
        {
            if (item is ContentScalar { IsNull: false } call)
            {
                calls.Add(call);
            }
            else if (!item.IsNull)
            {
                // An unquoted call containing a colon and a space is parsed as a mapping, hence
                // the separate hint about quotes.
                m_Errors.Add(item, item is ContentMap
                    ? "a call is one text: put it in quotes when it holds \": \""
                    : $"a call is a text, not {item.Describe()}");
            }
        }

        return calls;
    }
}
