using Tarnwick.Engine.Rendering;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Interface.Dialogue;

public sealed partial class ExampleDialogueUI
{
    private Picture? m_PartnerPicture;
    private string m_PartnerName = "";

    /// <summary>
    /// Who speaks from the partner's side from the next line on: the person record of that name ("!npc voss": a
    /// voice on the telephone, who is not in the block), or, for an empty name, the partner itself. The portrait and
    /// the name plate follow the speaker, not the person the landlord walked up to.
    /// </summary>
    public void SetSpeaker(string person)
    {
        if (person.Length == 0)
        {
            ShowSpeaker(m_PartnerPicture, m_PartnerName);
            return;
        }

        if (NPCData.Find(person) is not { } speaker)
        {
            World.Log.Warning($"Command: 'npc {person}' names no person; the partner speaks");
            ShowSpeaker(m_PartnerPicture, m_PartnerName);
            return;
        }

        ShowSpeaker(speaker.Photo, speaker.GetName());
    }

    private void ShowSpeaker(Picture? picture, string name)
    {
        if (m_AvatarNpc is not null)
        {
            ShowPicture(m_AvatarNpc, picture);
        }

        ShowName(name);
    }
}
