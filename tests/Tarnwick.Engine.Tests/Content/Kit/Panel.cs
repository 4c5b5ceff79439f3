/*
 * Receives the values that the scene, template and mistake tests write in YAML, without any logic
 * of its own.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Tests.Content.Kit;

/// <summary>A component with a field of every kind content can write.</summary>
public sealed class Panel : Component
{
    /// <summary>
    /// Each element needs a tag, as Condition is abstract: [!DayCondition 1, !DayCondition 2].
    /// </summary>
    public List<Condition> Conditions { get; set; } = [];

    public Vector2 Pivot { get; set; }

    public Vector3 Offset { get; set; }

    public Rect Area { get; set; }

    public LayerMask Mask { get; set; }

    public Curve? Fade { get; set; }

    public Dictionary<string, int> Counts { get; set; } = new();

    public Flavour Flavour { get; set; }

    public int? Limit { get; set; }

    public bool Open { get; set; }

    public Duration Wait { get; set; }

    public Tune? Tune { get; set; }

    public Picture? Picture { get; set; }

    public Template? Toast { get; set; }

    public SceneObject? Prototype { get; set; }

    /// <summary>
    /// The non-null start tells a field left out, which stays "default", from one set to null.
    /// </summary>
    public string? Note { get; set; } = "default";
}
