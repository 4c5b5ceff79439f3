/*
 * Carries text that can be written alone, as in Label: frame, because Text is marked as main.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Tests.Content.Kit;

public sealed class Label : Component
{
    [Main]
    public string Text { get; set; } = "";

    public float Size { get; set; } = 12;

    public Color Tint { get; set; } = Color.White;

    public Outline? Outline { get; set; }
}
