/*
 * Turns a clip event's method name into a delegate that can be called on any component of a given
 * class. Find looks in the cache by class, name and kind of argument, and has Compile search the
 * class by reflection only on a miss. The kind belongs in the key because one name may lead to
 * different overloads.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Tarnwick.Engine.Animation;

/// <summary>
/// Compiled calls of clip events, one per component class and method, made on first use and kept for the game.
/// </summary>
internal sealed class EventMethods
{
    private readonly Dictionary<(Type, string, int), Action<object, ClipEvent>?> m_Calls = new();

    /// <summary>The call of the event's method on a component of this class, or null when the class has no such method.</summary>
    public Action<object, ClipEvent>? Find(Type type, ClipEvent e)
    {
        // Text takes precedence when an event carries both, and an empty text still counts as one.
        var kind = e.Text is not null ? 1 : e.Number is not null ? 2 : 0;
        if (!m_Calls.TryGetValue((type, e.Method, kind), out var call))
        {
            // A null result is stored too, so a class without the method is searched only once.
            m_Calls[(type, e.Method, kind)] = call = Compile(type, e.Method, kind);
        }

        return call;
    }

    private static Action<object, ClipEvent>? Compile(Type type, string name, int kind)
    {
        MethodInfo? bare = null;
        MethodInfo? withArgument = null;
        foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (method.Name != name || method.IsGenericMethodDefinition)
            {
                continue;
            }

            var parameters = method.GetParameters();
            if (parameters.Length == 0)
            {
                bare = method;
            }
            else if (parameters.Length == 1 && Takes(parameters[0].ParameterType, kind))
            {
                withArgument = method;
            }
        }

        // An overload that takes the event's argument beats the one without parameters. If only
        // the latter exists it is still called and the argument is dropped.
        var chosen = withArgument ?? bare;
        if (chosen is null)
        {
            return null;
        }

        var target = Expression.Parameter(typeof(object), "target");
        var e = Expression.Parameter(typeof(ClipEvent), "e");
        var instance = Expression.Convert(target, type);
        Expression call;
        if (chosen == bare)
        {
            call = Expression.Call(instance, chosen);
        }
        else
        {
            var parameterType = chosen.GetParameters()[0].ParameterType;
            // Number surely has a value here, since kind 2 is given only when it is set.
            // Converting to an int parameter cuts off the fraction, so 2.7 arrives as 2.
            Expression argument = kind == 1
                ? Expression.Property(e, nameof(ClipEvent.Text))
                : Expression.Convert(Expression.Property(Expression.Property(e, nameof(ClipEvent.Number)), "Value"), parameterType);
            call = Expression.Call(instance, chosen, argument);
        }

        return Expression.Lambda<Action<object, ClipEvent>>(call, target, e).Compile();
    }

    private static bool Takes(Type type, int kind) => kind switch
    {
        1 => type == typeof(string),
        2 => type == typeof(float) || type == typeof(double) || type == typeof(int),
        _ => false,
    };
}
