/*
 * Used by NPCFindTarget.Matches to tell adults apart; children and animals match regardless of it.
 */
namespace Tarnwick.Game.Residents.Records;

public sealed partial class NPCData
{
    public enum NPCGender
    {
        Man = 0,
        Woman = 1,
    }
}
