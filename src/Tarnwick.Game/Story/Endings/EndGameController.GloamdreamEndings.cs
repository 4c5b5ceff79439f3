namespace Tarnwick.Game.Story.Endings;

public sealed partial class EndGameController
{
    /// <summary>The endings of the add-on chapter; each name is also a boolean parameter of the final animator.</summary>
    public enum GloamdreamEndings
    {
        Blackmail = 0,
        Contract = 1,
        EscapeMoney = 2,
        EscapeNoMoney = 3,
        Euthanasia = 4,
    }
}
