using Tarnwick.Game.Interface.Mail;

namespace Tarnwick.Game.Interface.Windows;

public sealed partial class Popup
{
    private MailboxController? m_Mail;

    /// <summary>The notice of the day's post: a click only hides it.</summary>
    public string NewMailText { get; init; } = "$5163";

    /// <summary>Queues the notice of the day's post.</summary>
    public void NewMail() => AddCommon(NewMailText, null);

    private void ListenToMail()
    {
        m_Mail = MailboxController.instance;
        if (m_Mail is not null)
        {
            m_Mail.OnNewMail += NewMail;
        }
    }

    private void StopListeningToMail()
    {
        if (m_Mail is not null)
        {
            m_Mail.OnNewMail -= NewMail;
        }
    }
}
