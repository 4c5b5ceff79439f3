/*
 * Turns a call authored in content into a live handler on a scene event. Bind has Prepare choose
 * the member and read its arguments into a CallShape, then has FindTarget look up what to call it
 * on, and last binds the shape and records the binding in the runtime. Both steps tell a mistake,
 * which goes to the error list, from a reference out of reach, which is recorded unbound with
 * whatever part was already worked out. Method chooses among overloads when arguments are written,
 * Bare when only a name is.
 */
using System.Reflection;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Content;

/// <summary>Finds the member, arguments and target of an authored call and binds it to its event.</summary>
internal sealed class EventBinder(ContentLibrary content, ContentRuntime runtime)
{
    /// <summary>
    /// FlattenHierarchy is needed to find public static members inherited from a base class;
    /// without it only inherited instance members would be seen.
    /// </summary>
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    /// <summary>
    /// Binds one call to <paramref name="sceneEvent"/>; a mistake is reported, and a call whose target lies out of
    /// reach of a tree standing alone is kept to be bound in copies of it.
    /// </summary>
    public void Bind(EventCall call, object sceneEvent, SceneObject from, ReferenceResolver resolver, ErrorList errors)
    {
        // A plain SceneEvent carries no value. Any other event must be of a generic type whose
        // first argument is the type of its value.
        var valueType = sceneEvent is SceneEvent ? null : sceneEvent.GetType().GetGenericArguments()[0];
        var reader = new ValueReader(content, errors, null);
        var shape = Prepare(call, valueType, from, resolver, reader, errors, out var outOfReach);
        if (shape is null)
        {
            if (outOfReach)
            {
                // No shape is kept, because an argument could not be resolved from here and the
                // choice of overload depends on the arguments.
                runtime.Remember(sceneEvent, new EventBinding(call, null, null, from));
            }

            return;
        }

        var target = FindTarget(call, shape, from, resolver, errors, out outOfReach);
        // A static member has no target by design, so null means failure only for the others.
        if (target is null && !shape.IsStatic)
        {
            if (outOfReach)
            {
                // The member and arguments are already settled here, so the shape is kept and only
                // the target is still open.
                runtime.Remember(sceneEvent, new EventBinding(call, shape, null, from));
            }

            return;
        }

        shape.Bind(sceneEvent, target, shape.Arguments, runtime.Invokers);
        runtime.Remember(sceneEvent, new EventBinding(call, shape, target, from));
    }

    /// <summary>
    /// Null has three meanings: the member is static, the target is out of reach (only then is the
    /// flag true), or there was a mistake, which has been reported. A caller must check IsStatic
    /// and the flag to tell them apart.
    /// </summary>
    public object? FindTarget(EventCall call, CallShape shape, SceneObject from, ReferenceResolver resolver, ErrorList errors, out bool outOfReach)
    {
        outOfReach = false;
        if (shape.IsStatic)
        {
            return null;
        }

        SceneObject? on = from;
        if (call.Path is { } path)
        {
            var outcome = resolver.Resolve(from, path, typeof(SceneObject), out var found, out var error);
            if (outcome != ReferenceResolver.Outcome.Found)
            {
                outOfReach = outcome == ReferenceResolver.Outcome.OutOfReach;
                if (!outOfReach)
                {
                    errors.Add(call.Source, error!);
                }

                return null;
            }

            on = (SceneObject)found!;
        }

        // The member belongs to the scene object itself, as SetActive does, so no component is
        // looked for.
        if (shape.OnObject)
        {
            return on;
        }

        if (call.Path is not null)
        {
            // A written path settles the object, so a missing component is a mistake there and no
            // wider search follows.
            var component = ReferenceResolver.ComponentOf(on, shape.TargetClass!);
            if (component is null)
            {
                errors.Add(call.Source, $"{on.Path} has no {shape.TargetClass!.Name}");
            }

            return component;
        }

        // No path: the nearest component of the class, looked for as a path of its name would be.
        var nearest = resolver.Resolve(from, shape.TargetClass!.Name, shape.TargetClass, out var value, out var message);
        if (nearest == ReferenceResolver.Outcome.Found)
        {
            return value;
        }

        outOfReach = nearest == ReferenceResolver.Outcome.OutOfReach;
        if (!outOfReach)
        {
            errors.Add(call.Source, message!);
        }

        return null;
    }

