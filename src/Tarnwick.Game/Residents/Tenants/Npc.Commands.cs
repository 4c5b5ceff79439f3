/*
 * Carries out dialogue script commands on the person the landlord is talking to. OnDialogCommand
 * picks a handler by the command word, and Needs vouches for the first argument before a handler
 * reads it. The handlers turn script names into game objects: dialogue actions come from the game
 * settings, props from the home flat, people from the scene by record name, and pictures or items
 * from the content library once ContentPath.IsSafe accepts the name. The results go on to the
 * action queue, the bubbles, the dossier or a prop's active flag.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Story.Dossiers;

namespace Tarnwick.Game.Residents.Tenants;

// What a conversation makes the partner do: script lines that start actions, show thoughts, move its furniture or let
// the landlord in.
public sealed partial class Npc
{
    /// <summary>
    /// A dialogue command while the person is the landlord's conversation partner. Commands it does not know are left
    /// to the other listeners; one that lacks an argument it needs is logged and skipped.
    /// </summary>
    public void OnDialogCommand(string command, string[] args)
    {
        switch (command)
        {
            case "action":
                if (Needs(command, args, 1))
                {
                    // The second argument is an optional prop name, so Needs is asked for one
                    // only.
                    StartDialogueAction(args[0], args.Length > 1 ? args[1] : null);
                }

                break;
            case "addinfo":
                if (Needs(command, args, 1))
                {
                    AddInfo(args);
                }

                break;
            case "bubble":
            case "nbubble":
                if (Needs(command, args, 1))
                {
                    ShowScriptBubble(command, args[0]);
                }

                break;
            case "show":
            case "hide":
                // The flat is tested first, so for a person without one the command is skipped
                // with no error logged.
                if (apartment is not null && Needs(command, args, 1))
                {
                    ShowProp(command, args[0]);
                }

                break;
            case "fullaccess":
                GrantFullAccess();
                break;
        }
    }

    /// <summary>
    /// Handlers index args[0] without a check of their own and rely on this. Only the first count
    /// arguments are looked at: with count 1, ["", "lamp"] fails, while ["lamp", ""] passes.
    /// </summary>
    private bool Needs(string command, string[] args, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (i >= args.Length || string.IsNullOrEmpty(args[i]))
            {
                World.Log.Error($"Npc ({Object.Name}) Command: {command} needs {count} argument(s)");
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The first action with a matching event id wins, and an id that matches none ends silently. A
    /// prop that is not found, or is hidden, does not stop the action: it is forced with a null
    /// target.
    /// </summary>
    private void StartDialogueAction(string eventId, string? propName)
    {
        foreach (var action in GameSettings.Get(World).m_DialogueActions)
        {
            if (action is null || action.EventId != eventId)
            {
                continue;
            }

            SceneObject? target = null;
            if (!string.IsNullOrEmpty(propName) && FindHomeProp(propName, includeInactive: false) is { } prop)
            {
                target = prop.Object;
            }

            ForceApplyAction(action, target, null, null);
            return;
        }
    }

    // "addinfo id" names something of the speaker; "addinfo record id" something of another person, by its record.
    private void AddInfo(string[] args)
    {
        var who = this;
        var id = args[0];
        // Only exactly two arguments name another person; with three, the first is again taken as
        // an id of the speaker.
        if (args.Length == 2)
        {
            who = FindByRecord(args[0]);
            id = args[1];
            if (who is null)
            {
                World.Log.Error($"Npc ({Object.Name}) 'addinfo' can't find npc {args[0]}");
                return;
            }
        }

        var safe = ContentPath.IsSafe(id);
        // The person's own actions are compared by name whatever the id looks like; only the
        // content lookup needs a safe one. An id such as "../x" can thus match only what the
        // person already has.
        var action = who.FindUsualAction(id) ?? (safe ? NPCAction.Find(id) : null);
        var item = who.FindItem(id) ?? (safe ? World.GetService<ContentLibrary>()?.Asset<InventoryItemBase>(id) : null);
        if (action is null && item is null)
        {
            World.Log.Error($"Npc ({Object.Name}) 'addinfo' has wrong info id {id}");
            return;
        }

        if (Dossier.instance is { } dossiers)
        {
            if (action is not null)
            {
                dossiers.AddAction(who, action);
            }

            // Not an else: an id that names both an action and an item enters both.
            if (item is not null)
            {
                dossiers.AddItem(who, item);
            }
        }
    }

    private Npc? FindByRecord(string record)
    {
        foreach (var npc in World.FindObjectsOfType<Npc>())
        {
            if (npc.Data?.Name == record)
            {
                return npc;
            }
        }

        return null;
    }

    private NPCAction? FindUsualAction(string name)
    {
        foreach (var action in m_UsualActions)
        {
            if (action.Name == name)
            {
                return action;
            }
        }

        return null;
    }

    private void ShowScriptBubble(string command, string path)
    {
        // A refused path and a missing picture both give null and end in the same error.
        var picture = ContentPath.IsSafe(path) ? World.GetService<ContentLibrary>()?.Asset<Picture>(path) : null;
        if (picture is null)
        {
            World.Log.Error($"Npc ({Object.Name}) Command: {command} cannot find sprite {path}");
            return;
        }

        ThoughtAbout(picture, command == "nbubble");
    }

    private void ShowProp(string command, string name)
    {
        // Inactive props are included, or "show" could not find what "hide" switched off.
        if (FindHomeProp(name, includeInactive: true) is { } prop)
        {
            prop.Object.SetActive(command == "show");
        }
        else
        {
            World.Log.Error($"Npc({Object.Name}) Command: {command} cannot find gameObject {name}");
        }
    }

    // A prop of the home flat by its object's name or its settings' asset name.
    private SearchableProps? FindHomeProp(string name, bool includeInactive)
    {
        if (apartment is null)
        {
            return null;
        }

        foreach (var prop in apartment.Object.GetComponentsInChildren<SearchableProps>(includeInactive))
        {
            // Without includeInactive, a prop under a switched-off parent is passed over too. The
            // first match is returned, so props sharing a settings asset are not told apart by its
            // name.
            if ((includeInactive || prop.Object.ActiveInHierarchy) && (prop.Object.Name == name || prop.m_Settings?.Name == name))
            {
                return prop;
            }
        }

        return null;
    }
}
