/*
 * Walks the loaded tunes, then the objects of each scene, and reports against the offending asset
 * or component itself.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Tests.Content.Kit;

/// <summary>A check across files: no tune follows itself, and no label says "forbidden".</summary>
public sealed class KitRule : IContentRule
{
    public void Check(RuleReport report)
    {
        foreach (var tune in report.Content.Assets<Tune>())
        {
            // Only a direct loop is caught: a tune whose Next leads back through another passes.
            if (tune.Next == tune)
            {
                report.Error(tune, $"{tune.Name} follows itself");
            }
        }

        foreach (var scene in report.Scenes)
        {
            var objects = new List<SceneObject>();
            scene.CollectObjects(objects);
            foreach (var obj in objects)
            {
                // The pattern also fails on null, so objects without a Label are passed over.
                if (obj.GetComponent<Label>() is { Text: "forbidden" } label)
                {
                    report.Error(label, "the word forbidden is never shown");
                }
            }
        }
    }
}
