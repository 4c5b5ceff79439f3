/*
 * Repeats a short name in another namespace, making plain Marker ambiguous.
 */
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Tests.Content.Kit.Spare;

public sealed class Marker : Component;
