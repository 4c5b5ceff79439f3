using System.Globalization;
using System.Text;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Story.Endings;

public sealed partial class EndGameController
{
    private const int WarFirst = (int)Story.Endings.EndGame.EndGameIds.War;
    private const int WarLast = (int)Story.Endings.EndGame.EndGameIds.CivilWar;
    private const int FamilyFirst = (int)Story.Endings.EndGame.EndGameIds.HomeAlone;
    private const int FamilyLast = (int)Story.Endings.EndGame.EndGameIds.EvertCloned;

    private bool m_ShowDebug;
    private readonly StringBuilder m_DebugText = new();

    /// <summary>Debug: the war ending that holds the one war score of the cheat panel.</summary>
    public int war_idx { get; set; } = WarFirst;

    /// <summary>Debug: the family ending that holds the one family score of the cheat panel.</summary>
    public int family_idx { get; set; } = FamilyFirst;

    /// <summary>Debug: the text that lists every group's scores while Left Shift and N are held.</summary>
    public UiText? DebugList { get; set; }

    /// <summary>Debug: what shows while the list is up; the list's own object when not set.</summary>
    public SceneObject? DebugListPanel { get; set; }

    /// <summary>Whether the score list is up (Left Shift and N held).</summary>
    public bool ShowDebug => m_ShowDebug;

    /// <summary>Cheat panel: the next (or previous) war ending takes the war score alone.</summary>
    public void ModifyWar(bool inc)
    {
        war_idx = Cycle(war_idx, inc, WarFirst, WarLast);
        for (var id = WarFirst; id <= WarLast; id++)
        {
            SetValue((EndGame.EndGameIds)id, 0);
        }

        SetValue((EndGame.EndGameIds)war_idx, 1);
    }

    /// <summary>Cheat panel: the government wins with <paramref name="inc"/>, the revolution without.</summary>
    public void ModifyState(bool inc)
    {
        SetValue(Story.Endings.EndGame.EndGameIds.Government, inc ? 0 : 1);
        SetValue(Story.Endings.EndGame.EndGameIds.Revolution, inc ? 1 : 0);
    }

    /// <summary>Cheat panel: the next (or previous) family ending takes the family score alone.</summary>
    public void FamilyState(bool inc)
    {
        family_idx = Cycle(family_idx, inc, FamilyFirst, FamilyLast);
        for (var id = FamilyFirst; id <= FamilyLast; id++)
        {
            SetValue((EndGame.EndGameIds)id, 0);
        }

        SetValue((EndGame.EndGameIds)family_idx, 1);
    }

    /// <summary>Writes the winning position of the State, War and Family groups into the cheat panel's texts.</summary>
    public void UpdateCheatUI()
    {
#if DEBUG
        foreach (var group in Endings)
        {
            var text = group.Name switch
            {
                "State" => StateText,
                "War" => WarText,
                "Family" => FamilyText,
                _ => null,
            };
            if (text is not null)
            {
                text.Text = group.Winner().ToString(CultureInfo.InvariantCulture);
            }
        }
#endif
    }

    private static int Cycle(int index, bool inc, int first, int last)
    {
        if (inc)
        {
            return index >= last ? first : index + 1;
        }

        return index <= first ? last : index - 1;
    }

    private void StepDebug()
    {
        if (SaveLoadManager.IsLoadInProgress)
        {
            return;
        }

        var show = World.Input.Key(Key.LeftShift) && World.Input.Key(Key.N);
        if (show == m_ShowDebug)
        {
            return;
        }

        m_ShowDebug = show;
#if DEBUG
        if (DebugList is not { } list)
        {
            return;
        }

        (DebugListPanel ?? list.Object).SetActive(show);
        if (show)
        {
            list.Text = DescribeScores();
        }
#endif
    }

    /// <summary>Every group's name and below it each entry: the score, " - " and the ending's name.</summary>
    public string DescribeScores()
    {
        m_DebugText.Clear();
        foreach (var group in Endings)
        {
            m_DebugText.Append(group.Name).Append('\n');
            foreach (var entry in group.Values)
            {
                m_DebugText.Append("    ").Append(entry.Value.ToString(CultureInfo.InvariantCulture)).Append(" - ").Append(entry.Id).Append('\n');
            }
        }

        return m_DebugText.ToString();
    }
}
