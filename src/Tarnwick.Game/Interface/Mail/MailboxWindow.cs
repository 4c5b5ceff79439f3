using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Game.Interface.Mail;

/// <summary>
/// The mailbox window: a stack of sheets, the page in front slid to the middle. The arrows walk the sheets that have
/// post today, a sheet's flip buttons bring it forward or, when it is in front, turn it over. The window holds the
/// game clock while it is open, once however often it is shown, and closing lays the paper in front face up.
/// </summary>
public sealed partial class MailboxWindow : BaseBehaviour, IStep
{
    private readonly List<MailboxPage?> m_PageViews = new();
    private readonly List<Button> m_Buttons = new();
    private bool m_Started;
    private int m_CurrentIndex;

    /// <summary>The sheets, in the order the arrows walk them; page 0 is the paper.</summary>
    public List<SceneObject> Pages { get; init; } = new();

    /// <summary>Smoothing time of a sheet's slide, in real seconds.</summary>
    public float Speed { get; init; } = 0.2f;

    /// <summary>The sheets' authored places.</summary>
    public List<Vector2> InitPositions { get; } = new();

    /// <summary>Where each sheet is sliding to.</summary>
    public List<Vector2> Positions { get; } = new();

    /// <summary>The sheet in front.</summary>
    public int CurrentIndex => m_CurrentIndex;

    /// <summary>Whether the window is open now.</summary>
    public bool IsOpen => Object.ActiveSelf && WindowPause.Of(World).IsHeld(this);

    /// <summary>Opens the window over the block. Showing it while it is open changes nothing.</summary>
    public void Show()
    {
        if (IsOpen)
        {
            return;
        }

        Object.SetActive(true);
        if (!m_Started)
        {
            Init();
        }

        GetComponent<CloseableWindow>()?.AddToStack();
        MailboxController.instance?.RaiseMailWindowOpened();
        WindowPause.Of(World).Hold(this);
        Refresh();
    }

    /// <summary>Closes the window (its Escape action and its close button).</summary>
    public void Close()
    {
        GetComponent<CloseableWindow>()?.RemoveFromStack();
        Object.SetActive(false);
    }

    /// <summary>Brings sheet <paramref name="index"/> forward; the sheet already in front is turned over instead.</summary>
    public void SetIndex(int index)
    {
        if (index == m_CurrentIndex)
        {
            Page(m_CurrentIndex)?.Flip();
            return;
        }

        m_CurrentIndex = index;
        Refresh();
    }

    public void Left() => SetIndex(FindNextIndex(-1));

    public void Right() => SetIndex(FindNextIndex(+1));

    /// <summary>The next sheet with post in a direction (−1 or +1), round the stack; the one in front when no other has any.</summary>
    public int FindNextIndex(int direction)
    {
        var count = Pages.Count;
        if (count == 0)
        {
            return m_CurrentIndex;
        }

        var index = m_CurrentIndex;
        for (var walked = 0; walked < count; walked++)
        {
            index = (((index + direction) % count) + count) % count;
            if (index == m_CurrentIndex || Pages[index].ActiveSelf)
            {
                return index;
            }
        }

        return m_CurrentIndex;
    }

    public void Step()
    {
        var dt = World.Time.UnscaledDeltaTime;
        for (var i = 0; i < Pages.Count && i < Positions.Count; i++)
        {
            if (Pages[i].GetComponent<UiRect>() is not { } rect)
            {
                continue;
            }

            var target = Positions[i];
            var at = rect.AnchoredPosition;
            rect.AnchoredPosition = new Vector2(MailMotion.Step(at.X, target.X, Speed, dt), MailMotion.Step(at.Y, target.Y, Speed, dt));
        }

        StepPad();
    }

    protected override void OnDisable()
    {
        if (!m_Started)
        {
            return;
        }

        if (m_CurrentIndex != 0)
        {
            SetIndex(0);
        }

        Page(m_CurrentIndex)?.ForceFlipToFaceSide();
        WindowPause.Of(World).Release(this);
    }

    protected override void OnDestroy() => WindowPause.Of(World).Release(this);

    private void Init()
    {
        m_Started = true;
        m_PageViews.Clear();
        InitPositions.Clear();
        Positions.Clear();
        for (var i = 0; i < Pages.Count; i++)
        {
            var page = Pages[i];
            var position = page.GetComponent<UiRect>()?.AnchoredPosition ?? Vector2.Zero;
            InitPositions.Add(position);
            Positions.Add(position);
            m_PageViews.Add(page.GetComponent<MailboxPage>());
            m_Buttons.Clear();
            page.GetComponentsInChildren(m_Buttons, includeInactive: true);
            var index = i;
            foreach (var button in m_Buttons)
            {
                if (button.Object.Name.Contains("flip", StringComparison.OrdinalIgnoreCase))
                {
                    button.OnClick.AddListener(() => SetIndex(index));
                }
            }
        }

        m_Buttons.Clear();
    }

    private void Refresh()
    {
        if (Pages.Count == 0)
        {
            return;
        }

        m_CurrentIndex = Math.Clamp(m_CurrentIndex, 0, Pages.Count - 1);
        // The sheets with post take the pile's places from the top in their order, so a day's few sheets lie close
        // under the paper: a later sheet kept to its own place would hang past the foot of the screen. A sheet goes
        // back to the pile face up: its head is all of it that shows there, and a back's bare title under the head of
        // the letter above would read as that letter's.
        var place = 0;
        for (var i = 0; i < Positions.Count; i++)
        {
            Positions[i] = Pages[i].ActiveSelf ? InitPositions[place++] : InitPositions[i];
            if (i != m_CurrentIndex && Page(i) is { Flipped: true } behind)
            {
                behind.ForceFlipToFaceSide();
            }
        }

        var front = Pages[m_CurrentIndex];
        front.SetSiblingIndex(int.MaxValue);
        if (m_CurrentIndex < Positions.Count)
        {
            Positions[m_CurrentIndex] = Vector2.Zero;
        }

        MailboxController.instance?.RaisePageViewed(front.Name, true);
        if (World.GetSystem<EventSystem>() is { } events && InputMap.Of(World).LastInputType == InputType.Pad)
        {
            events.SetSelectedObject(front.GetComponentInChildren<Button>()?.Object);
        }
    }

    private MailboxPage? Page(int index) => index >= 0 && index < m_PageViews.Count ? m_PageViews[index] : null;
}
