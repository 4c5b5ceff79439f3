using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Tests.Residents.Living;

/// <summary>The people and actions of the tests, and a flat with two pieces of furniture and a box on the landing.</summary>
internal static class People
{
    public const string Records = """
        go_home: !NPCAction { Duration: 1 }
        read: !NPCAction { Duration: 20 }
        knit: !NPCAction { Duration: 30 }
        errand: !NPCAction { Duration: 2, Priority: 2 }
        offence: !NPCAction { Duration: 2, Priority: 1 }
        cry: !NPCAction { Duration: 4 }
        open_door: !NPCAction { Duration: 2 }
        tuttle_data: !NPCData { FirstName: tuttle, Items: [bread] }
        dekker_data: !NPCData { FirstName: dekker }
        """;

    public static Flats.Block Block() => new(people: Records);

    /// <summary>A lived-in flat with a wardrobe and a bed that take things, and a box for belongings on the landing.</summary>
    public static (Apartment Flat, SearchableProps Wardrobe, SearchableProps Bed, SearchableProps Box) Flat(Flats.Block block, int number = 2)
    {
        SearchableProps? wardrobe = null, bed = null, box = null;
        var flat = block.Flat(number, startRepaired: true, dress: f =>
        {
            wardrobe = Prop(f, "wardrobe", new Vector3(1, 0, 2));
            bed = Prop(f, "bed", new Vector3(4, 0, 2));
            box = Prop(block.Core.Game.Object("landing"), "box", new Vector3(8, 0, 1));
        });
        // Tagged as the block's templates tag them.
        flat.Object.Tag = Npc.ApartmentTag;
        flat.Object.Find("door")!.Tag = Npc.DoorTag;
        flat.m_OutBox = box;
        flat.m_Settings!.m_GoHomeAction = block.Action("go_home");
        return (flat, wardrobe!, bed!, box!);
    }

    private static SearchableProps Prop(SceneObject parent, string name, Vector3 at)
    {
        var obj = Flats.Block.Child(parent.Find("furniture") ?? parent, name);
        obj.LocalPosition = at;
        obj.AddComponent(new BoxCollider { Size = new Vector3(1, 2, 0.5f) });
        obj.AddComponent(new ActionsList());
        var prop = new SearchableProps();
        obj.AddComponent(prop);
        return prop;
    }

    /// <summary>The units of an item held by all the given furniture together.</summary>
    public static int Units(string item, params SearchableProps[] props)
    {
        var units = 0;
        foreach (var prop in props)
        {
            units += prop.Inventory.UnitsOf(item);
        }

        return units;
    }
}
