using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Controls.Cameras;
using Tarnwick.Game.Controls.Gestures;
using Tarnwick.Game.Core.Audio;
using Tarnwick.Game.Interface.Dialogue;
using Tarnwick.Game.Interface.Hud;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dialogue;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>The tag of the people of the block; officers and doctors carry others.</summary>
    public const string NpcTag = "NPC";

    private Action<string, string[]>? m_OwnCommands;
    private Action<string, string[]>? m_PartnerCommands;

    /// <summary>
    /// Starts a conversation with <paramref name="npc"/> at the node <paramref name="id"/> (empty: the person's
    /// default): every window closes, the landlord and the person face each other and hold still, the camera keeps
    /// to the landlord, and the clock slows to a stop, the fast-forward switched off. When the dialogue ends all of it is given back and
    /// <paramref name="complete"/> runs. A conversation still running is ended first, with its own end steps.
    /// </summary>
    public void StartDialogue(string? id, Npc npc, Action? complete)
    {
        if (DialogueRunner.instance is not { dialogueUI: { } window } runner)
        {
            World.Log.Error("Player: the scene has no dialogue runner with a window; no conversation with " + npc.GetName());
            return;
        }

        runner.EndDialogue();

        // A talk needs the player: the fast clock must not run on under it and after it.
        SceneGui.instance?.AccelerationOff();
        CloseableWindowsStack.instance?.CloseAllWindows();
        Controls.Gamepad.FloorSelector.instance?.Hide(false);
        RotateToTarget(npc.Object);
        m_ActivityState = ActivityState.IdleOrWalk;
        if (RTSCameraController.instance is { } camera)
        {
            camera.m_Target = Anchor;
            camera.LockDrag = true;
        }

        LockMovement();
        SceneGui.instance?.ClosePropsInventory();
        TellTalk(npc, TalkNpcCondition.TalkType.BeginDialog);
        npc.Pause();
        if (npc.Object.Tag == NpcTag)
        {
            npc.LookAtTarget(Object);
            ActionAudioPlayer.PlayActionAudio(npc.Object, TalkToNpcSound, npc.Data?.AudioTag ?? ActionAudio.AudioTags.Any, 0, 0);
        }

        window.SetOrientation(npc.Object.Position.X > Object.Position.X);
        window.SetAvatar(npc.Data?.Photo);
        window.SetName(npc.GetName());
        if (string.IsNullOrEmpty(id))
        {
            id = npc.Data?.defaultDialog ?? "";
        }

        Interlocutor = npc;
        ListenToPartner(npc);
        StartSlowMotion(npc);
        runner.StartDialogue(id, () => EndDialogue(npc, complete));
    }

    // Everything the start took, given back at once; only the clock waits for the slow motion to wind down.
    private void EndDialogue(Npc npc, Action? complete)
    {
        ExtendedInput.ResetActions();
        StopSlowMotion();
        if (npc.IsAlive)
        {
            npc.Resume();
        }

        if (Interlocutor == npc)
        {
            Interlocutor = null;
        }

        StopListeningToPartner();

        if (RTSCameraController.instance is { } camera)
        {
            camera.LockDrag = false;
            camera.m_Target = null;
        }

        UnlockMovement();
        TellTalk(npc, TalkNpcCondition.TalkType.EndDialog);
        complete?.Invoke();
    }

    // The partner hears the commands of its own conversation only.
    private void ListenToPartner(Npc npc)
    {
        StopListeningToPartner();
        m_PartnerCommands = npc.OnDialogCommand;
        ExampleDialogueUI.CommandEvent += m_PartnerCommands;
    }

    private void StopListeningToPartner()
    {
        if (m_PartnerCommands is not null && World.Current == World)
        {
            ExampleDialogueUI.CommandEvent -= m_PartnerCommands;
        }

        m_PartnerCommands = null;
    }

    // The landlord hears the commands of every conversation for the whole game.
    private void ListenToDialogues()
    {
        m_OwnCommands = OnDialogCommand;
        ExampleDialogueUI.CommandEvent += m_OwnCommands;
    }

    private void StopListeningToDialogues()
    {
        if (m_OwnCommands is not null && World.Current == World)
        {
            ExampleDialogueUI.CommandEvent -= m_OwnCommands;
        }
    }
}
