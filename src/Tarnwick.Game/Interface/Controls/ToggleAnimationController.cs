using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>
/// A panel that shows and hides through the animator's switch "visible", and tells the four moments of its
/// animation: start and end of showing, start and end of hiding. Hiding never switches the object off by itself;
/// an <see cref="OnHidden"/> call does that where wanted. The animation names its moments through the animator's
/// state callbacks (an <c>AnimatorCallbacks</c> whose <c>StateEnterEvent</c> calls <see cref="NotifyAnimationState"/>)
/// or through clip events calling the four <c>...Event</c> methods.
/// </summary>
public sealed class ToggleAnimationController : Component
{
    public const string Visible = "visible";

    public required Animator Animator { get; init; }

    public SceneEvent OnStartShow { get; init; } = new();

    public SceneEvent OnShown { get; init; } = new();

    public SceneEvent OnStartHide { get; init; } = new();

    public SceneEvent OnHidden { get; init; } = new();

    public bool IsVisible() => Animator.GetBool(Visible);

    public void Show(bool show)
    {
        if (show == IsVisible())
        {
            return;
        }

        if (show)
        {
            Animator.Object.SetActive(true);
        }

        Animator.SetBool(Visible, show);
    }

    /// <summary>"start_show", "end_show", "start_hide" and "end_hide" raise the matching event; other names are not this panel's.</summary>
    public void NotifyAnimationState(string stateId)
    {
        switch (stateId)
        {
            case "start_show":
                OnStartShow.Invoke();
                break;
            case "end_show":
                OnShown.Invoke();
                break;
            case "start_hide":
                OnStartHide.Invoke();
                break;
            case "end_hide":
                OnHidden.Invoke();
                break;
        }
    }

    public void OnStartShowEvent() => OnStartShow.Invoke();

    public void OnShownEvent() => OnShown.Invoke();

    public void OnStartHideEvent() => OnStartHide.Invoke();

    public void OnHiddenEvent() => OnHidden.Invoke();
}
