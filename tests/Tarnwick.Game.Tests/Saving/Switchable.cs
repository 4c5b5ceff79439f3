using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Tests.Saving;

/// <summary>Components that are only switched on and off.</summary>
public sealed class Light : Component;

public sealed class Latch : Component;
