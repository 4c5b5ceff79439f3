using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Interface.Mail;

namespace Tarnwick.Game.Tests.Interface.Mail;

/// <summary>The mailbox window of the content on a window scene, with the controller the head-up display carries.</summary>
internal sealed class MailboxScene : IDisposable
{
    public MailboxScene()
    {
        Scene = new WindowScene();
        Controller = Scene.Add<MailboxController>("mail_indicator");
        Window = Scene.Add<MailboxWindow>("mailbox_window");
        Controller.OnPageViewed += (page, face) => Viewed.Add($"{page} {(face ? "face" : "back")}");
        Scene.Frames(1);
    }

    public WindowScene Scene { get; }

    public MailboxController Controller { get; }

    public MailboxWindow Window { get; }

    /// <summary>Every side that came into view, as "page face" or "page back".</summary>
    public List<string> Viewed { get; } = new();

    public SceneObject Page(string name) => Window.Object.Find("pages/" + name)!;

    public MailboxPage Sheet(string name) => Page(name).GetComponent<MailboxPage>()!;

    /// <summary>Which sheets have post: the others are put away, as a day's post does.</summary>
    public void Post(params string[] pages)
    {
        foreach (var page in Window.Pages)
        {
            page.SetActive(Array.IndexOf(pages, page.Name) >= 0);
        }
    }

    public void Dispose() => Scene.Dispose();
}
