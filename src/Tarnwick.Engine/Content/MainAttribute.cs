namespace Tarnwick.Engine.Content;

/// <summary>
/// Marks the field that a lone value sets: <c>Picture: furniture/bath</c> sets the Picture component's main field,
/// and <c>!BeginDayCondition 3</c> the condition's.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class MainAttribute : Attribute;
