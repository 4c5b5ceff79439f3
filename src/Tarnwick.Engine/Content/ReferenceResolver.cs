/*
 * Turns a written path into an object or one of its components. Resolve is the entry: FindObject
 * picks a lookup by how the path begins (FromTemplate, FromRoot, Relative or Nearest), and Resolve
 * then takes the wanted component from the object found. Parents and top-level objects are asked
 * of the scope, because a tree under construction is not yet attached to its parent. A Mistake
 * comes with a message; OutOfReach comes with none and arises only in a standalone scope.
 */
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Content;

/// <summary>
/// Resolves the paths that fields and calls use: <c>leaf</c>, <c>door/leaf</c> and <c>MessageBox</c> (the nearest),
/// <c>.</c>, <c>./x</c>, <c>../x</c>, <c>/root/x</c> and <c>@template/x</c>.
/// </summary>
internal sealed class ReferenceResolver(ContentLibrary content, ContentRuntime runtime, ResolveScope scope)
{
    /// <summary>The outcome of a path: found, a mistake (with its message), or out of reach of a tree standing alone.</summary>
    public enum Outcome
    {
        Found,
        Mistake,
        OutOfReach,
    }

    public ResolveScope Scope => scope;

    /// <summary>
    /// Finds the object (or its component of <paramref name="wanted"/>) that <paramref name="path"/> names from
    /// <paramref name="from"/>.
    /// </summary>
    public Outcome Resolve(SceneObject from, string path, Type wanted, out object? value, out string? error)
    {
        value = null;
        error = null;
        var obj = FindObject(from, path, wanted, out var outcome, out error);
        // The outcome from FindObject counts only when no object came back; a found object may
        // still lack the wanted component.
        if (obj is null)
        {
            return outcome;
        }

        if (wanted == typeof(SceneObject))
        {
            value = obj;
            return Outcome.Found;
        }

        value = ComponentOf(obj, wanted);
        if (value is null)
        {
            error = $"{Describe(obj)} has no {wanted.Name}";
            return Outcome.Mistake;
        }

        return Outcome.Found;
    }

    /// <summary>
    /// Takes the first match in the order of the object's components; a subclass of the wanted type
    /// matches as well.
    /// </summary>
    public static Component? ComponentOf(SceneObject obj, Type wanted)
    {
        foreach (var component in obj.Components)
        {
            if (wanted.IsInstanceOfType(component))
            {
                return component;
            }
        }

        return null;
    }

    private SceneObject? FindObject(SceneObject from, string path, Type wanted, out Outcome outcome, out string? error)
    {
        outcome = Outcome.Mistake;
        error = null;
        // Refuses "", "a//b" and "door/", so the lookups below need not deal with empty steps
        // inside a path.
        if (path.Length == 0 || path.Contains("//") || (path.EndsWith('/') && path != "/"))
        {
            error = $"\"{path}\" is not a path";
            return null;
        }

        if (path.StartsWith('@'))
        {
            return FromTemplate(path[1..], out error);
        }

        if (path.StartsWith('/'))
        {
            return FromRoot(path, out outcome, out error);
        }

        // Only whole steps of one or two dots are relative; a name that merely begins with a dot
        // goes on to Nearest.
        if (path == "." || path == ".." || path.StartsWith("./", StringComparison.Ordinal) || path.StartsWith("../", StringComparison.Ordinal))
        {
            return Relative(from, path, out outcome, out error);
        }

        return Nearest(from, path, wanted, out outcome, out error);
    }

    private SceneObject? FromTemplate(string path, out string? error)
    {
        error = null;
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        if (content.Template(name) is not { } template)
        {
            error = $"there is no template \"{name}\"";
            return null;
        }

        var root = runtime.Prototype(template);
        if (slash < 0)
        {
            return root;
        }

        var found = root.Find(path[(slash + 1)..]);
        if (found is null)
        {
            error = $"template {name} has no object \"{path[(slash + 1)..]}\"";
        }

        return found;
    }

