using System.Linq.Expressions;
using System.Reflection;

namespace Tarnwick.Engine.Content;

/// <summary>
/// Compiled callers of members, one per member and kind of call, shared by every binding of that member: calling
/// through them costs two delegate calls and an unboxing of each fixed argument, nothing more. A caller is built when
/// it is bound, so a call that cannot be made is found then, but compiled on its first call: a scene binds many
/// hundreds of calls, most of which are never made while it is loaded, and compiling them all held up its load.
/// </summary>
internal sealed class EventInvokers
{
    private readonly Dictionary<(MemberInfo, Type?), Delegate> m_Invokers = new();

    /// <summary>
    /// A caller taking the target (null for a static member) and the fixed arguments; for a property or field, the
    /// one argument is the value set.
    /// </summary>
    public Action<object?, object?[]> Fixed(MemberInfo member)
    {
        if (m_Invokers.TryGetValue((member, null), out var known))
        {
            return (Action<object?, object?[]>)known;
        }

        var target = Expression.Parameter(typeof(object), "target");
        var arguments = Expression.Parameter(typeof(object?[]), "arguments");
        var body = Expression.Block(typeof(void), Body(member, target, parameterTypes => Unpack(arguments, parameterTypes)));
        var invoker = CompiledOnFirstCall(Expression.Lambda<Action<object?, object?[]>>(body, target, arguments));
        m_Invokers[(member, null)] = invoker;
        return invoker;
    }

    /// <summary>A caller taking the target and the event's value of type <paramref name="valueType"/>.</summary>
    public Delegate Passing(MemberInfo member, Type valueType)
    {
        if (m_Invokers.TryGetValue((member, valueType), out var known))
        {
            return known;
        }

        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(valueType, "value");
        var body = Expression.Block(typeof(void), Body(member, target, parameterTypes => [Expression.Convert(value, parameterTypes[0])]));
        var type = typeof(Action<,>).MakeGenericType(typeof(object), valueType);
        var lambda = Expression.Lambda(type, body, target, value);
        var invoker = (Delegate)s_Passing.MakeGenericMethod(valueType).Invoke(null, [lambda])!;
        m_Invokers[(member, valueType)] = invoker;
        return invoker;
    }

    private static readonly MethodInfo s_Passing =
        typeof(EventInvokers).GetMethod(nameof(PassingOnFirstCall), BindingFlags.NonPublic | BindingFlags.Static)!;

    private static Action<object?, object?[]> CompiledOnFirstCall(Expression<Action<object?, object?[]>> lambda)
    {
        var compiled = new Lazy<Action<object?, object?[]>>(lambda.Compile);
        return (target, arguments) => compiled.Value(target, arguments);
    }

    private static Action<object?, T> PassingOnFirstCall<T>(LambdaExpression lambda)
    {
        var compiled = new Lazy<Action<object?, T>>(() => (Action<object?, T>)lambda.Compile());
        return (target, value) => compiled.Value(target, value);
    }

    private static Expression Body(MemberInfo member, ParameterExpression target, Func<Type[], Expression[]> arguments)
    {
        switch (member)
        {
            case MethodInfo method:
                var parameters = Array.ConvertAll(method.GetParameters(), static p => p.ParameterType);
                var instance = method.IsStatic ? null : Expression.Convert(target, method.DeclaringType!);
                return Expression.Call(instance, method, arguments(parameters));
            case PropertyInfo property:
                var owner = property.SetMethod!.IsStatic ? null : Expression.Convert(target, property.DeclaringType!);
                return Expression.Assign(Expression.Property(owner, property), arguments([property.PropertyType])[0]);
            case FieldInfo field:
                var holder = field.IsStatic ? null : Expression.Convert(target, field.DeclaringType!);
                return Expression.Assign(Expression.Field(holder, field), arguments([field.FieldType])[0]);
            default:
                throw new ArgumentException($"{member} cannot be called.", nameof(member));
        }
    }

    private static Expression[] Unpack(ParameterExpression arguments, Type[] types)
    {
        var unpacked = new Expression[types.Length];
        for (var i = 0; i < types.Length; i++)
        {
            unpacked[i] = Expression.Convert(Expression.ArrayIndex(arguments, Expression.Constant(i)), types[i]);
        }

        return unpacked;
    }
}
