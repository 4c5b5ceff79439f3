/*
 * Holds references that content fills by path or name; Leaf is compulsory.
 */
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Tests.Content.Kit;

public sealed class Door : Component
{
    public required SceneObject Leaf { get; init; }

    public Label? Sign { get; set; }

    public float Angle;
}