    private SceneObject? FromRoot(string path, out Outcome outcome, out string? error)
    {
        error = null;
        outcome = Outcome.Mistake;
        var parts = path[1..].Split('/');
        var tops = new List<SceneObject>();
        scope.TopLevel(tops);
        // Several top-level objects can share a name, so a failed search below one moves on to the
        // next. For "/hall/door/leaf" each living "hall" is asked for "door/leaf".
        foreach (var top in tops)
        {
            if (top.Name == parts[0] && top.IsAlive)
            {
                var found = parts.Length == 1 ? top : top.Find(string.Join('/', parts, 1, parts.Length - 1));
                if (found is not null)
                {
                    outcome = Outcome.Found;
                    return found;
                }
            }
        }

        // The trees built in this scope were among those searched, so a standalone tree can still
        // reach itself by its root name.
        if (scope.Standalone)
        {
            outcome = Outcome.OutOfReach;
            return null;
        }

        error = $"there is no object \"{path}\" in this scene";
        return null;
    }

    private SceneObject? Relative(SceneObject from, string path, out Outcome outcome, out string? error)
    {
        error = null;
        outcome = Outcome.Mistake;
        var current = from;
        foreach (var part in path.Split('/'))
        {
            if (part == ".")
            {
                continue;
            }

            if (part == "..")
            {
                // Asks the scope rather than the object, so that ".." leaves a built but
                // unattached root for its future parent.
                var up = scope.ParentOf(current);
                if (up is null)
                {
                    if (scope.Standalone)
                    {
                        outcome = Outcome.OutOfReach;
                        return null;
                    }

                    error = $"\"{path}\" climbs above the root of {Describe(from)}";
                    return null;
                }

                current = up;
                continue;
            }

            var child = current.FindChild(part);
            if (child is null)
            {
                // This stays a Mistake in a standalone scope too: the object that should hold the
                // child was reached, so the child is known to be missing.
                error = $"there is no object \"{path}\" from {Describe(from)}";
                return null;
            }

            current = child;
        }

        outcome = Outcome.Found;
        return current;
    }

    /// <summary>
    /// Searches below the starting object, then below each ancestor in turn, and stops at the first
    /// level with a match, so a nearer object hides those farther up. After the last ancestor the
    /// top-level objects get one final look.
    /// </summary>
    private SceneObject? Nearest(SceneObject from, string path, Type wanted, out Outcome outcome, out string? error)
    {
        error = null;
        outcome = Outcome.Mistake;
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? null : path[(slash + 1)..];
        Type? byClass = null;
        // Only a lone name with a capital first letter is tried as a class: "MessageBox" is,
        // "door/leaf" is not. When no class is found, byClass stays null and the search goes by
        // name.
        if (rest is null && ObjectKeys.IsComponent(first))
        {
            byClass = content.Types.Find(first, typeof(Component), out _);
        }

        var search = new NearestSearch(first, rest, byClass, wanted);
        var level = from;
        SceneObject? skip = null;
        while (true)
        {
            search.Below(level, skip);
            if (search.Matches.Count > 0)
            {
                break;
            }

            var up = scope.ParentOf(level);
            if (up is null)
            {
                var tops = new List<SceneObject>();
                scope.TopLevel(tops);
                search.Among(tops, level);
                break;
            }

            // The branch just searched is passed along as the one to skip at the next level up.
            skip = level;
            level = up;
        }

        if (search.Matches.Count == 1)
        {
            outcome = Outcome.Found;
            return search.Matches[0];
        }

        // Two matches on one level are an error rather than a silent pick of the first. This is
        // tested before Standalone, so ambiguity is reported there as well.
        if (search.Matches.Count > 1)
        {
            error = $"\"{path}\" is ambiguous: {Describe(search.Matches[0])} and {Describe(search.Matches[1])} are equally near";
            return null;
        }

        if (scope.Standalone)
        {
            outcome = Outcome.OutOfReach;
            return null;
        }

        // The most specific message wins: an object noted as lacking the component, then the
        // class, then the plain name.
        error = search.Lacking is { } lacking
            ? $"{Describe(lacking)} has no {wanted.Name}"
            : byClass is not null
                ? $"there is no {byClass.Name} near {Describe(from)}"
                : $"there is no object \"{path}\" near {Describe(from)}";
        return null;
    }

    private static string Describe(SceneObject obj) => obj.Path;
}
