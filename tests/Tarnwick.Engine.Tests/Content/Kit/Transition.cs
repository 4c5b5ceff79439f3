/*
 * Pairs a string with a scene reference inside Machine's array.
 */
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Tests.Content.Kit;

public sealed record Transition(string Event, SceneObject To);
