using Tarnwick.Engine.StateMachines;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Story.Directives;

// Coming out, and being cancelled.
public sealed partial class Directive
{
    protected override void OnEnter() => m_Published = false;

    /// <summary>A current state whose day has come publishes its directive once, then hands the machine on.</summary>
    public void LateStep()
    {
        if (m_Published || !IsActiveAndEnabled || SaveLoadManager.IsLoadInProgress)
        {
            return;
        }

        var today = TimeManager.instance?.day ?? 0;
        if (Paper is { Day: > 0 } paper && today < paper.Day)
        {
            return;
        }

        m_Published = true;
        Publish(today);
        if (Machine?.EventId(StateMachine.Finished) is not >= 0 || !SendToMachine(StateMachine.Finished))
        {
            // The last directive has no way on; leaving its state keeps a load from entering it and publishing anew.
            Enabled = false;
        }
    }

    private void Publish(int today)
    {
        var directives = Directives.instance;
        start_day = today;
        number = directives?.GenerateNextNumber() ?? 0;
        ApplyEffects();

        // Still inactive here: the toasts tell a fresh publication from a loaded one by that.
        ActivatedEvent?.Invoke(this);
        if (CancelDirectives.Length > 0)
        {
            CancelDirectivesEvent?.Invoke(CancelDirectives);
        }

        if (!active)
        {
            active = true;
            unread = new Badge.Controller(directives?.unread, true);
        }
    }

    private void ApplyEffects()
    {
        foreach (var npc in Npc.GetAllNpcs(World))
        {
            if (!npc.Settler || !npc.Object.ActiveInHierarchy)
            {
                continue;
            }

            var type = npc.NpcType?.Id ?? Residents.Records.NPCType.NPCTypes.None;
            npc.ChangeMood(MoodEffect.For(type));
            npc.ChangePatriotism(PatriotismEffect.For(type));
        }
    }

    /// <summary>Ends the directive; asked by <see cref="Directives"/> for another directive's cancel list.</summary>
    public void Cancel()
    {
        active = false;
        unread?.Hide();
        canceled = true;
        CanceledEvent?.Invoke(this);
    }
}
