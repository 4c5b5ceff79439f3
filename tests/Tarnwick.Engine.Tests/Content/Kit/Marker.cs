using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Tests.Content.Kit;

/// <summary>Shares its short name with <see cref="Spare.Marker"/>, so content must name one in full.</summary>
public sealed class Marker : Component;