    /// <summary>
    /// Tries the forms of a call in order: Active, written arguments, an assigned value, then a
    /// bare name. Only the form with written arguments can set the out-of-reach flag, since the
    /// others hold no scene references resolved here.
    /// </summary>
    private CallShape? Prepare(EventCall call, Type? valueType, SceneObject from, ReferenceResolver resolver, ValueReader reader, ErrorList errors, out bool outOfReach)
    {
        outOfReach = false;
        if (call.IsActive)
        {
            return ActiveShape(call, valueType, reader, errors);
        }

        // FindAny also gives abstract and static classes, which Find would refuse though their
        // static members can be called.
        var type = content.Types.FindAny(call.Target, out var error);
        if (type is null)
        {
            errors.Add(call.Source, error!);
            return null;
        }

        var name = call.Member!;
        MemberInfo? member;
        object?[] arguments;
        Type? passes = null;
        // An empty argument list still counts as given; only null goes on to the other forms.
        if (call.Arguments is { } given)
        {
            (member, arguments) = Method(call, type, name, given, from, resolver, errors, out outOfReach);
        }
        else if (call.Assigned is { } assigned)
        {
            member = Settable(type, name);
            if (member is null)
            {
                errors.Add(call.Source, $"{type.Name} has no public property or field {name} to set");
                return null;
            }

            var value = reader.Read(TypeOf(member), assigned);
            if (value == ValueReader.Skip)
            {
                return null;
            }

            // The value may rightly be null, which is why failure is told by Skip above and not by
            // null.
            arguments = [value];
        }
        else
        {
            member = Bare(type, name, valueType, out passes);
            arguments = [];
            if (member is null)
            {
                errors.Add(call.Source, valueType is null
                    ? $"{type.Name} has no public method {name}() to call"
                    : $"{type.Name} has no public method {name} taking {ValueReader.Describe(valueType)}, nor such a property to set");
                return null;
            }
        }

        if (member is null)
        {
            return null;
        }

        var isStatic = member switch
        {
            MethodInfo m => m.IsStatic,
            PropertyInfo p => p.SetMethod!.IsStatic,
            FieldInfo f => f.IsStatic,
            _ => false,
        };
        // Targets are found only among components, so an instance member of any other class could
        // never get one.
        if (!isStatic && !typeof(Component).IsAssignableFrom(type))
        {
            errors.Add(call.Source, $"{type.Name}.{name} is neither static nor on a component, so nothing can be found to call it on");
            return null;
        }

        // The class kept is the one named in the call, not the one declaring the member, so an
        // inherited method is still looked for on the class the author wrote.
        return new CallShape(member, arguments, passes, isStatic ? null : type, false);
    }

    private CallShape? ActiveShape(EventCall call, Type? valueType, ValueReader reader, ErrorList errors)
    {
        // Relies on SceneObject having a single public SetActive; with a second overload this
        // GetMethod call would throw.
        var setActive = typeof(SceneObject).GetMethod(nameof(SceneObject.SetActive))!;
        if (call.Assigned is { } assigned)
        {
            // Skip and null both fail the bool test, so a value that could not be read gives no
            // shape.
            return reader.Read(typeof(bool), assigned) is bool active ? new CallShape(setActive, [active], null, null, true) : null;
        }

        // With nothing written after it, Active follows the event's own value, which only a bool
        // event can supply.
        if (call.Arguments is null && valueType == typeof(bool))
        {
            return new CallShape(setActive, [], typeof(bool), null, true);
        }

        errors.Add(call.Source, "Active is set with = true or = false");
        return null;
    }

