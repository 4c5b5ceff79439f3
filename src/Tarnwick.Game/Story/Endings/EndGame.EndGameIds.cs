namespace Tarnwick.Game.Story.Endings;

public sealed partial class EndGame
{
    /// <summary>Every ending that a score can be kept for; the numbers are those of the saves and the quests.</summary>
    public enum EndGameIds
    {
        Government = 0,
        Revolution = 1,
        War = 2,
        Peace = 3,
        CivilWar = 4,
        HomeAlone = 5,
        HomeWifeAndDaughter = 6,
        HomeWife = 7,
        HomeDaughter = 8,
        HomeWifeAndDaughterLenart = 9,
        HomeWifeLenart = 10,
        HomeDaughterLenart = 11,
        HomeArrest = 12,
        MigrationArrest = 13,
        MigrationFullFamily = 14,
        MigrationWifeAndDaughter = 15,
        MigrationWifeAndSon = 16,
        MigrationSonAndDaughter = 17,
        MigrationSon = 18,
        MigrationDaughter = 19,
        EvertCloned = 20,
        EvertNotCloned = 21,
    }
}
