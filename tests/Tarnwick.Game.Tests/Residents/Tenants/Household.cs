using Tarnwick.Engine.Content;
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Tests.Residents.Tenants;

/// <summary>
/// One plain household: a two-storey house, 20 along and 3 deep, whose floors (y 0 and y 3) a stair at x 19 joins. The
/// flat upstairs has a bed, a table and two chairs by the sofa; the bus stop downstairs at x 1 is a global waypoint.
/// People are made on demand as roomers of the flat.
/// </summary>
internal sealed class Household : HandBuiltStreet<Household>
{
    public Household()
        : base("bed", "table", "sofa_left", "sofa_right", "bus_stop")
    {
        Floor("ground", 0);
        Floor("upstairs", 3);
        Game.Object("stair").AddComponent(new NavLink { StartPoint = new Vector3(19, 0, 1.5f), EndPoint = new Vector3(19, 3, 1.5f) });

        var global = Game.Object("GlobalWaypoints");
        Point(global, "bus_stop", new Vector3(1, 0, 1.5f));

        Home = Game.Object("household");
        var flat = Child(Home, "flat_1", new Vector3(10, 3, 1.5f));
        Flat = (Apartment)flat.AddComponent(new Apartment { m_Settings = new ApartmentSettings { Name = "flat_1" } });
        Point(flat, "bed", new Vector3(4, 3, 1.5f));
        Point(flat, "table", new Vector3(10, 3, 1.5f));
        Point(flat, "table", new Vector3(12, 3, 1.5f));
        Point(flat, "sofa_left", new Vector3(15, 3, 1.5f));
        Point(flat, "sofa_right", new Vector3(16, 3, 1.5f));

        Frames(1);
    }

    public SceneObject Home { get; }

    public Apartment Flat { get; }

    /// <summary>Sets the clock to a time of day.</summary>
    public Household At(int hours, int minutes = 0)
    {
        var date = new DateTime(1984, 1, 1, hours, minutes, 0, DateTimeKind.Utc);
        Clock.Ticks = date.Ticks;
        return this;
    }

    /// <summary>A settler of the flat, standing upstairs at <paramref name="x"/>.</summary>
    public Npc Person(string name, float x = 6, NPCData? data = null, Action<Npc>? tune = null)
    {
        var body = Game.World.CreateObject(name, Game.Scene);
        body.SetParent(Home);
        body.Tag = "NPC";
        body.Position = new Vector3(x, 3, 1.5f);
        body.AddComponent(new NavAgent { Speed = 4 });
        body.AddComponent<Tarnwick.Engine.Audio.AudioSource>();
        var anchor = Child(body, "anchor", body.Position + new Vector3(0, 2.2f, 0));
        var npc = new Npc
        {
            Data = data ?? new NPCData { Name = name },
            Anchor = anchor,
            Settler = true,
        };
        tune?.Invoke(npc);
        body.AddComponent(npc);
        Frames(1);
        return npc;
    }

    /// <summary>An action of the given length, done at the named places (none: where the person stands).</summary>
    public NPCAction Action(string name, float seconds = 2, params string[] places) => Configure(new NPCAction { Name = name }, seconds, places);

    public T Configure<T>(T action, float seconds, params string[] places)
        where T : NPCAction
    {
        action.Duration = new RealTime { seconds = seconds };
        var templates = new Template?[places.Length];
        for (var i = 0; i < places.Length; i++)
        {
            templates[i] = Place(places[i]);
        }

        action.WayPoints = templates;
        return action;
    }

    public WayPoint Waypoint(string name) => Flat.Object.Find(name)?.GetComponent<WayPoint>() ?? throw new ArgumentException(name);

    private void Floor(string name, float y) =>
        Game.Object(name).AddComponent(new NavSurface { Center = new Vector3(10, y, 1.5f), Size = new Vector2(20, 3) });
}
