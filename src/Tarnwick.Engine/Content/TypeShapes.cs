using System.Reflection;

namespace Tarnwick.Engine.Content;

/// <summary>A cache of <see cref="TypeShape"/>s, kept by whoever reads or copies content (never process-wide).</summary>
internal sealed class TypeShapes
{
    private readonly Dictionary<Type, TypeShape> m_Shapes = new();
    private readonly Dictionary<Type, MethodInfo?> m_SelfReaders = new();

    public TypeShape Of(Type type)
    {
        if (!m_Shapes.TryGetValue(type, out var shape))
        {
            m_Shapes[type] = shape = new TypeShape(type);
        }

        return shape;
    }

    /// <summary>The type's own reading method when it implements <see cref="IContentValue{TSelf}"/>.</summary>
    public MethodInfo? SelfReader(Type type)
    {
        if (m_SelfReaders.TryGetValue(type, out var known))
        {
            return known;
        }

        MethodInfo? found = null;
        foreach (var contract in type.GetInterfaces())
        {
            if (contract.IsGenericType && contract.GetGenericTypeDefinition() == typeof(IContentValue<>) && contract.GetGenericArguments()[0] == type)
            {
                found = type.GetInterfaceMap(contract).TargetMethods[0];
            }
        }

        return m_SelfReaders[type] = found;
    }
}
