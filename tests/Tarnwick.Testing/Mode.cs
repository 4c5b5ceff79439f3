namespace Tarnwick.Testing;

/// <summary>The game's two modes as the New Game window offers them.</summary>
public enum Mode
{
    /// <summary>The hard one: a decent landlord just gets by.</summary>
    HighWater,

    /// <summary>The forgiving one.</summary>
    LowWater,
}
