namespace Tarnwick.Game.Core.Saving;

/// <summary>Keeps a public field of a record type out of saves: state that is rebuilt, such as an unread marker.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotSavedAttribute : Attribute;
