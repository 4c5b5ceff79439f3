/*
 * Adds a walkable floor, the landlord and people to a DialogueScene, so that talks can be started
 * through Building.Player rather than on the runner. The constructor and Person each run a frame
 * after adding their components, so what they return has already been through one.
 */
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Tests.Dialogue;

/// <summary>
/// The conversation fixture with a floor to stand on, the landlord at x 2 and people made on demand to his right,
/// each with its own default node.
/// </summary>
internal sealed class TalkScene : IDisposable
{
    public TalkScene(string script)
    {
        Dialogue = new DialogueScene(script);
        var world = Dialogue.World;
        var scene = Dialogue.Scene.Scene;
        // The surface spans x 0 to 20 and z 0 to 3. Everybody is placed at z 1.5, along its
        // middle, and an x given to Person should stay within that span.
        world.CreateObject("floor", scene).AddComponent(new NavSurface { Center = new Vector3(10, 0, 1.5f), Size = new Vector2(20, 3) });
        var landlord = world.CreateObject("landlord", scene);
        landlord.Position = new Vector3(2, 0, 1.5f);
        landlord.AddComponent(new NavAgent { Speed = 4 });
        landlord.AddComponent<Tarnwick.Engine.Audio.AudioSource>();
        Landlord = landlord.AddComponent<Building.Player>();
        Dialogue.Scene.Frames(1);
    }

    public DialogueScene Dialogue { get; }

    public Building.Player Landlord { get; }

    public Npc Person(string name, string node, float x = 5, float loyalty = 0)
    {
        var world = Dialogue.World;
        var body = world.CreateObject(name, Dialogue.Scene.Scene);
        body.Tag = Building.Player.NpcTag;
        body.Position = new Vector3(x, 0, 1.5f);
        body.AddComponent(new NavAgent { Speed = 4 });
        body.AddComponent<Tarnwick.Engine.Audio.AudioSource>();
        var anchor = world.CreateObject("anchor", Dialogue.Scene.Scene);
        anchor.SetParent(body);
        anchor.Position = body.Position + new Vector3(0, 2.2f, 0);
        // The record is made here and not loaded, so any name will do. Its defaultDialog is the
        // node spoken when a talk is started without naming one.
        var npc = new Npc
        {
            Data = new NPCData { Name = name, FirstName = name, defaultDialog = node },
            Anchor = anchor,
            Settler = true,
        };
        body.AddComponent(npc);
        Dialogue.Scene.Frames(1);
        // Written after the first frame, so the loyalty asked for is the value that stands when
        // Person returns.
        npc.Stats.Loyalty = loyalty;
        return npc;
    }

    /// <summary>
    /// DialogueScene takes its recorder off the static command event here. Without that it would go
    /// on hearing the commands of later tests.
    /// </summary>
    public void Dispose() => Dialogue.Dispose();
}