    /// <summary>
    /// Picks the overload by name, then by parameter count, then by whether its arguments can be
    /// read. The first that reads without mistakes wins, in the order reflection lists them.
    /// </summary>
    private (MemberInfo?, object?[]) Method(EventCall call, Type type, string name, List<ContentNode> given, SceneObject from, ReferenceResolver resolver, ErrorList errors, out bool outOfReach)
    {
        outOfReach = false;
        var named = new List<MethodInfo>();
        foreach (var method in type.GetMethods(Members))
        {
            if (method.Name == name && IsCallable(method))
            {
                named.Add(method);
            }
        }

        if (named.Count == 0)
        {
            errors.Add(call.Source, $"{type.Name} has no public method {name}");
            return (null, []);
        }

        var matching = new List<MethodInfo>();
        foreach (var method in named)
        {
            // Optional parameters count as well: a method with two parameters, one of them
            // optional, needs two arguments written.
            if (method.GetParameters().Length == given.Count)
            {
                matching.Add(method);
            }
        }

        foreach (var method in matching)
        {
            // Overloads are tried in turn; their mistakes are reported only when one method alone could be meant.
            var trial = new ErrorList();
            var arguments = Arguments(method, given, from, resolver, trial, out outOfReach);
            if (trial.Count == 0)
            {
                // An argument out of reach is no mistake, so it ends the search too; the null
                // member with the flag set makes Bind keep the call for later.
                return outOfReach ? (null, []) : (method, arguments);
            }
        }

        if (matching.Count == 1)
        {
            // Reads the arguments again only for the messages: the first reading put them in the
            // trial list, which is thrown away.
            Arguments(matching[0], given, from, resolver, errors, out _);
            return (null, []);
        }

        if (matching.Count > 1)
        {
            errors.Add(call.Source, $"no {type.Name}.{name} takes these {given.Count} arguments");
            return (null, []);
        }

        var counts = new List<string>();
        foreach (var method in named)
        {
            counts.Add(method.GetParameters().Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        // With overloads of 1 and 3 parameters and 2 arguments given, this says "takes 1 or 3
        // arguments, not 2".
        errors.Add(call.Source, counts.Count == 1
            ? $"{type.Name}.{name} takes {counts[0]} argument{(counts[0] == "1" ? "" : "s")}, not {given.Count}"
            : $"{type.Name}.{name} takes {string.Join(" or ", counts)} arguments, not {given.Count}");
        return (null, []);
    }

    /// <summary>
    /// Needs as many given nodes as the method has parameters, which Method has checked. A slot
    /// that failed is left null, so the result is usable only when no error was added and nothing
    /// is out of reach.
    /// </summary>
    private object?[] Arguments(MethodInfo method, List<ContentNode> given, SceneObject from, ReferenceResolver resolver, ErrorList errors, out bool outOfReach)
    {
        outOfReach = false;
        var parameters = method.GetParameters();
        var arguments = new object?[parameters.Length];
        var reader = new ValueReader(content, errors, null);
        for (var i = 0; i < parameters.Length; i++)
        {
            var type = parameters[i].ParameterType;
            if (type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type))
            {
                if (given[i] is not ContentScalar path)
                {
                    errors.Add(given[i], $"a reference to {ValueReader.Describe(type)} is a path");
                    // Goes on to the next argument, so that one pass finds the mistakes in all of
                    // them.
                    continue;
                }

                var outcome = resolver.Resolve(from, path.Text, type, out arguments[i], out var error);
                if (outcome == ReferenceResolver.Outcome.Mistake)
                {
                    errors.Add(path, error!);
                }

                // Gathered with |= so that a later argument that resolves does not clear the flag.
                outOfReach |= outcome == ReferenceResolver.Outcome.OutOfReach;
                continue;
            }

            var value = reader.Read(type, given[i]);
            arguments[i] = value == ValueReader.Skip ? null : value;
        }

        return arguments;
    }

    /// <summary>
    /// A property with a public setter comes before a field; readonly fields and constants are
    /// refused.
    /// </summary>
    private static MemberInfo? Settable(Type type, string name)
    {
        if (type.GetProperty(name, Members) is { SetMethod.IsPublic: true } property)
        {
            return property;
        }

        return type.GetField(name, Members) is { IsInitOnly: false, IsLiteral: false } field ? field : null;
    }

    /// <summary>
    /// Prefers a method taking the event's value, then a property or field that can hold it, then a
    /// method without arguments, which drops the value. For an int event, Add(int) wins over Add()
    /// and passes is int; with Add() alone, passes is null.
    /// </summary>
    private static MemberInfo? Bare(Type type, string name, Type? valueType, out Type? passes)
    {
        passes = null;
        MethodInfo? noArguments = null;
        foreach (var method in type.GetMethods(Members))
        {
            if (method.Name != name || !IsCallable(method))
            {
                continue;
            }

            var parameters = method.GetParameters();
            if (parameters.Length == 0)
            {
                // Only remembered for now, as an overload taking the value may still follow.
                noArguments ??= method;
            }
            else if (parameters.Length == 1 && valueType is not null && Accepts(parameters[0].ParameterType, valueType))
            {
                passes = valueType;
                return method;
            }
        }

        if (valueType is not null && Settable(type, name) is { } settable && Accepts(TypeOf(settable), valueType))
        {
            passes = valueType;
            return settable;
        }

        return noArguments;
    }

    private static bool IsCallable(MethodInfo method)
    {
        // Special names are property and event accessors and operators, such as get_Name. Generic
        // methods are left out because a call gives no type arguments.
        if (method.IsGenericMethodDefinition || method.IsSpecialName)
        {
            return false;
        }

        foreach (var parameter in method.GetParameters())
        {
            if (parameter.ParameterType.IsByRef || parameter.ParameterType.IsPointer)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// IsAssignableFrom is false from int to float, so numbers are let through separately, in
    /// either direction. Only the match is decided here; the value is not converted.
    /// </summary>
    private static bool Accepts(Type parameter, Type value) =>
        parameter.IsAssignableFrom(value) || (IsNumber(parameter) && IsNumber(value));

    /// <summary>
    /// Decimal and enums are not primitive types, so they get no such leeway and must be assignable
    /// as they are.
    /// </summary>
    private static bool IsNumber(Type type) => type.IsPrimitive && type != typeof(bool) && type != typeof(char);

    private static Type TypeOf(MemberInfo member) => member switch
    {
        PropertyInfo p => p.PropertyType,
        FieldInfo f => f.FieldType,
        _ => typeof(object),
    };
}
