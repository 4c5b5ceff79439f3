namespace Tarnwick.Game.Core.Saving;

public sealed partial class RecordQueue
{
    /// <summary>
    /// Appends all the values of another queue that are not yet taken, after their number: a nested record that a
    /// reader can take whole with <see cref="TakeSlice"/> and so step over when it does not know it.
    /// </summary>
    public void AddSlice(RecordQueue slice)
    {
        Add(slice.Count);
        for (var i = slice.m_Next; i < slice.m_Values.Count; i++)
        {
            m_Values.Add(slice.m_Values[i]);
        }
    }

    /// <summary>Takes a nested record written by <see cref="AddSlice"/> as a queue of its own.</summary>
    public RecordQueue TakeSlice()
    {
        var count = TakeInt();
        if (count < 0 || count > Count)
        {
            throw new SaveFormatException($"{this}: a nested record of {count} values does not fit.");
        }

        var slice = new RecordQueue { Key = Key };
        for (var i = 0; i < count; i++)
        {
            slice.m_Values.Add(m_Values[m_Next++]);
        }

        return slice;
    }
}
