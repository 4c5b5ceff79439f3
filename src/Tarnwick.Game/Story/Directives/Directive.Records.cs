using Tarnwick.Engine.Content;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Story.Directives;

public sealed partial class Directive
{
    /// <summary>An item a directive forbids; written as the item's name alone.</summary>
    public sealed class ForbiddenObject
    {
        [Main]
        public InventoryItemBase? Object { get; set; }
    }

    /// <summary>A tenant action a directive forbids; written as the action's name alone.</summary>
    public sealed class ForbiddenAction
    {
        [Main]
        public NPCAction? Action { get; set; }
    }

    /// <summary>A change per temperament (the tenant's <c>NPCType.Id</c> 1 to 4).</summary>
    public sealed class NpcEffect
    {
        public int Sanguine { get; set; }

        public int Phlegmatic { get; set; }

        public int Holeric { get; set; }

        public int Melancholic { get; set; }

        /// <summary>The column of the temperament; 0 for none or an unknown one.</summary>
        public int For(NPCType.NPCTypes type) => type switch
        {
            NPCType.NPCTypes.Sanguine => Sanguine,
            NPCType.NPCTypes.Phlegmatic => Phlegmatic,
            NPCType.NPCTypes.Holeric => Holeric,
            NPCType.NPCTypes.Melancholic => Melancholic,
            _ => 0,
        };
    }
}
