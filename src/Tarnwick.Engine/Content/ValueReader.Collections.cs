/*
 * Reads list and mapping nodes into arrays, lists, sets and dictionaries. ReadCollection picks a
 * reader by the declared type, and each reader passes its items back through Read, so collections
 * can nest. Read answers Skip when there is nothing to store now, either because the value is
 * wrong or because a reference is still to be found. Arrays, lists and dictionaries therefore hand
 * Read a callback that fills the item's place later.
 */
using System.Collections;

namespace Tarnwick.Engine.Content;

internal sealed partial class ValueReader
{
    /// <summary>
    /// The result tells whether the type is a collection handled here, not whether reading worked:
    /// a wrong node still returns true, with Fail's answer as the value.
    /// </summary>
    private bool ReadCollection(Type type, ContentNode node, out object? value)
    {
        value = null;
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            value = ReadArray(type.GetElementType()!, node);
            return true;
        }

        if (!type.IsGenericType)
        {
            return false;
        }

        var definition = type.GetGenericTypeDefinition();
        var arguments = type.GetGenericArguments();
        // A member declared as an interface gets the concrete class, so IReadOnlyList<int>
        // receives a List<int>.
        if (definition == typeof(List<>) || definition == typeof(IList<>) || definition == typeof(ICollection<>) ||
            definition == typeof(IEnumerable<>) || definition == typeof(IReadOnlyList<>) || definition == typeof(IReadOnlyCollection<>))
        {
            value = ReadList(typeof(List<>).MakeGenericType(arguments), arguments[0], node);
            return true;
        }

        if (definition == typeof(HashSet<>) || definition == typeof(ISet<>) || definition == typeof(IReadOnlySet<>))
        {
            value = ReadSet(typeof(HashSet<>).MakeGenericType(arguments), arguments[0], node);
            return true;
        }

        if (definition == typeof(Dictionary<,>) || definition == typeof(IDictionary<,>) || definition == typeof(IReadOnlyDictionary<,>))
        {
            value = ReadDictionary(typeof(Dictionary<,>).MakeGenericType(arguments), arguments[0], arguments[1], node);
            return true;
        }

        return false;
    }

    private object ReadArray(Type element, ContentNode node)
    {
        if (node is not ContentList list)
        {
            return Fail(node, $"expected a list, not {node.Describe()}");
        }

        var array = Array.CreateInstance(element, list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            // The callback may run after the loop, when i has already reached list.Count, so it
            // needs a copy of its own.
            var index = i;
            var item = Read(element, list[i], v => array.SetValue(v, index));
            // A skipped item leaves the element's default and later items keep their index: [1, x,
            // 3] as int gives 1, 0, 3.
            if (item != Skip)
            {
                array.SetValue(item, i);
            }
        }

        return array;
    }

    private object ReadList(Type listType, Type element, ContentNode node)
    {
        if (node is not ContentList list)
        {
            return Fail(node, $"expected a list, not {node.Describe()}");
        }

        var result = (IList)Activator.CreateInstance(listType, list.Count)!;
        foreach (var itemNode in list.Items)
        {
            // The place the item will take in the result, which can differ from its place in the
            // file: [1, x, 3] as int gives 1, 3. The callback needs that place to exist, hence the
            // null added below for references.
            var index = result.Count;
            var item = Read(element, itemNode, v => result[index] = v);
            if (item == Skip)
            {
                // A reference keeps its place until it is found; a wrong value is left out.
                if (!element.IsValueType && IsReferenceType(element))
                {
                    result.Add(null);
                }

                continue;
            }

            result.Add(item);
        }

        return result;
    }

    private object ReadSet(Type setType, Type element, ContentNode node)
    {
        if (node is not ContentList list)
        {
            return Fail(node, $"expected a list, not {node.Describe()}");
        }

        var set = Activator.CreateInstance(setType)!;
        // The element type is known only at run time and HashSet has no non-generic interface with
        // Add, so it is called by reflection.
        var add = setType.GetMethod("Add")!;
        foreach (var itemNode in list.Items)
        {
            var item = Read(element, itemNode);
            // Add returns false for a value already present; the first one stays and the repeat is
            // reported.
            if (item != Skip && !(bool)add.Invoke(set, [item])!)
            {
                Fail(itemNode, $"{itemNode.Describe()} is in the list twice");
            }
        }

        return set;
    }

    private object ReadDictionary(Type dictionaryType, Type keyType, Type valueType, ContentNode node)
    {
        if (node is not ContentMap map)
        {
            return Fail(node, $"expected a mapping {{ key: value }}, not {node.Describe()}");
        }

        var result = (IDictionary)Activator.CreateInstance(dictionaryType)!;
        foreach (var entry in map.Entries)
        {
            var key = Read(keyType, entry.Key);
            // A dictionary cannot hold a null key, and Contains would throw on it.
            if (key == Skip || key is null)
            {
                continue;
            }

            // The first entry wins. The repeat's value is not even read, so it queues no
            // reference.
            if (result.Contains(key))
            {
                Fail(entry.Key, $"{entry.Key.Describe()} is there twice");
                continue;
            }

            var item = Read(valueType, entry.Value, v => result[key] = v);
            if (item != Skip)
            {
                result[key] = item;
            }
            else if (IsReferenceType(valueType))
            {
                // The key is present at once and its value follows when the reference is found. A
                // wrong value of another type leaves its key out.
                result[key] = null;
            }
        }

        return result;
    }

    /// <summary>
    /// The types for which Skip can mean "not found yet", and which therefore keep a null place in
    /// lists and dictionaries.
    /// </summary>
    private static bool IsReferenceType(Type type) =>
        type == typeof(Scenes.SceneObject) || typeof(Scenes.Component).IsAssignableFrom(type);
}
