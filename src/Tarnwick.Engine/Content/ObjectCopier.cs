/*
 * Copies a tree in two passes and then attaches it. CopyTree first makes every object and
 * component and records each original with its copy; only then does CopyFields fill the
 * components, so a reference to something later in the tree already finds its copy. Fields go
 * through CopyValue, events through CopyEvent, and references the original left open through
 * ResolveAgain. The record of copies is shared by all these steps and is not emptied, so use a new
 * copier for each copy.
 */
using System.Collections;
using System.Reflection;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Content;

/// <summary>
/// Copies an object tree: fresh objects and components with the same authored field values, where every reference
/// to an object, component or record inside the tree points to its copy, and every authored call is bound again.
/// The copy is attached last, so it wakes with all its fields set.
/// </summary>
internal sealed class ObjectCopier
{
    /// <summary>
    /// MemberwiseClone is protected, so it is reached by reflection.
    /// </summary>
    private static readonly MethodInfo CloneMethod = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private readonly ContentRuntime m_Runtime;
    /// <summary>
    /// Compared by reference, because two records with equal values are still two objects and need
    /// a copy each.
    /// </summary>
    private readonly Dictionary<object, object> m_Copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> m_Components = new();
    private readonly ErrorList m_Errors;

    public ObjectCopier(World world)
    {
        m_Runtime = ContentRuntime.Of(world);
        // A mistake met while copying goes to the world's log; the caller of Copy is not told.
        m_Errors = new ErrorList { Added = error => world.Log.Error(error.ToString()) };
    }

    public SceneObject Copy(SceneObject original, SceneObject? parent, Scene? scene)
    {
        var root = CopyTree(original);
        // References are looked up as if the copy already stood below its parent, although it is
        // attached only at the end.
        var scope = new ResolveScope(scene ?? parent?.Scene, parent, standalone: false);
        scope.Built.Add(root);
        foreach (var (from, to) in m_Components)
        {
            CopyFields(from, to, scope);
        }

        // The parent wins when both are given; with neither, the copy is returned unattached.
        if (parent is not null)
        {
            root.SetParent(parent);
        }
        else if (scene is not null)
        {
            scene.Add(root);
        }

        return root;
    }

    private SceneObject CopyTree(SceneObject original)
    {
        var copy = new SceneObject(original.World, original.Name)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            LocalPosition = original.LocalPosition,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        copy.SetActive(original.ActiveSelf);
        m_Copies[original] = copy;
        foreach (var component in original.Components)
        {
            // A dead component gets no copy and no entry in m_Copies, so a reference to it keeps
            // pointing to the original.
            if (!component.IsAlive)
            {
                continue;
            }

            // Needs a constructor without parameters. What that constructor sets stays unless
            // CopyFields overwrites it.
            var fresh = (Component)Activator.CreateInstance(component.GetType())!;
            m_Copies[component] = fresh;
            m_Components.Add((component, fresh));
            copy.AddComponent(fresh);
            if (m_Runtime.MarkOf(component) is { } mark)
            {
                m_Runtime.Place(fresh, mark);
            }
        }

        foreach (var child in original.Children)
        {
            if (child.IsAlive)
            {
                CopyTree(child).SetParent(copy);
            }
        }

        return copy;
    }

    private void CopyFields(Component from, Component to, ResolveScope scope)
    {
        var shape = m_Runtime.Shapes.Of(from.GetType());
        foreach (var member in shape.Ordered)
        {
            if (TypeShape.IsEvent(member.Type))
            {
                CopyEvent(member, from, to, scope);
            }
            else if (member.CanSet)
            {
                member.Set(to, CopyValue(member.Get(from)));
            }
        }

        // Runs after the plain fields, so a reference found now replaces the value just copied
        // from the original.
        foreach (var reference in m_Runtime.Unresolved(from))
        {
            ResolveAgain(reference, to, scope);
        }
    }

    /// <summary>A field the original could not fill, standing outside every scene, is looked for from the copy's place.</summary>
    private void ResolveAgain(PendingReference reference, Component to, ResolveScope scope)
    {
        // Only a reference held in a component's own field names its member; for others there is
        // nothing to set here.
        if (m_Runtime.Library is not { } library || reference.Member is not { } member)
        {
            return;
        }

        var resolver = new ReferenceResolver(library, m_Runtime, scope);
        // The search starts from the copy of the object the path was written on, so a relative
        // path is followed in the new tree.
        var from = (SceneObject)Mapped(reference.From)!;
        var outcome = resolver.Resolve(from, reference.Path.Text, reference.Wanted, out var value, out var error);
        if (outcome == ReferenceResolver.Outcome.Found)
        {
            member.Set(to, value);
        }
        else if (outcome == ReferenceResolver.Outcome.Mistake)
        {
            m_Errors.Add(reference.Path, error!);
        }
    }

