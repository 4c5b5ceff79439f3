using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>
/// The unread marker on screen for one node of the counted tree (<see cref="Controller"/>): shown while the node
/// counts anything unread. With an animator it plays the triggers "Show" and "Hide"; without one its pictures
/// simply appear and go.
/// </summary>
public sealed partial class Badge : Component, ILateStep
{
    private readonly List<UiGraphic> m_Graphics = new();
    private Controller? m_Controller;
    private int m_ShownCount = -1;

    /// <summary>Plays the marker's "Show" and "Hide" triggers.</summary>
    public Animator? Animator { get; init; }

    /// <summary>While set the marker does not show (the tab that is open); it still hides.</summary>
    public bool Transparent { get; set; }

    /// <summary>Shows how many unread things the node counts, when given.</summary>
    public UiText? Count { get; init; }

    /// <summary>Whether the marker is showing, as far as its own calls go.</summary>
    public bool IsShown { get; private set; }

    /// <summary>The node this marker shows; set by code.</summary>
    public Controller? controller
    {
        get => m_Controller;
        set
        {
            if (m_Controller == value)
            {
                return;
            }

            if (m_Controller?.badge == this)
            {
                m_Controller.badge = null;
            }

            m_Controller = value;
            if (value is not null && IsActiveAndEnabled)
            {
                value.badge = this;
            }
        }
    }

    public void Show()
    {
        if (Transparent)
        {
            return;
        }

        IsShown = true;
        if (Animator is not null)
        {
            Animator.ResetTrigger("Hide");
            Animator.SetTrigger("Show");
        }
        else
        {
            ShowGraphics(true);
        }
    }

    public void Hide()
    {
        IsShown = false;
        if (Animator is not null)
        {
            Animator.ResetTrigger("Show");
            Animator.SetTrigger("Hide");
        }
        else
        {
            ShowGraphics(false);
        }
    }

    public void LateStep()
    {
        var count = m_Controller?.children ?? 0;
        if (Count is not null && count != m_ShownCount)
        {
            m_ShownCount = count;
            Count.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    protected override void Awake()
    {
        if (Animator is null)
        {
            ShowGraphics(false);
        }
    }

    protected override void OnEnable()
    {
        if (m_Controller is not null)
        {
            m_Controller.badge = this;
        }
    }

    protected override void OnDisable()
    {
        if (m_Controller?.badge == this)
        {
            m_Controller.badge = null;
        }
    }

    private void ShowGraphics(bool show)
    {
        Object.GetComponentsInChildren(m_Graphics, includeInactive: true);
        foreach (var graphic in m_Graphics)
        {
            graphic.Enabled = show;
        }
    }
}
