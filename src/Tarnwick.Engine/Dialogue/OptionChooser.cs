namespace Tarnwick.Engine.Dialogue;

/// <summary>
/// Chooses an option of one offered set. Only the first valid choice counts, and a chooser of a set that is no
/// longer offered does nothing, so a button clicked twice or late cannot move the dialogue.
/// </summary>
public readonly struct OptionChooser
{
    private readonly Dialogue? m_Dialogue;
    private readonly int m_Set;

    internal OptionChooser(Dialogue dialogue, int set)
    {
        m_Dialogue = dialogue;
        m_Set = set;
    }

    /// <summary>Chooses the option at <paramref name="index"/>; false when the choice was not taken.</summary>
    public bool Choose(int index) => m_Dialogue is not null && m_Dialogue.Choose(m_Set, index);
}
