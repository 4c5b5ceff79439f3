using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Tests.Animation;

/// <summary>A component with fields of each keyable kind, and methods that clip events call.</summary>
internal sealed class Lamp : Component
{
    public float Brightness { get; set; }

    // A plain field, which clips key as well as properties.
    public int Setting = 0;

    public Color Colour { get; set; } = Color.White;

    public Vector2 Glow { get; set; }

    public float Fixed { get; init; }

    public List<string> Calls { get; } = new();

    public void Flicker() => Calls.Add("flicker");

    public void Say(string text) => Calls.Add($"say {text}");

    public void Dim(float amount) => Calls.Add($"dim {amount}");

    public void OnLogoAnimationFinished(string state) => Calls.Add(state);
}
