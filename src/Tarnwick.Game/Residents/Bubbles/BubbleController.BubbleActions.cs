namespace Tarnwick.Game.Residents.Bubbles;

public sealed partial class BubbleController
{
    /// <summary>The kind of bubble: what the tenant does, that it talks, or what it thinks.</summary>
    public enum BubbleActions
    {
        Action = 0,
        Conversation = 1,
        Thoughts = 2,
        None = 3,
    }
}