    private void CopyEvent(ContentMember member, Component from, Component to, ResolveScope scope)
    {
        if (member.Get(from) is not { } original)
        {
            return;
        }

        var sceneEvent = member.Get(to);
        // The copy needs an event object of its own, or its calls would be bound to the original's
        // event and both would raise them.
        if (sceneEvent is null || ReferenceEquals(sceneEvent, original))
        {
            if (!member.CanSet)
            {
                return;
            }

            sceneEvent = Activator.CreateInstance(member.Type)!;
            member.Set(to, sceneEvent);
        }

        foreach (var binding in m_Runtime.Bindings(original))
        {
            var origin = (SceneObject)Mapped(binding.From)!;
            // A call with a target, or on a static member, was bound before, so its shape is used
            // again without another lookup.
            if (binding.Shape is { } shape && (binding.Target is not null || shape.IsStatic))
            {
                // A new array, since the shape and its arguments still serve the original's
                // binding.
                var arguments = new object?[shape.Arguments.Length];
                for (var i = 0; i < arguments.Length; i++)
                {
                    arguments[i] = Mapped(shape.Arguments[i]);
                }

                var target = Mapped(binding.Target);
                shape.Bind(sceneEvent, target, arguments, m_Runtime.Invokers);
                // Recorded for the new event too, so that a copy made from this copy finds the
                // call again.
                m_Runtime.Remember(sceneEvent, binding with { Target = target, From = origin });
            }
            else if (m_Runtime.Library is { } library)
            {
                // Left unbound in the original, which stood outside every scene: the copy has a place to look from.
                var resolver = new ReferenceResolver(library, m_Runtime, scope);
                new EventBinder(library, m_Runtime).Bind(binding.Call, sceneEvent, origin, resolver, m_Errors);
            }
        }
    }

    /// <summary>
    /// Only looks up: a value without a recorded copy comes back unchanged, which is how targets
    /// outside the tree stay the same.
    /// </summary>
    private object? Mapped(object? value) => value is not null && m_Copies.TryGetValue(value, out var copy) ? copy : value;

    /// <summary>
    /// Gives the value a copied field should hold, going down through arrays, lists, dictionaries
    /// and records.
    /// </summary>
    private object? CopyValue(object? value)
    {
        if (value is null || value is string || value is Asset || value is Delegate || value.GetType().IsValueType)
        {
            return value;
        }

        // Comes before the test for objects and components, so those inside the tree give their
        // copies. It also keeps sharing: a list held by two fields becomes one new list held by
        // both.
        if (m_Copies.TryGetValue(value, out var known))
        {
            return known;
        }

        // Whatever reaches this test has no copy, such as an object outside the tree, so the
        // reference is kept.
        if (value is SceneObject or Component or Type || TypeShape.IsEvent(value.GetType()))
        {
            return value;
        }

        switch (value)
        {
            case Array array:
                var arrayCopy = (Array)array.Clone();
                // Recorded before the items are copied, so that an array reached again through its
                // own items gives this copy instead of endless recursion. The cases below and the
                // record clone keep the same order.
                m_Copies[value] = arrayCopy;
                for (var i = 0; i < array.Length; i++)
                {
                    arrayCopy.SetValue(CopyValue(array.GetValue(i)), i);
                }

                return arrayCopy;
            // Only List itself matches; a class derived from it is treated as a record further
            // down.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                m_Copies[value] = listCopy;
                foreach (var item in list)
                {
                    listCopy.Add(CopyValue(item));
                }

                return listCopy;
            case IDictionary dictionary when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(Dictionary<,>):
                var dictionaryCopy = (IDictionary)Activator.CreateInstance(value.GetType())!;
                m_Copies[value] = dictionaryCopy;
                foreach (DictionaryEntry entry in dictionary)
                {
                    // Values are copied, but keys are used as they are.
                    dictionaryCopy[entry.Key] = CopyValue(entry.Value);
                }

                return dictionaryCopy;
        }

        // A record with authored fields is copied, so that references inside it follow the copy; anything without
        // authored fields (a curve, a set) is shared, since content never changes it.
        var shape = m_Runtime.Shapes.Of(value.GetType());
        if (shape.Ordered.Count == 0)
        {
            return value;
        }

        // The clone runs no constructor and takes over all fields as they are, so those that are
        // not authored keep the original's values; the loop then replaces the authored ones with
        // copies.
        var clone = CloneMethod.Invoke(value, null)!;
        m_Copies[value] = clone;
        foreach (var member in shape.Ordered)
        {
            if (member.CanSet && !TypeShape.IsEvent(member.Type))
            {
                member.Set(clone, CopyValue(member.Get(value)));
            }
        }

        return clone;
    }
}
