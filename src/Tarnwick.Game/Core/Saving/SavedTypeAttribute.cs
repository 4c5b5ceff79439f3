namespace Tarnwick.Game.Core.Saving;

/// <summary>
/// Marks one of the game's enumerations or record classes as a kind of value that saves may hold. Only marked types
/// are written and only their tags are accepted when a save is read. A record class needs a parameterless
/// constructor; its saved fields are its public instance fields, in declaration order, less those marked
/// <see cref="NotSavedAttribute"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Enum | AttributeTargets.Class, Inherited = false)]
public sealed class SavedTypeAttribute : Attribute;
