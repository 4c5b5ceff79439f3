/*
 * Builds a small street by hand on which police and paramedic calls can run in short time. The
 * constructor lays the ground and waypoints, puts up the flat and its furniture, makes the action
 * records, and then hands those records to a Police and a Paramedic component, either of which can
 * be left out. Private helpers make the people, cars and furniture. Person and OtherFlat run a
 * frame before they return, so the world is already moving while it is being built. Tests add
 * tenants and further flats afterwards and advance the world themselves.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Residents.Paramedics;
using Tarnwick.Game.Residents.Police;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Tests.Residents.Police;

/// <summary>
/// A street with one house: a floor 40 along (x −10 to 30), the car's route from x −20 through its stop at x −6 to x 30,
/// the police waypoint at x −5, and a flat from x 6 to 18 with its landing waypoint at x 5, a wardrobe at x 12 and a
/// bed at x 16. The flat counts as lived in; its tenant is made on demand. Two officers and two doctors, all actions
/// short and without cooldown.
/// </summary>
internal sealed class Precinct : HandBuiltStreet<Precinct>
{
    /// <summary>
    /// A crew that is left out has a null property, and Crew yields nobody for it. The names given
    /// to the base include every place the actions below refer to; "nowhere" and "blackmail_box"
    /// get no waypoint here.
    /// </summary>
    public Precinct(bool withPolice = true, bool withParamedic = true)
        : base("police_car", "ambulance", "sanitise", "nowhere", "blackmail_box")
    {
        // The surface is centred on x 10 and 40 long, so it runs from 10 − 20 = −10 to 10 + 20 =
        // 30, and its depth of 3 around z 1.5 covers z 0 to 3. The car's start at x −20 lies off
        // it.
        Game.Object("street").AddComponent(new NavSurface { Center = new Vector3(10, 0, 1.5f), Size = new Vector2(40, 3) });

        var global = Game.Object("GlobalWaypoints");
        Point(global, "police_car", new Vector3(-5, 0, 1.5f));
        Point(global, "ambulance", new Vector3(-4, 0, 1.5f));

        Building = Game.Object("house");
        var flat = Child(Building, "flat_1", new Vector3(12, 0, 1.5f));
        Flat = (Apartment)flat.AddComponent(new Apartment { m_Settings = new ApartmentSettings { Name = "flat_1", m_Number = 1 }, AlwaysRented = true });
        // Named by the constant in PoliceCall and not by a literal, so the flat keeps its landing
        // waypoint if that name changes.
        Point(flat, PoliceCall.OutsideWayPoint, new Vector3(5, 0, 1.5f));
        Wardrobe = Prop(flat, "wardrobe", 12);
        Bed = Prop(flat, "bed", 16);
        Point(Building, "sanitise", new Vector3(14, 0, 1.5f));

        // This one record goes to both crews, so a change a test makes to it reaches officers and
        // doctors alike.
        OpenDoor = Action("open_door", 0.2f);
        Search = Action("search", 0.2f);
        Find = Action("find", 0.2f);
        Beat = Social("beat", 0.3f, "beaten");
        Kick = Action("kick", 0.2f);
        GotoCar = Action("goto_car", 0.1f, "police_car");
        RemoveBody = Action("remove_body", 0.3f);
        Penalty = Social("penalty", 0.3f, "fined");
        PenaltyKick = Social("penalty_kick", 0.3f, "fined_and_kicked");
        BeatPlayer = Action("beat_player", 0.3f);
        OffencePlayer = Action("offence_player", 0.3f);
        ArrestOnly = Social("arrest_only", 0.3f, "led_away");
        Sanitation = Action("sanitation", 0.4f, "sanitise");
        AmbulanceGotoCar = Action("goto_ambulance", 0.1f, "ambulance");
        // Built without Social, which would set FindTarget to null; here that member keeps the
        // value its class gives it. The other person's part below lasts the same 0.4 seconds.
        BloodTest = new NPCSocialAction { Name = "blood_test", Duration = new RealTime { seconds = 0.4f }, CountDown = new RealTime { seconds = 0 } };
        BloodTest.SocialAction = Action("give_blood", 0.4f);

        if (withPolice)
        {
            // Both officers start on the police waypoint at x −5. Person runs a frame for each, so
            // they are already live when Police is added.
            var cops = new[] { Person("crake", -5, "Cop"), Person("marsh", -5, "Cop") };
            Police = (Tarnwick.Game.Residents.Police.Police)Game.Object("police").AddComponent(new Tarnwick.Game.Residents.Police.Police
            {
                PoliceWaypoint = Point(Game.Object("police_stand"), "police_stand", new Vector3(-5, 0, 1.5f)).GetComponent<WayPoint>(),
                Cops = cops,
                Car = Car("police_car"),
                CopOpenDoorAction = OpenDoor,
                CopSearchAction = Search,
                CopFindAction = Find,
                CopBeatAction = Beat,
                CopKickAction = Kick,
                CopGotoCarAction = GotoCar,
                CopRemoveBody = RemoveBody,
                CopPenaltyNpc = Penalty,
                CopPenaltyKickNpc = PenaltyKick,
                CopBeatPlayerAction = BeatPlayer,
                CopOffencePlayerAction = OffencePlayer,
                CopArrestOnlyAction = ArrestOnly,
            });
        }

        if (withParamedic)
        {
            var doctors = new[] { Person("sallow", -4, "Paramedic"), Person("fenn", -4, "Paramedic") };
            Paramedic = (Paramedic)Game.Object("paramedic").AddComponent(new Paramedic
            {
                m_CarWaypoint = Point(Game.Object("ambulance_stand"), "ambulance_stand", new Vector3(-4, 0, 1.5f)).GetComponent<WayPoint>(),
                m_Doctors = doctors,
                m_Car = Car("ambulance"),
                m_OpenDoorAction = OpenDoor,
                m_SanitationAction = Sanitation,
                m_GotoCarAction = AmbulanceGotoCar,
                m_BloodTestAction = BloodTest,
            });
        }

        // Two frames run with everyone still active before the crews are switched off. Police and
        // Paramedic must be assigned by now, since Crew reads them.
        Frames(2);
        foreach (var crew in Crew)
        {
            crew.Object.SetActive(false);
        }
    }

    public SceneObject Building { get; }

    public Apartment Flat { get; }

    public SearchableProps Wardrobe { get; }

    public SearchableProps Bed { get; }

    public Tarnwick.Game.Residents.Police.Police? Police { get; }

    public Paramedic? Paramedic { get; }

    public NPCAction OpenDoor { get; }

    public NPCAction Search { get; }

    public NPCAction Find { get; }

    public NPCAction Beat { get; }

    public NPCAction Kick { get; }

    public NPCAction GotoCar { get; }

    public NPCAction RemoveBody { get; }

    public NPCAction Penalty { get; }

    public NPCAction PenaltyKick { get; }

    public NPCAction BeatPlayer { get; }

    public NPCAction OffencePlayer { get; }

    public NPCAction ArrestOnly { get; }

    public NPCAction Sanitation { get; }

    public NPCAction AmbulanceGotoCar { get; }

    public NPCSocialAction BloodTest { get; }

    /// <summary>
    /// Evaluated anew at each enumeration, officers first, so it follows the components' current
    /// arrays and is empty on a street without crews.
    /// </summary>
    public IEnumerable<Npc> Crew
    {
        get
        {
            foreach (var cop in Police?.Cops ?? [])
            {
                yield return cop;
            }

            foreach (var doctor in Paramedic?.m_Doctors ?? [])
            {
                yield return doctor;
            }
        }
    }

    /// <summary>A tenant of the flat, standing in it at <paramref name="x"/>.</summary>
    public Npc Tenant(string name, float x = 14, NPCData.NPCKind kind = NPCData.NPCKind.Adult)
    {
        // Person runs a frame before it returns, so the tenant lives through that frame without a
        // flat; the ties are added afterwards.
        var npc = Person(name, x, "NPC", new NPCData { Name = name, NpcKind = kind });
        // The tie is made from both ends: the person's own and current flat, and the flat's record
        // of its people. Leaving one out would make the flat and the person disagree about who
        // lives there.
        npc.apartment = Flat;
        npc.CurrentApatment = Flat;
        Flat.AddNpc(npc);
        return npc;
    }

    /// <summary>Another lived-in flat of the house, with its landing waypoint and one piece of furniture.</summary>
    public Apartment OtherFlat(int number, float x)
    {
        // OtherFlat(2, 22), for example, makes flat_2 at x 22 with its landing waypoint at 21, and
        // shelf_2 at 22 with its own point at 21.5.
        var flat = Child(Building, "flat_" + number, new Vector3(x, 0, 1.5f));
        var apartment = (Apartment)flat.AddComponent(new Apartment { m_Settings = new ApartmentSettings { Name = "flat_" + number, m_Number = number }, AlwaysRented = true });
        Point(flat, PoliceCall.OutsideWayPoint, new Vector3(x - 1, 0, 1.5f));
        Prop(flat, "shelf_" + number, x);
        // The new flat takes part in a frame before the caller gets it, as a new person does.
        Frames(1);
        return apartment;
    }

    public InventoryItem Item(string name) => new() { Name = name, Title = name };

    /// <summary>
    /// Each call makes a new record, so two actions of the same name are still two objects. With no
    /// places the waypoint array is empty, not null; otherwise it holds one template per name, in
    /// the order given.
    /// </summary>
    public NPCAction Action(string name, float seconds, params string[] places)
    {
        var templates = new Template?[places.Length];
        for (var i = 0; i < places.Length; i++)
        {
            templates[i] = Place(places[i]);
        }

        return new NPCAction { Name = name, Duration = new RealTime { seconds = seconds }, CountDown = new RealTime { seconds = 0 }, WayPoints = templates };
    }

    // An officer's action done to a tenant, who does its own part at the same time.
    private NPCSocialAction Social(string name, float seconds, string part) => new()
    {
        Name = name,
        Duration = new RealTime { seconds = seconds },
        CountDown = new RealTime { seconds = 0 },
        FindTarget = null,
        SocialAction = Action(part, seconds),
    };

    /// <summary>
    /// The body is tagged and placed before it gets any component, and the agent, anchor and
    /// waypoint exist before the Npc joins. The anchor sits 2.2 above the body and the waypoint
    /// half a unit further along, so a person made at x 14 has its point at 14.5.
    /// </summary>
    private Npc Person(string name, float x, string tag, NPCData? data = null)
    {
        var body = Game.World.CreateObject(name, Game.Scene);
        body.Tag = tag;
        body.Position = new Vector3(x, 0, 1.5f);
        body.AddComponent(new NavAgent { Speed = 8 });
        var anchor = Child(body, "anchor", body.Position + new Vector3(0, 2.2f, 0));
        Point(body, "at_" + name, body.Position + new Vector3(0.5f, 0, 0));
        var npc = (Npc)body.AddComponent(new Npc { Data = data ?? new NPCData { Name = name }, Anchor = anchor, Settler = true });

        // After the person, so that a person shut down in the middle of an action still finds its voice to stop.
        body.AddComponent<Tarnwick.Engine.Audio.AudioSource>();
        Frames(1);
        return npc;
    }

    /// <summary>
    /// The route lies at z 0.5, one unit off the line at z 1.5 where people and furniture stand.
    /// From start to stop is 14 units, and from there to the end 36.
    /// </summary>
    private PoliceCar Car(string name)
    {
        var car = Game.Object(name);
        return (PoliceCar)car.AddComponent(new PoliceCar
        {
            Body = Child(car, "body", Vector3.Zero),
            m_StartWayPoint = Child(car, "start", new Vector3(-20, 0, 0.5f)),
            m_StopWayPoint = Child(car, "stop", new Vector3(-6, 0, 0.5f)),
            m_EndWayPoint = Child(car, "end", new Vector3(30, 0, 0.5f)),
            Speed = 40,
        });
    }

    private SearchableProps Prop(SceneObject flat, string name, float x)
    {
        var prop = Child(flat, name, new Vector3(x, 0, 1.5f));
        prop.AddComponent(new ActionsList());
        // The settings repeat the object's name. RecordTests replaces them to make a saved removal
        // miss its piece.
        var props = (SearchableProps)prop.AddComponent(new SearchableProps { m_Settings = new PropsSettings { Name = name } });
        // Half a unit before the piece, so the wardrobe at x 12 has its point at 11.5 and the bed
        // at 16 has its at 15.5.
        Point(prop, name + "_point", new Vector3(x - 0.5f, 0, 1.5f));
        return props;
    }
}
