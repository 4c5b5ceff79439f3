using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Tests.Saving;

/// <summary>Stands for the save controller: a component kept across scenes that runs the load routines.</summary>
internal sealed class Runner : Component;
