using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Core.Hosting;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Residents;

/// <summary>
/// What the hand-built streets of the residents' tests share: the places that actions name, as templates
/// "place_&lt;name&gt;" of one waypoint each, and objects laid out by position under a parent.
/// </summary>
internal static class Places
{
    /// <summary>A library of one template per place, each a lone waypoint of the place's name.</summary>
    public static ContentLibrary Library(params string[] names) => ContentLibrary.Load(new Files(names), GameHost.ContentAssemblies);

    /// <summary>An object of the test scene under <paramref name="parent"/>, at a point of the world.</summary>
    public static SceneObject Child(this TestWorld game, SceneObject parent, string name, Vector3 at)
    {
        var child = game.World.CreateObject(name, game.Scene);
        child.SetParent(parent);
        child.Position = at;
        return child;
    }

    /// <summary>A waypoint under <paramref name="parent"/>.</summary>
    public static SceneObject Point(this TestWorld game, SceneObject parent, string name, Vector3 at)
    {
        var point = game.Child(parent, name, at);
        point.AddComponent<WayPoint>();
        return point;
    }

    /// <summary>Runs frames of <paramref name="frame"/> seconds until the condition holds; fails after <paramref name="seconds"/>.</summary>
    public static void Until(this TestWorld game, Func<bool> done, double seconds, double frame)
    {
        for (var i = 0; i < seconds / frame && !done(); i++)
        {
            game.Frames(1, frame);
        }

        Assert.True(done(), "the awaited state never came");
    }

    private sealed class Files(string[] names) : IContentSource
    {
        public string Description => "places";

        public bool Exists(string file) => Array.IndexOf(names, Place(file)) >= 0;

        public Stream OpenRead(string file) => new MemoryStream(System.Text.Encoding.UTF8.GetBytes($"/{Place(file)}: {{ WayPoint: }}\n"));

        public IReadOnlyList<string> ListFiles() => [.. names.Select(name => $"place_{name}.template.yaml")];

        private static string Place(string file) => file.Replace("place_", "", StringComparison.Ordinal).Replace(".template.yaml", "", StringComparison.Ordinal);
    }
}
