using Tarnwick.Engine.Content;
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Building.Block.Checks;

/// <summary>
/// What a scene holds for walking: the landlord's start, the walkable sources and the places walked to, which are the
/// objects tagged as places and the colliders on the floor layer that send the walker where they are clicked.
/// </summary>
internal sealed class SceneTargets
{
    /// <summary>The tag of the landlord, whose start every place must be reachable from.</summary>
    public const string PlayerTag = "Player";

    /// <summary>Tags of objects that people are sent to: the avatar's floor points and the actions' waypoints.</summary>
    public static readonly string[] TargetTags = ["Floor", "WayPoint"];

    public SceneObject? Start { get; private set; }

    public List<NavMeshSource> Sources { get; } = new();

    /// <summary>Each place with the component to report it at (null for an object with no component of its own).</summary>
    public List<(Vector3 Point, SceneObject Object, Component? At, string What)> Places { get; } = new();

    /// <summary>The name in layers.yaml of the layer of floors that send the walker where they are clicked.</summary>
    public const string FloorLayer = "Floor";

    private int m_FloorLayer = -1;

    public static SceneTargets Of(Scene scene, IReadOnlyDictionary<string, int> layers)
    {
        var found = new SceneTargets { m_FloorLayer = layers.TryGetValue(FloorLayer, out var layer) ? layer : -1 };
        foreach (var root in scene.Roots)
        {
            found.Visit(root);
        }

        return found;
    }

    private void Visit(SceneObject obj)
    {
        if (!obj.ActiveSelf)
        {
            return;
        }

        if (obj.Tag == PlayerTag && Start is null)
        {
            Start = obj;
        }

        if (Array.IndexOf(TargetTags, obj.Tag) >= 0)
        {
            Places.Add((obj.Position, obj, FirstComponent(obj), $"the {obj.Tag} point {obj.Path}"));
        }

        foreach (var component in obj.Components)
        {
            switch (component)
            {
                case NavMeshSource source when source.Enabled:
                    Sources.Add(source);
                    break;
                case BoxCollider box when box.Enabled && obj.Layer == m_FloorLayer:
                    Places.Add((obj.TransformPoint(box.Center), obj, box, $"the floor clicked at {obj.Path}"));
                    break;
            }
        }

        foreach (var child in obj.Children)
        {
            Visit(child);
        }
    }

    private static Component? FirstComponent(SceneObject obj) => obj.Components.Count > 0 ? obj.Components[0] : null;

    /// <summary>Where a scene's file is, to report a mistake of an object that has no component to report at.</summary>
    public static ContentMark FileOf(RuleReport report, Scene scene)
    {
        var ending = "/" + scene.Name + ".scene.yaml";
        foreach (var file in report.Content.Source.ListFiles())
        {
            if (("/" + file).EndsWith(ending, StringComparison.Ordinal))
            {
                return ContentMark.Start(file);
            }
        }

        return ContentMark.Start(scene.Name + ".scene.yaml");
    }
}
