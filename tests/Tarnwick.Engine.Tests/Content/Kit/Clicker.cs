/*
 * Offers content three events to bind calls to: without argument, number or boolean.
 */
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Tests.Content.Kit;

public sealed class Clicker : Component
{
    public SceneEvent OnClick { get; } = new();

    public SceneEvent<float> OnValue { get; } = new();

    public SceneEvent<bool> OnToggle { get; set; } = new();
}
