using System.Reflection;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Content;

/// <summary>
/// A call made ready to bind: the member, its fixed arguments or the event's value, and what it is called on. The
/// same shape binds again to the target found in a copy.
/// </summary>
internal sealed class CallShape(MemberInfo member, object?[] arguments, Type? passes, Type? targetClass, bool onObject)
{
    private static readonly MethodInfo BindIgnoring = typeof(CallShape).GetMethod(nameof(IgnoringValue), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo BindPassing = typeof(CallShape).GetMethod(nameof(PassingValue), BindingFlags.NonPublic | BindingFlags.Static)!;

    public MemberInfo Member { get; } = member;

    public object?[] Arguments { get; } = arguments;

    /// <summary>The event's value type when the value is passed on; null for fixed arguments.</summary>
    public Type? Passes { get; } = passes;

    /// <summary>The component class the call is on; null for a static member or the object itself.</summary>
    public Type? TargetClass { get; } = targetClass;

    /// <summary>True for <c>Active</c>: the call is on the object.</summary>
    public bool OnObject { get; } = onObject;

    public bool IsStatic => TargetClass is null && !OnObject;

    /// <summary>Binds the call, made on <paramref name="target"/>, to an event.</summary>
    public void Bind(object sceneEvent, object? target, object?[] arguments, EventInvokers invokers)
    {
        if (sceneEvent is SceneEvent plain)
        {
            var call = invokers.Fixed(Member);
            plain.Bind(() => call(target, arguments));
            return;
        }

        var valueType = sceneEvent.GetType().GetGenericArguments()[0];
        if (Passes is null)
        {
            BindIgnoring.MakeGenericMethod(valueType).Invoke(null, [sceneEvent, invokers.Fixed(Member), target, arguments]);
        }
        else
        {
            BindPassing.MakeGenericMethod(valueType).Invoke(null, [sceneEvent, invokers.Passing(Member, valueType), target]);
        }
    }

    private static void IgnoringValue<T>(SceneEvent<T> sceneEvent, Action<object?, object?[]> call, object? target, object?[] arguments) =>
        sceneEvent.Bind(_ => call(target, arguments));

    private static void PassingValue<T>(SceneEvent<T> sceneEvent, Action<object?, T> call, object? target) =>
        sceneEvent.Bind(value => call(target, value));
}
