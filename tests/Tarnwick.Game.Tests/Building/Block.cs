using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Doors;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Audio;
using Tarnwick.Game.Core.Hosting;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Tests.Core;

namespace Tarnwick.Game.Tests.Flats;

/// <summary>
/// A small block on the core managers: flats on a trigger volume two rooms wide, each with a door on its right wall
/// and four pieces of ruin, and people who walk in and out by being put there. Frames are a tenth of a second.
/// </summary>
internal sealed partial class Block : IDisposable
{
    public static readonly SoundClip OpenClip = new() { Name = "door_open", File = "sound/actions/door_open.ogg" };
    public static readonly SoundClip CloseClip = new() { Name = "door_close", File = "sound/actions/door_close.ogg" };

    public Block(int money = 1000, string? people = null)
    {
        Core = new CoreGame(settings =>
        {
            settings.initalMoney = money;
            settings.DoorOpen = new ActionAudioSettings { Name = "door_open", Data = new ActionAudio { Clip = OpenClip } };
            settings.DoorClose = new ActionAudioSettings { Name = "door_close", Data = new ActionAudio { Clip = CloseClip } };
        });
        World.AddSystem(new PhysicsSystem());
        Directory.CreateDirectory(m_Folder);
        File.WriteAllText(Path.Combine(m_Folder, "items.yaml"), Items);
        if (people is not null)
        {
            File.WriteAllText(Path.Combine(m_Folder, "people.yaml"), people);
        }

        Content = ContentLibrary.Load(new FolderSource(m_Folder), GameHost.ContentAssemblies);
        World.SetService(Content);
    }

    private const string Items = """
        eel_jar: !InventoryItem { Title: $1002, Price: 60 }
        bread: !InventoryItem { Title: $1000, Price: 4 }
        poster_stay_dry: !InventoryItemFurniture { Title: $1034, Price: 40 }
        poster_neighbour: !InventoryItemFurniture { Title: $1038, Price: 40 }
        """;

    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "tarnwick-flats-" + Guid.NewGuid().ToString("N"));

    public ContentLibrary Content { get; }

    public InventoryItemBase Item(string name) => Content.Asset<InventoryItemBase>(name) ?? throw new ArgumentException(name);

    /// <summary>Gives the flat tenants as a loaded save does, by their unique ids; missing persons are made.</summary>
    public void MoveIn(Apartment flat, params string[] tenants)
    {
        foreach (var id in tenants)
        {
            if (World.FindByName(id, includeInactive: true) is null)
            {
                Tenant(id, new Vector3(-20, 0, 1));
            }
        }

        var record = new RecordQueue();
        record.Add(true);
        record.Add(0f);
        record.Add(false);
        record.Add(false);
        record.Add(new List<string>());
        record.Add(new List<string>(tenants));
        flat.OnLoad(record);
    }

    public CoreGame Core { get; }

    public World World => Core.Game.World;

    /// <summary>A flat of two room boxes from x = <paramref name="x"/>, with its door at its right wall.</summary>
    public Apartment Flat(int number, float x = 0, float repairSeconds = 10, int repairCost = 300, Action<SceneObject>? dress = null,
        bool alwaysRented = false, bool alwaysOpen = false, bool startRepaired = false)
    {
        var settings = new ApartmentSettings
        {
            Name = $"flat_{number}",
            m_Number = number,
            m_RepairCost = repairCost,
            m_RepairTime = new() { seconds = repairSeconds },
        };
        var flat = Core.Game.Object($"apartment_0{number}");
        flat.LocalPosition = new Vector3(x, 0, 0);
        flat.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(3, 1.5f, 1.25f), Size = new Vector3(6, 3, 2.5f) });
        var furniture = Child(flat, "furniture");
        var derelict = Child(flat, "derelict");
        foreach (var piece in new[] { "fungi", "floor_hole", "crack", "boards" })
        {
            Child(derelict, piece);
        }

        var work = Child(flat, "repair_work");
        var sound = new AudioSource { Clip = OpenClip, Loop = true };
        work.AddComponent(sound);
        Door(flat, new Vector3(6, 0, 1));
        dress?.Invoke(flat);
        var apartment = new Apartment
        {
            m_Settings = settings,
            m_Props = furniture,
            Derelict = derelict,
            RepairWork = work,
            RepairSound = sound,
            AlwaysRented = alwaysRented,
            AlwaysOpen = alwaysOpen,
            StartRepaired = startRepaired,
        };
        flat.AddComponent(apartment);
        return apartment;
    }

    /// <summary>A door as the template builds it: a leaf hung at the back jamb with its obstacle, a peephole cone.</summary>
    public Door Door(SceneObject parent, Vector3 at, float closeDelay = 0.5f)
    {
        var obj = Child(parent, "door");
        obj.LocalPosition = at;
        obj.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0, 1.05f, 0), Size = new Vector3(0.5f, 2.1f, 0.9f) });
        obj.AddComponent(new AudioSource());
        var leaf = Child(obj, "leaf");
        leaf.LocalPosition = new Vector3(0, 0, 0.45f);
        leaf.AddComponent(new NavObstacle { Enabled = false, Size = new Vector3(0.08f, 2.1f, 0.9f) });
        var cone = Child(obj, "peep_cone");
        cone.LocalScale = new Vector3(1, 2, 2);
        cone.SetActive(false);
        var door = new Door { DoorMesh = leaf, PeepCone = cone, CloseDelay = closeDelay };
        obj.AddComponent(door);
        return door;
    }

    /// <summary>Someone tagged as given, with a small body, standing at a place.</summary>
    public SceneObject Person(string tag, Vector3 at, string name = "person")
    {
        var person = Core.Game.Object(name);
        person.Tag = tag;
        person.Position = at;
        person.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 1.8f, 0.3f), Center = new Vector3(0, 0.9f, 0) });
        return person;
    }

    /// <summary>The landlord's avatar, untagged as the block scene has him, with his navigation agent.</summary>
    public Game.Building.Player Avatar(Vector3 at)
    {
        if (World.GetSystem<NavigationSystem>() is null)
        {
            World.AddSystem(new NavigationSystem());
        }

        var avatar = Core.Game.Object("landlord");
        avatar.Position = at;
        avatar.AddComponent(new NavAgent { Speed = 2 });
        avatar.AddComponent(new AudioSource());
        avatar.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 1.8f, 0.3f), Center = new Vector3(0, 0.9f, 0) });
        var player = new Game.Building.Player();
        avatar.AddComponent(player);
        return player;
    }

    public static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(parent.World, name);
        child.SetParent(parent);
        return child;
    }

    public Block Frames(int count = 1)
    {
        Core.Frames(count);
        return this;
    }

    /// <summary>Runs frames of the given length until that many seconds have passed.</summary>
    public Block Seconds(double seconds, double frame = CoreGame.Frame)
    {
        Core.Frames((int)Math.Round(seconds / frame), frame);
        return this;
    }

    public void Dispose()
    {
        Core.Dispose();
        Directory.Delete(m_Folder, recursive: true);
    }
}
