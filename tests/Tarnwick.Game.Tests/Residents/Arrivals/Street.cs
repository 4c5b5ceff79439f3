using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Hosting;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Residents.Arrivals;

/// <summary>
/// The real game over the real content, with a scene and a file of people written by the test: Dry Lane's bus line
/// from its template, a walk along the pavement, and whoever the test puts there. Frames are a sixtieth of a second.
/// </summary>
internal sealed class Street : RealGame<Street>
{
    public const string SceneName = "arrivals_street";

    // The core managers, the bus line under the shared waypoints, and a pavement that the people stand on.
    public const string Ground = """
        /camera:
          at: [-4, 2.2, -9]
          Camera: { FieldOfView: 48 }
        /tuning:
          GameSettingsScript: game_settings
          ChaptersSettingsScript: chapters
        /clock: { UniqueId: clock, TimeManager: }
        /funds: { UniqueId: funds, Funds: }
        /walk: { at: [-30, 0, 0], layer: Floor, NavSurface: { Center: [30, 0, 0.7], Size: [60, 0.8] } }
        /GlobalWaypoints:
          /bus_stop: { at: [-5.2, 0, 0.6], WayPoint: }
          /bus_stop#2: { at: [-4.7, 0, 0.9], WayPoint: }
          /bus_stop#3: { at: [-4.2, 0, 0.6], WayPoint: }
          /bus_stop#4: { at: [-3.7, 0, 0.9], WayPoint: }
          /corner: { at: [-12, 0, 0.7], WayPoint: }
        /bus_line: { use: street_bus_line }

        """;

    // A person as plain as the bus needs: a walker with a record, tagged as the block's people are.
    private const string Person = """
        params: { uid: , data: , settler: true }
        tag: NPC
        UniqueId: <uid>
        NavAgent: { Speed: 3 }
        AudioSource: { Mixer: Sound }
        Npc: { Data: <data>, Settler: <settler>, Anchor: anchor }
        /anchor: { at: [0, 2.2, 0] }
        """;

    public Street(string scene = "", string people = "", IReadOnlyDictionary<string, string>? more = null)
        : base(SceneName, Files(scene, people, more))
    {
    }

    /// <summary>Game seconds since the fixture was made ready; the tests time the trips by it.</summary>
    public float Time => (float)World.Time.Time;

    /// <summary>The place an action done at the bus stop names.</summary>
    public Template BusStop => World.GetService<ContentLibrary>()!.Template("arrivals_bus_stop")!;

    /// <summary>Runs frames until the condition holds, at most a minute of them; gives the game time it took.</summary>
    public float Until(Func<bool> condition, double limit = 60)
    {
        var start = Time;
        for (var i = 0; i < limit * 60 && !condition(); i++)
        {
            Frames(1);
        }

        Xunit.Assert.True(condition(), "the awaited moment never came");
        return Time - start;
    }

    private static Dictionary<string, string> Files(string scene, string people, IReadOnlyDictionary<string, string>? more)
    {
        var files = new Dictionary<string, string>
        {
            [SceneName + ".scene.yaml"] = Ground + scene,
            ["people/arrivals_test_people.yaml"] = people,
            ["people/arrivals_person.template.yaml"] = Person,
            ["people/arrivals_bus_stop.template.yaml"] = "/bus_stop: { WayPoint: }\n",
        };
        foreach (var (file, text) in more ?? new Dictionary<string, string>())
        {
            files[file] = text;
        }

        return files;
    }
}
