using Tarnwick.Game.Building;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Police;

public sealed partial class Police
{
    /// <summary>The dialogue command of the police.</summary>
    public const string Command = "police";

    /// <summary>The tag of officers.</summary>
    public const string CopTag = "Cop";

    /// <summary>A command of a dialogue script, said by whoever the landlord talks to.</summary>
    public override void OnDialogCommand(string command, string[] args) => OnDialogCommand(command, args, Player.instance?.Interlocutor);

    /// <summary>
    /// "police arrest player", "police beat player", "police arrestonly RECORD", "police kickout". Said by an
    /// officer in conversation (<paramref name="interlocutor"/>), the arrest or beating is his at once, and the call
    /// he was on waits in the queue again.
    /// </summary>
    public void OnDialogCommand(string command, string[] args, Npc? interlocutor)
    {
        if (command != Command)
        {
            return;
        }

        if (args.Length == 0)
        {
            World.Log.Warning("Police: the command \"police\" needs an argument; skipped.");
            return;
        }

        switch (args[0])
        {
            case "arrest" when IsPlayer(args):
                OnPlayer(interlocutor, NewArrestPlayer(null, false), () => StartArrestPlayer(null, false));
                break;
            case "beat" when IsPlayer(args):
                OnPlayer(interlocutor, NewBeatPlayer(null), () => StartBeatPlayer(null));
                break;
            case "arrest" or "beat" when args.Length < 2:
                World.Log.Warning($"Police: \"police {args[0]}\" needs a second word (\"player\"); skipped.");
                break;
            case "arrestonly" when args.Length > 1 && args[1] != "player":
                ArrestOnly(args[1]);
                break;
            case "arrestonly":
                if (args.Length < 2)
                {
                    World.Log.Warning("Police: \"police arrestonly\" needs a tenant; skipped.");
                }

                break;
            case "kickout":
                if (Player.instance is { } player)
                {
                    player.MoveFromApartment(player.CurrentApartment);
                }

                break;
        }
    }

    private static bool IsPlayer(string[] args) => args.Length > 1 && args[1] == "player";

    private void OnPlayer(Npc? interlocutor, PoliceCall call, Action otherwise)
    {
        if (interlocutor is { } cop && cop.Object.Tag == CopTag && IsCrew(cop))
        {
            Requeue(cop, call);
            return;
        }

        otherwise();
    }

    private void ArrestOnly(string record)
    {
        foreach (var npc in Npc.GetAllNpcs())
        {
            if (npc.Data is { } data && data.Name == record)
            {
                StartArrestOnly(npc);
                return;
            }
        }

        World.Log.Info("Command arrest_only cannot find npc " + record);
    }
}
