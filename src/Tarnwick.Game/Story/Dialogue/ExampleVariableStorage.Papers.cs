using Tarnwick.Engine.Dialogue;
using Tarnwick.Game.Building;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dossiers;
using Tarnwick.Game.Story.Reports;

namespace Tarnwick.Game.Story.Dialogue;

// Variables answered from the dossiers and the filed papers.
public sealed partial class ExampleVariableStorage
{
    private const string Info = "$__info_";
    private const string NpcInfo = "$__npc_info_";
    private const string NpcReport = "$__npc_report_";

    /// <summary>
    /// "$__info_ID": 1 when the dossier of the partner in conversation holds the item or action ID; "$__npc_info_RECORD__ID":
    /// the same for the tenant of that record; "$__npc_report_RECORD__ID": 1 when a paper on that tenant named ID.
    /// False when the name is none of these.
    /// </summary>
    private bool TryPaperValue(string name, out DialogueValue value)
    {
        value = DialogueValue.Null;
        if (name.Contains(Info, StringComparison.Ordinal))
        {
            value = Known(Player.instance?.Interlocutor, name.Replace(Info, "", StringComparison.Ordinal));
            return true;
        }

        if (name.Contains(NpcInfo, StringComparison.Ordinal))
        {
            if (Tenant(name.Replace(NpcInfo, "", StringComparison.Ordinal), "$__npc_info", out var npc, out var id))
            {
                value = Known(npc, id);
            }

            return true;
        }

        if (name.Contains(NpcReport, StringComparison.Ordinal))
        {
            if (Tenant(name.Replace(NpcReport, "", StringComparison.Ordinal), "$__npc_report", out var npc, out var id))
            {
                value = DialogueValue.FromNumber(ReportChecker.instance?.HasBlackmailOrReport(npc, id) == true ? 1 : 0);
            }

            return true;
        }

        return false;
    }

    private static DialogueValue Known(Npc? npc, string id) =>
        DialogueValue.FromNumber(Dossier.instance?.GetDossier(npc) is { } dossier && (dossier.HasItem(id) || dossier.HasAction(id)) ? 1 : 0);

    // "RECORD__ID": the first tenant of that data record, and the id.
    private bool Tenant(string argument, string what, out Npc? npc, out string id)
    {
        npc = null;
        id = "";
        var parts = argument.Split("__");
        if (parts.Length != 2)
        {
            World.Log.Error(what + " wrong parameters");
            return false;
        }

        id = parts[1];
        foreach (var person in World.FindObjectsOfType<Npc>(includeInactive: true))
        {
            if (person.Data?.Name == parts[0])
            {
                npc = person;
                return true;
            }
        }

        World.Log.Error(what + " wrong npc name");
        return false;
    }
}
