using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Story.Directives;

public sealed partial class Directives
{
    public string HandlerID() => SaveLoadManager.GetUID(Object) + nameof(Directives);

    /// <summary>The next number, then each directive's part; nothing while this object is switched off.</summary>
    public void OnSave(RecordQueue queue)
    {
        if (!Object.ActiveInHierarchy)
        {
            return;
        }

        queue.Add(m_LastNumber);
        foreach (var directive in directives)
        {
            directive.OnSave(queue);
        }
    }

    /// <summary>Takes the directives back; the published list then holds the active ones alone, highest number first.</summary>
    public void OnLoad(RecordQueue queue)
    {
        if (!Object.ActiveInHierarchy)
        {
            return;
        }

        m_LastNumber = queue.TakeInt();
        foreach (var directive in directives)
        {
            directive.OnLoad(queue);
        }

        m_ActivationChanged = true;
        m_PublishedDirectives.Clear();
        m_PublishedDirectives.AddRange(activeDirectives);
    }
}
