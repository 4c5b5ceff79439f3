using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Interface.Mail;

/// <summary>
/// The mail's news: the new-mail indicator on the head-up display, the page sounds, and the events by which the
/// pages, the window and the toast hear of each other. The story delivers each day's post through
/// <see cref="Deliver"/> and announces it with <see cref="NewMail()"/>.
/// </summary>
public sealed class MailboxController : BehaviourSingleton<MailboxController>, IStep
{
    private AudioSource? m_Audio;
    private bool m_Quiet;
    private bool m_RedeliverAfterLoad;

    /// <summary>A text of a page was set: the page's name, and whether it was the face.</summary>
    public event Action<string, bool>? OnMailboxUpdated;

    /// <summary>A side of a page came into view: the page's name, and whether it is the face.</summary>
    public event Action<string, bool>? OnPageViewed;

    /// <summary>The story announced the day's post.</summary>
    public event Action? OnNewMail;

    /// <summary>The mailbox window opened.</summary>
    public event Action? OnMailWindowOpened;

    /// <summary>What shows on the head-up display while there is post not yet looked at.</summary>
    public SceneObject? NewMailIndicator { get; set; }

    /// <summary>The sounds of a page turned or brought forward; one at random each time.</summary>
    public List<SoundClip> Sounds { get; set; } = new();

    /// <summary>Announces the day's post: the toast and the indicator.</summary>
    public void NewMail()
    {
        OnNewMail?.Invoke();
        NewMailIndicator?.SetActive(true);
    }

    /// <summary>Puts a day's post into the mailbox: its pages, their texts, the paper's picture.</summary>
    public void Deliver(int day)
    {
        if (World.FindObjectOfType<MailboxWindow>(includeInactive: true) is not { } window)
        {
            World.Log.Warning("MailboxController: the scene has no mailbox to deliver day " + day + "'s post to");
            return;
        }

        window.Deliver(day);
    }

    /// <summary>
    /// After a load the pages are empty, since their texts are not saved: today's post goes back in once the load is
    /// over, without the news that came with it the first time.
    /// </summary>
    public void RedeliverAfterLoad() => m_RedeliverAfterLoad = true;

    public void Step()
    {
        if (!m_RedeliverAfterLoad || SaveLoadManager.IsLoadInProgress)
        {
            return;
        }

        m_RedeliverAfterLoad = false;
        m_Quiet = true;
        try
        {
            Deliver(Math.Max(1, TimeManager.instance?.day ?? 1));
        }
        finally
        {
            m_Quiet = false;
        }
    }

    internal void RaiseMailboxUpdated(string page, bool face) => OnMailboxUpdated?.Invoke(page, face);

    internal void RaisePageViewed(string page, bool face) => OnPageViewed?.Invoke(page, face);

    internal void RaiseMailWindowOpened() => OnMailWindowOpened?.Invoke();

    protected override void Start()
    {
        m_Audio = GetComponent<AudioSource>();
        OnMailboxUpdated += NewMail;
        OnPageViewed += PageViewed;
        OnMailWindowOpened += MailWindowOpened;
    }

    protected override void OnDestroy()
    {
        OnMailboxUpdated -= NewMail;
        OnPageViewed -= PageViewed;
        OnMailWindowOpened -= MailWindowOpened;
    }

    private void NewMail(string page, bool face)
    {
        if (!m_Quiet)
        {
            NewMailIndicator?.SetActive(true);
        }
    }

    private void PageViewed(string page, bool face)
    {
        QuestManager.InvokeCondition<ReadMailCondition, string, bool>(page, face);
        if (m_Audio is not null && Misc.RandomElement(Sounds) is { } clip)
        {
            m_Audio.PlayOneShot(clip);
        }
    }

    /// <summary>
    /// A click on the new-mail envelope: the landlord goes to the letterboxes in the hall and opens the post, by their
    /// own action, as a click on them would have him do. Nothing happens while the clock is stopped, when the block's
    /// menus offer no action either.
    /// </summary>
    public void FetchPost()
    {
        if (Player.instance is not { } player || TimeManager.instance is { paused: true }
            || World.FindObjectOfType<MailboxWindow>(includeInactive: true)?.Object.Parent is not { } letterboxes
            || letterboxes.GetComponent<ActionsList>() is not { } list)
        {
            return;
        }

        foreach (var action in list.Actions)
        {
            if (action?.Callback is Player.OpenMailbox open && player.ActionAvalible(action))
            {
                open.TryRun(player, letterboxes, action, null);
                return;
            }
        }
    }

    private void MailWindowOpened() => NewMailIndicator?.SetActive(false);
}
