using System.Numerics;
using Tarnwick.Game.Building.Items;

namespace Tarnwick.Game.Residents.Records;

/// <summary>A temperament. Conditions and modifiers name it by <see cref="Id"/>.</summary>
public sealed partial class NPCType
{
    public NPCTypes Id { get; set; } = NPCTypes.None;

    public Vector2 MoodRange { get; set; }

    public Vector2 PatriotismRange { get; set; }

    public Vector2 LoyaltyRange { get; set; }

    public InventoryItem[] Items { get; set; } = [];
}
