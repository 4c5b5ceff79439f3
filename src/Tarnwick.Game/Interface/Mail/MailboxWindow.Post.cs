using Tarnwick.Engine.Content;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Interface.Mail;

public sealed partial class MailboxWindow : SaveLoadHandler
{
    private Picture? m_OwnPicture;
    private bool m_OwnTaken;

    /// <summary>The paper's photograph.</summary>
    public UiImage? NewspaperImage { get; init; }

    /// <summary>Where the paper's photographs are, below the pictures' folder.</summary>
    public string NewspaperSpritesPath { get; set; } = "mail/news";

    /// <summary>The name of the photograph the paper shows now; empty for none.</summary>
    public string NewspaperName => NewspaperImage?.Picture is { } picture ? ShortName(picture.Name) : "";

    /// <summary>
    /// Puts a day's post in: the calls of every <see cref="MailDay"/> of that day below the window, in their order, a
    /// post with a marker only once its step has begun.
    /// </summary>
    public void Deliver(int day)
    {
        var found = false;
        foreach (var post in Object.GetComponentsInChildren<MailDay>(includeInactive: true))
        {
            if (post.Day != day)
            {
                continue;
            }

            found = true;
            if (post.Marker.Length == 0 || Begun(post.Marker))
            {
                post.Post.Invoke();
            }
        }

        if (!found)
        {
            World.Log.Warning("MailboxWindow: no post is written for day " + day);
        }
    }

    private static bool Begun(string step) => new StartedQuestCondition { StateName = step }.CheckCondition();

    /// <summary>Prints the photograph of that name in the paper; an unknown name leaves the paper's own picture.</summary>
    public void SetNewspaper(string name)
    {
        if (!TrySetNewspaper(name))
        {
            World.Log.Warning("MailboxWindow: no photograph " + NewspaperSpritesPath + "/" + name + "; the paper keeps its own picture");
        }
    }

    /// <summary>
    /// The notice over which the hidden button lies is cut out: the story hears it as the button's object viewed,
    /// and the window closes, so that what follows has the clock running.
    /// </summary>
    public void CutOutNotice()
    {
        if (m_OpenSkyButton is { } button)
        {
            QuestManager.InvokeCondition<ReadMailCondition, string, bool>(button.Object.Name, true);
        }

        Close();
    }

    public string HandlerID() => SaveLoadManager.GetUID(Object);

    public void OnSave(RecordQueue queue) => queue.Add(NewspaperName);

    public void OnLoad(RecordQueue queue)
    {
        TrySetNewspaper(queue.TakeString() ?? "");
        MailboxController.instance?.RedeliverAfterLoad();
    }

    private bool TrySetNewspaper(string name)
    {
        if (NewspaperImage is not { } image)
        {
            return false;
        }

        if (!m_OwnTaken)
        {
            m_OwnPicture = image.Picture;
            m_OwnTaken = true;
        }

        var found = name.Length > 0 ? World.GetService<ContentLibrary>()?.Asset<Picture>(NewspaperSpritesPath + "/" + name) : null;
        image.Picture = found ?? m_OwnPicture;
        return found is not null;
    }

    private static string ShortName(string name)
    {
        var slash = name.LastIndexOf('/');
        return slash < 0 ? name : name[(slash + 1)..];
    }
}
