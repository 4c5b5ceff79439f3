namespace Tarnwick.Game.Story.Endings;

public sealed partial class EndGameController
{
    /// <summary>
    /// Adds <paramref name="value"/> to the score of <paramref name="id"/> in every group that holds it; true when no
    /// group does, which the caller reports.
    /// </summary>
    public bool ChangeValue(EndGame.EndGameIds id, int value) => Apply(id, value, add: true);

    /// <summary>Sets the score of <paramref name="id"/> in every group that holds it; true when no group does.</summary>
    public bool SetValue(EndGame.EndGameIds id, int value) => Apply(id, value, add: false);

    /// <summary>The score of <paramref name="id"/> in the first group that holds it, or null.</summary>
    public int? ScoreOf(EndGame.EndGameIds id)
    {
        foreach (var group in Endings)
        {
            foreach (var entry in group.Values)
            {
                if (entry.Id == id)
                {
                    return entry.Value;
                }
            }
        }

        return null;
    }

    /// <summary>The group of that name, or null.</summary>
    public EndGame? Group(string name)
    {
        foreach (var group in Endings)
        {
            if (group.Name == name)
            {
                return group;
            }
        }

        return null;
    }

    private bool Apply(EndGame.EndGameIds id, int value, bool add)
    {
        var missing = true;
        foreach (var group in Endings)
        {
            foreach (var entry in group.Values)
            {
                if (entry.Id == id)
                {
                    entry.Value = add ? entry.Value + value : value;
                    missing = false;
                }
            }
        }

        UpdateCheatUI();
        return missing;
    }
}
