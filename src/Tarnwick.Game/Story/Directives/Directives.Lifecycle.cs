/*
 * Collects the directive states below this object and reacts to their events. Start subscribes to
 * each; a publication then joins the published list and is passed on through
 * DirectivePublishedEvent. Each handler marks the active list stale, and its getter rebuilds it on
 * the next read.
 */
using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Story.Directives;

// Collecting the directive states and following their events.
public sealed partial class Directives
{
    protected override void Awake() => SaveLoadManager.Handle(this);

    protected override void Start()
    {
        m_LastNumber = StartNumber;
        // Saving and loading walk this array without writing names, so its order must be the same
        // for both.
        directives = [.. Object.GetComponentsInChildren<Directive>(includeInactive: true)];
        foreach (var directive in directives)
        {
            directive.ActivatedEvent += OnActivated;
            directive.CanceledEvent += OnCanceled;
            directive.CancelDirectivesEvent += OnCancelDirectives;
        }

        // Set before activeDirectives is read below, or the getter would return its cached array.
        m_ActivationChanged = true;
        m_PublishedDirectives.Clear();
        m_PublishedDirectives.AddRange(activeDirectives);
    }

    private void OnActivated(Directive directive)
    {
        m_ActivationChanged = true;
        // Inserts made during a load are temporary, as OnLoad then refills the list by number.
        m_PublishedDirectives.Insert(0, directive);
        DirectivePublishedEvent?.Invoke(directive);
    }

    private void OnCanceled(Directive directive) => m_ActivationChanged = true;

    private void OnCancelDirectives(string[] names)
    {
        m_ActivationChanged = true;
        foreach (var name in names)
        {
            if (Find(name) is { } directive)
            {
                directive.Cancel();
            }
            else
            {
                // An unknown name is logged and the remaining names are still handled.
                World.Log.Error("Wrong id for canceled directive " + name);
            }
        }
    }

    private Directive? Find(string name)
    {
        foreach (var directive in directives)
        {
            if (string.Equals(directive.Name, name, StringComparison.Ordinal))
            {
                return directive;
            }
        }

        return null;
    }
}
