using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Interface.Icons;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>
    /// Walks to a person and talks: the person thinks of the landlord, waits with its name under it until he arrives,
    /// and the conversation at its <see cref="Npc.DialogId"/> starts; a walk given up on the way lets it go. False
    /// when the target is nobody to talk to; a person who is busy only thinks of him, crossly.
    /// </summary>
    public bool TalkToNpc(SceneObject target)
    {
        if (target.Tag != NpcTag || target.GetComponent<Npc>() is not { } npc)
        {
            return false;
        }

        var available = npc.IsAvailable();
        npc.ThoughtAbout(Avatar, !available);
        if (!available)
        {
            return true;
        }

        npc.Pause();
        IconsLayer.instance?.ShowName(npc.Object, npc.GetName());
        var released = false;
        void Release()
        {
            if (released)
            {
                return;
            }

            released = true;
            IconsLayer.instance?.HideNpcName();
            if (npc.IsAlive)
            {
                npc.Resume();
            }
        }

        var started = Action(target, ActivityState.IdleOrWalk, ActivityState.IdleOrWalk, true, null, null, null, 0,
            () =>
            {
                Release();
                ClearCancelHooks();
                if (npc.IsAlive && npc.Object.ActiveInHierarchy)
                {
                    StartDialogue(npc.DialogId, npc, null);
                }
            }, null);
        if (!started)
        {
            Release();
            return true;
        }

        AddCancelHook(Release);
        return true;
    }
}
