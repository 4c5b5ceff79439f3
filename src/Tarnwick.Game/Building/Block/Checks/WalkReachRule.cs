using Tarnwick.Engine.Content;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Building.Block.Checks;

/// <summary>
/// In every scene with a landlord (the object tagged "Player"), each place that people are sent to can be walked to
/// from where he starts: the floors that take clicks, the avatar's floor points and the waypoints of actions. A room
/// whose doorway misses its neighbour's walk, or a stair that does not meet the floor above, fails here, not in play.
/// </summary>
public sealed class WalkReachRule : IContentRule
{
    public void Check(RuleReport report)
    {
        foreach (var scene in report.Scenes)
        {
            var targets = SceneTargets.Of(scene, report.Content.Layers);
            if (targets.Start is { } start && targets.Sources.Count > 0)
            {
                Check(report, scene, targets, start);
            }
        }
    }

    private static void Check(RuleReport report, Scene scene, SceneTargets targets, SceneObject start)
    {
        var warnings = new Warnings();
        var log = new Log();
        log.AddSink(warnings);
        var navigation = NavigationSystem.Detached(targets.Sources, log);
        var from = start.Position;
        var ok = navigation.SamplePosition(from, navigation.SampleDistance, NavAreas.All, out _);
        foreach (var warning in warnings.Messages)
        {
            report.Error(SceneTargets.FileOf(report, scene), $"the walk of {scene.Name}: {warning}");
        }

        if (!ok)
        {
            Report(report, scene, start.GetComponent<NavAgent>(), $"the landlord's start {start.Path} is not on any walk");
            return;
        }

        var path = new NavPath();
        foreach (var (point, _, at, what) in targets.Places)
        {
            if (navigation.CalculatePath(from, point, NavAreas.All, path) != NavPathStatus.Complete)
            {
                Report(report, scene, at, $"{what} cannot be walked to from the landlord's start {start.Path} ({path.Status})");
            }
        }
    }

    private static void Report(RuleReport report, Scene scene, Component? at, string message)
    {
        if (at is not null)
        {
            report.Error(at, message);
        }
        else
        {
            report.Error(SceneTargets.FileOf(report, scene), message);
        }
    }

    private sealed class Warnings : ILogSink
    {
        public List<string> Messages { get; } = new();

        public void Write(LogLevel level, string message, Exception? exception)
        {
            if (level >= LogLevel.Warning)
            {
                Messages.Add(message);
            }
        }
    }
}
