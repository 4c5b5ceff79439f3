using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Interface.Dialogue;
using Tarnwick.Game.Interface.Hud;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Presentation;

/// <summary>
/// A tenant who deals: in conversation with the landlord, the dialogue command "show_dealer_inventory" opens its stock
/// in the dealer window. Every dealer of the block hears every command, so only the one being talked to answers.
/// </summary>
public sealed class Dealer : Component
{
    /// <summary>The command that opens the stock.</summary>
    public const string ShowInventoryCommand = "show_dealer_inventory";

    private Npc? m_Npc;
    private Action<string, string[]>? m_Handler;

    /// <summary>Kept for the content; nothing reads it.</summary>
    public float GodMoodEffect { get; init; } = 50;

    /// <summary>Kept for the content; nothing reads it.</summary>
    public float BadMoodEffect { get; init; } = 50;

    /// <summary>The dealer tenant on the same object.</summary>
    public Npc? npc => m_Npc;

    /// <summary>Opens the stock when the command is this dealer's: it is the landlord's partner in the conversation.</summary>
    public void OnDialogCommand(string command, string[] args)
    {
        if (!string.Equals(command, ShowInventoryCommand, StringComparison.Ordinal) || m_Npc is not { } dealer)
        {
            return;
        }

        if (Player.instance?.Interlocutor != dealer)
        {
            return;
        }

        SceneGui.instance?.ShowNpcShopWindow(dealer);
    }

    protected override void Start()
    {
        m_Npc = GetComponent<Npc>();
        m_Handler = OnDialogCommand;
        ExampleDialogueUI.CommandEvent += m_Handler;
    }

    // The command event belongs to the running game and outlives this scene's objects.
    protected override void OnDestroy()
    {
        if (m_Handler is not null)
        {
            ExampleDialogueUI.CommandEvent -= m_Handler;
        }
    }
}
