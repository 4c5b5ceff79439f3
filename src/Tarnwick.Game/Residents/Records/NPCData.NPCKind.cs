/*
 * Picks the case in NPCFindTarget.Matches, where Adult alone goes on to compare Gender.
 */
namespace Tarnwick.Game.Residents.Records;

public sealed partial class NPCData
{
    public enum NPCKind
    {
        Adult = 0,
        Child = 1,
        Animal = 2,
    }
}
