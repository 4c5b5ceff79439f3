/*
 * Resolves a curve's path to an object and its target to a typed delegate, which the curve then
 * wraps with its keys. Bind tries the object's own fields first and only then a component's
 * member, so the names at, turn, scale and active take precedence over components. A failure comes
 * back as null with a problem text instead of an exception. The setters hold on to the object or
 * component found here, so a later change of the tree or of the components is not followed until
 * the clip is bound again.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Animation;

/// <summary>
/// Turns a curve's path and target into a setter of that field. Setters are compiled once, when an animator binds, so
/// applying a clip every frame neither reflects nor allocates.
/// </summary>
internal static class CurveBinder
{
    public static BoundCurve? Bind(ClipCurve curve, SceneObject root, out string? problem)
    {
        var target = curve.Path is "" or "." ? root : root.Find(curve.Path);
        if (target is null)
        {
            problem = $"there is no object '{curve.Path}' below it";
            return null;
        }

        // A misused field such as 'at.w' must stop here with its own problem; MemberSetter would
        // replace it with a complaint that the object has no component 'at'.
        var setter = TransformSetter(target, curve.Target, curve.ValueType, out problem) ??
            (problem is null ? MemberSetter(target, curve.Target, curve.ValueType, out problem) : null);
        return setter is null ? null : curve.Bind(setter);
    }

    // Null with no problem means the target is not one of the object's own fields.
    private static Delegate? TransformSetter(SceneObject o, string target, Type type, out string? problem)
    {
        problem = null;
        var dot = target.IndexOf('.');
        var field = dot < 0 ? target : target[..dot];
        // The position in "xyz" is the axis number, so 'at.y' gives 1. A target without a dot
        // gives -1, the same as an unknown letter, which is why later checks look at the dot as
        // well.
        var axis = dot < 0 ? -1 : "xyz".IndexOf(target[(dot + 1)..], StringComparison.Ordinal);
        // This has to come before the axis check, or a target like 'Lamp.Glow' would be refused
        // for a bad axis instead of being passed on to MemberSetter.
        if (field is not ("at" or "turn" or "scale" or "active"))
        {
            return null;
        }

        // The length check is needed because IndexOf also finds "xy" and an empty text, both at 0.
        // 'at.x' passes with its dot at 2 and length 4; 'at.xy' has length 5 and fails.
        if (dot >= 0 && (field == "active" || axis < 0 || target.Length != dot + 2))
        {
            problem = $"'{target}' is not a field: an axis is x, y or z";
            return null;
        }

        if (field == "active")
        {
            if (type == typeof(bool))
            {
                return (Action<bool>)o.SetActive;
            }
        }
        else if (axis >= 0 && type == typeof(float))
        {
            // Each setter reads the current vector when it runs and replaces one axis, so separate
            // curves for 'at.x' and 'at.y' can work on the same object without undoing each other.
            return field switch
            {
                "at" => (Action<float>)(v => o.LocalPosition = With(o.LocalPosition, axis, v)),
                "turn" => (Action<float>)(v => o.LocalEulerAngles = With(o.LocalEulerAngles, axis, v)),
                _ => (Action<float>)(v => o.LocalScale = With(o.LocalScale, axis, v)),
            };
        }
        else if (axis < 0 && type == typeof(Vector3))
        {
            return field switch
            {
                "at" => (Action<Vector3>)(v => o.LocalPosition = v),
                "turn" => (Action<Vector3>)(v => o.LocalEulerAngles = v),
                _ => (Action<Vector3>)(v => o.LocalScale = v),
            };
        }
        else if (axis < 0 && type == typeof(float) && field != "at")
        {
            // One number turns about z (the picture plane) or scales evenly, as in a scene's own fields.
            return field == "turn"
                ? (Action<float>)(v => o.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, v * (MathF.PI / 180f)))
                : (Action<float>)(v => o.LocalScale = new Vector3(v, v, v));
        }

        // Reached when the field exists but the key type does not fit it, such as a switch on
        // 'turn' or a single number on 'at' without an axis.
        problem = $"'{target}' cannot take {Describe(type)} keys";
        return null;
    }

    /// <summary>
    /// The last arm stands for z: callers pass only 0 to 2, having ruled out a negative axis.
    /// </summary>
    private static Vector3 With(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };

    /// <summary>
    /// Splits at the first dot and compiles an assignment to the named member. Both sides of the
    /// dot must have text.
    /// </summary>
    private static Delegate? MemberSetter(SceneObject o, string target, Type type, out string? problem)
    {
        var dot = target.IndexOf('.');
        if (dot <= 0 || dot == target.Length - 1)
        {
            problem = $"'{target}' is neither at, turn, scale, active nor Component.Field";
            return null;
        }

        var className = target[..dot];
        var memberName = target[(dot + 1)..];
        var component = FindComponent(o, className);
        if (component is null)
        {
            problem = $"'{o.Path}' has no {className}";
            return null;
        }

        var field = component.GetType().GetField(memberName, BindingFlags.Public | BindingFlags.Instance);
        // A property that can be set wins over a field of the same name; a readonly field counts
        // as missing.
        var member = (MemberInfo?)Settable(component.GetType().GetProperty(memberName, BindingFlags.Public | BindingFlags.Instance)) ??
            (field is { IsInitOnly: false } ? field : null);
        if (member is null)
        {
            problem = $"{className} has no settable field '{memberName}'";
            return null;
        }

        var memberType = member is PropertyInfo p ? p.PropertyType : ((FieldInfo)member).FieldType;
        var value = Expression.Parameter(type, "value");
        // Key types must match the member exactly, apart from two conversions: a float widens to a
        // double, and a Vector3 gives a Vector2 its X and Y, so (3, 4, 9) is written as (3, 4).
        // Whole-number keys on a float member are refused.
        Expression? converted = memberType == type ? value
            : type == typeof(float) && memberType == typeof(double) ? Expression.Convert(value, memberType)
            : type == typeof(Vector3) && memberType == typeof(Vector2)
                ? Expression.New(typeof(Vector2).GetConstructor([typeof(float), typeof(float)])!, Expression.Field(value, "X"), Expression.Field(value, "Y"))
            : null;
        if (converted is null)
        {
            problem = $"{className}.{memberName} is {memberType.Name} and cannot take {Describe(type)} keys";
            return null;
        }

        problem = null;
        // The component is baked in as a constant, so the delegate takes only the value and serves
        // that one instance. Its parameter has the curve's value type, which the cast in the
        // curve's own Bind relies on.
        var body = Expression.Assign(Expression.MakeMemberAccess(Expression.Constant(component), member), converted);
        return Expression.Lambda(typeof(Action<>).MakeGenericType(type), body, value).Compile();
    }

    /// <summary>
    /// Passes a property through only when its setter is public. Reflection shows an init accessor
    /// as an ordinary setter, told apart only by a required modifier on its return parameter.
    /// </summary>
    private static PropertyInfo? Settable(PropertyInfo? property)
    {
        var set = property?.SetMethod;
        if (set is null || !set.IsPublic)
        {
            return null;
        }

        // An init-only field is fixed once the content is read; keying it would go behind its owner's back.
        foreach (var modifier in set.ReturnParameter.GetRequiredCustomModifiers())
        {
            if (modifier == typeof(IsExternalInit))
            {
                return null;
            }
        }

        return property;
    }

    /// <summary>
    /// Matches the simple class name, without namespace, against each component's class and its
    /// bases, so a curve may name a base class. The first match in component order is taken.
    /// </summary>
    private static Component? FindComponent(SceneObject o, string className)
    {
        foreach (var component in o.Components)
        {
            for (var t = component.GetType(); t is not null && t != typeof(object); t = t.BaseType)
            {
                if (t.Name == className)
                {
                    return component;
                }
            }
        }

        return null;
    }

    private static string Describe(Type type) => type == typeof(float) ? "number"
        : type == typeof(int) ? "whole number"
        : type == typeof(bool) ? "switch"
        : type == typeof(Vector3) ? "vector"
        : "colour";
}
