/*
 * Gives a property and a field one common face, so that callers read and write either by
 * reflection without asking which it is. The constructor fixes the kind and works out the flags
 * once; Get, Set and Info then go to whichever is held.
 */
using System.Reflection;

namespace Tarnwick.Engine.Content;

/// <summary>An authored field of a class: a public property with <c>set</c> or <c>init</c>, or a public field.</summary>
internal sealed class ContentMember
{
    /// <summary>
    /// Just one of these two is set, by the constructor used, so when this is null the field can be
    /// taken with '!'.
    /// </summary>
    private readonly PropertyInfo? m_Property;
    private readonly FieldInfo? m_Field;

    public ContentMember(PropertyInfo property)
    {
        m_Property = property;
        Name = property.Name;
        Type = property.PropertyType;
        // Reflection shows an init accessor as a set method, so init properties count as settable.
        CanSet = property.SetMethod is { IsPublic: true };
        IsRequired = property.IsDefined(typeof(System.Runtime.CompilerServices.RequiredMemberAttribute));
        IsMain = property.IsDefined(typeof(MainAttribute));
    }

    public ContentMember(FieldInfo field)
    {
        m_Field = field;
        Name = field.Name;
        Type = field.FieldType;
        CanSet = !field.IsInitOnly;
        IsRequired = field.IsDefined(typeof(System.Runtime.CompilerServices.RequiredMemberAttribute));
        IsMain = field.IsDefined(typeof(MainAttribute));
    }

    public string Name { get; }

    public Type Type { get; }

    /// <summary>False for a get-only event, which is bound where it is rather than replaced.</summary>
    public bool CanSet { get; }

    public bool IsRequired { get; }

    public bool IsMain { get; }

    public MemberInfo Info => (MemberInfo?)m_Property ?? m_Field!;

    public object? Get(object holder) => m_Property is not null ? m_Property.GetValue(holder) : m_Field!.GetValue(holder);

    /// <summary>
    /// Does not look at CanSet; a property with no setter makes SetValue throw.
    /// </summary>
    public void Set(object holder, object? value)
    {
        if (m_Property is not null)
        {
            m_Property.SetValue(holder, value);
        }
        else
        {
            m_Field!.SetValue(holder, value);
        }
    }

    public override string ToString() => Name;
}
