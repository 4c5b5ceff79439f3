using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Icons;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Story.Quests;

public sealed partial class Quest
{
    /// <summary>Pins a flag and an off-screen pointer with the giver's photo to the first tenant whose data is the giver.</summary>
    public void ShowQuestGiverFlag()
    {
        if (!GiverFlag || Giver is null || IconsLayer.instance is not { QuestGiverIcon: { } template } icons)
        {
            return;
        }

        var giver = FindGiver();
        if (giver?.Anchor is not { } anchor)
        {
            return;
        }

        HideQuestGiverFlag();
        var flag = template.Copy(icons.Object);
        flag.SetActive(true);
        var icon = icons.AddIcon(flag.GetComponent<UiRect>(), anchor, new Vector3(0, 0.5f, 0));
        if (!icons.Contains(icon))
        {
            // The layer took nothing (switched off): the copy would stay on it unseen and unowned.
            flag.DestroyImmediate();
            return;
        }

        m_IconUid = icon;
        m_PointerUid = icons.AddPointer(giver.Data?.Photo, anchor);
        flag.GetComponent<QuestGiverIcon>()?.Init(giver, icons.GetPointer(m_PointerUid));
    }

    /// <summary>Takes the flag and its pointer off the layer, when the layer is still there.</summary>
    public void HideQuestGiverFlag()
    {
        if (IconsLayer.instance is { } icons)
        {
            if (m_IconUid is { } icon)
            {
                icons.RemoveIcon(icon);
            }

            if (m_PointerUid is { } pointer)
            {
                icons.RemovePointer(pointer);
            }
        }

        m_IconUid = null;
        m_PointerUid = null;
    }

    private Npc? FindGiver()
    {
        foreach (var npc in Npc.GetAllNpcs(World))
        {
            if (npc.Data == Giver)
            {
                return npc;
            }
        }

        return null;
    }
}
