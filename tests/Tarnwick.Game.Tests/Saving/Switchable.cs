using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Tests.Saving;

internal sealed class Light : Component;

internal sealed class BoxCollider : Component;
