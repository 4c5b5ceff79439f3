/*
 * Checks each scene of a content report in two passes over one snapshot. Check walks a scene's
 * object trees into a SceneContents, which lists the objects and components met; CheckLookups and
 * CheckIds then read it without changing it. Both report an error and carry on, so one run shows
 * the mistakes of each scene.
 */
using System.Reflection;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Building.Block.Checks;

/// <summary>
/// Every scene holds what its code looks up: for each component whose class declares a <see cref="SceneLookupAttribute"/>,
/// the tagged, named or identified objects (or the components of a type) it names; and every object whose state is
/// saved has a <see cref="UniqueId"/> that no other object of its scene has, since the id keys its record.
/// </summary>
public sealed class SceneLookupRule : IContentRule
{
    public void Check(RuleReport report)
    {
        foreach (var scene in report.Scenes)
        {
            var found = new SceneContents();
            foreach (var root in scene.Roots)
            {
                found.Visit(root);
            }

            CheckLookups(report, found);
            CheckIds(report, found);
        }
    }

    private static void CheckLookups(RuleReport report, SceneContents found)
    {
        // Remembers which needs of a class were already tested, so twenty components of one class
        // give one error, placed at the first one met.
        var asked = new HashSet<(Type, string)>();
        foreach (var component in found.Components)
        {
            // These attributes are inherited by default, so a subclass must also meet the lookups
            // declared on its base classes.
            foreach (var need in component.GetType().GetCustomAttributes<SceneLookupAttribute>())
            {
                if (!asked.Add((component.GetType(), need.Name + need.Kind)))
                {
                    continue;
                }

                var have = need.Type is { } type ? found.CountOf(type) : found.CountOf(need.Kind, need.Name);
                // With AtLeast 5 and three objects tagged "Floor", the message says that the class
                // looks up 5 objects of the tag "Floor", and its scene has 3.
                if (have < need.AtLeast)
                {
                    var what = need.Type is not null ? $"a {need.Name}" : $"{(need.AtLeast == 1 ? "an object" : $"{need.AtLeast} objects")} of {Describe(need.Kind)} \"{need.Name}\"";
                    report.Error(component, $"{component.GetType().Name} looks up {what}, and its scene has {(have == 0 ? "none" : have.ToString())}");
                }
            }
        }
    }

    private static void CheckIds(RuleReport report, SceneContents found)
    {
        var owners = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var component in found.Components)
        {
            // TryAdd makes the first object met the owner of an id; a later UniqueId is reported
            // only when it sits on another object. If A, B and C share an id, B and C are each
            // reported against A.
            if (component is UniqueId id && !owners.TryAdd(id.UID, id.Object) && owners[id.UID] != id.Object)
            {
                report.Error(id, $"the unique id \"{id.UID}\" is also {owners[id.UID].Path}'s: the saved records would mix");
            }
        }

        foreach (var component in found.Components)
        {
            if (component is SaveLoadHandler && component.Object.GetComponent<UniqueId>() is null)
            {
                report.Error(component, $"{component.GetType().Name} is saved, so {component.Object.Path} needs a UniqueId to key its record");
            }
        }
    }

    private static string Describe(SceneLookupKind kind) => kind switch
    {
        SceneLookupKind.Tag => "the tag",
        SceneLookupKind.Name => "the name",
        _ => "the unique id",
    };

    private sealed class SceneContents
    {
        public List<Component> Components { get; } = new();

        private List<SceneObject> Objects { get; } = new();

        /// <summary>
        /// Goes depth first, parent before children, which settles who counts as first in the
        /// checks above. ActiveSelf is not tested, so inactive objects count too.
        /// </summary>
        public void Visit(SceneObject obj)
        {
            Objects.Add(obj);
            Components.AddRange(obj.Components);
            foreach (var child in obj.Children)
            {
                Visit(child);
            }
        }

        public int CountOf(Type type)
        {
            var count = 0;
            foreach (var component in Components)
            {
                // A component of a derived class counts too, as does one implementing the type
                // when that is an interface.
                count += type.IsInstanceOfType(component) ? 1 : 0;
            }

            return count;
        }

        public int CountOf(SceneLookupKind kind, string name)
        {
            var count = 0;
            foreach (var obj in Objects)
            {
                var match = kind switch
                {
                    SceneLookupKind.Tag => obj.Tag == name,
                    SceneLookupKind.Name => obj.Name == name,
                    _ => obj.GetComponent<UniqueId>() is { } id && id.UID == name,
                };
                count += match ? 1 : 0;
            }

            return count;
        }
    }
}
