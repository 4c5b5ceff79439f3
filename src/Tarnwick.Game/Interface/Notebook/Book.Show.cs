using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Story.Dialogue;

namespace Tarnwick.Game.Interface.Notebook;

public sealed partial class Book
{
    public const string VisibleParameter = "visible";

    /// <summary>
    /// Opens or closes the notebook. Opening needs the notebook fully closed and closing fully open: a call while it
    /// slides is ignored, so each stop of the clock is matched by exactly one start.
    /// </summary>
    public void Show(bool show)
    {
        if (Shown == show || m_Closed != show || !Object.ActiveInHierarchy)
        {
            return;
        }

        // Not over a talk: the book would take every click meant to continue its lines.
        if (show && DialogueRunner.instance is { isDialogueRunning: true })
        {
            return;
        }

        if (show)
        {
            ShowButtonsGroup(true);
            SelectSomePage();
            TutorialOnOpen();

            // Opened where it was left, on the decrees: the ones in force are read again, a new one among them.
            if (m_DirectivesPage is { Selected: true })
            {
                ReadDirectives();
            }
        }

        World.GetSystem<EventSystem>()?.SetSelectedObject(null);
        Shown = show;
        m_Blackout?.SetActive(show);
        TimeManager.instance?.Pause(show);

        var visible = m_Animator?.GetBool(VisibleParameter) ?? !show;
        if (!visible && show)
        {
            Window?.AddToStack();
        }
        else if (visible && !show)
        {
            Window?.RemoveFromStack();
        }

        m_Animator?.SetBool(VisibleParameter, show);
        m_OpenButtonAnimator?.SetBool(VisibleParameter, !show);
        m_BookAudio?.Play();

        // Without an animation the notebook is at once where it was sent.
        if (m_Animator is null)
        {
            if (show)
            {
                OnShow();
            }
            else
            {
                OnClose();
            }
        }
    }

    /// <summary>The close button and Escape.</summary>
    public void Close() => Show(false);

    /// <summary>The notebook button.</summary>
    public void Toggle() => Show(!Shown);

    /// <summary>The opening animation has ended.</summary>
    public void OnShow()
    {
        m_Closed = false;

        // A talk begun while the book slid open could not close it then; it closes now, off the talk.
        if (DialogueRunner.instance is { isDialogueRunning: true })
        {
            Show(false);
        }
    }

    /// <summary>
    /// The closing animation has ended: the tenants page is brought back to its index and every page but the
    /// accounts is left unselected, so the next opening starts afresh.
    /// </summary>
    public void OnClose()
    {
        if (Shown)
        {
            return;
        }

        m_DossierPage?.OnButtonClick();
        BackAllDossiers();
        m_QuestsPage?.ChangeState(false);
        m_DossierPage?.ChangeState(false);
        m_DirectivesPage?.ChangeState(false);
        m_ReportResultsPage?.ChangeState(false);
        ShowAllQuestViews();
        m_Closed = true;
    }

    // Closing leaves the pages unselected (but the accounts); a notebook opened plainly opens on the index of flats.
    private void SelectSomePage()
    {
        if (m_QuestsPage is { Selected: true } || m_DossierPage is { Selected: true } || m_DirectivesPage is { Selected: true }
            || m_ReportResultsPage is { Selected: true } || m_BillsPage is { Selected: true })
        {
            return;
        }

        m_DossierPage?.OnButtonClick();
    }

    public void ShowButtonsGroup(bool show)
    {
        ShowGroup(m_ButtonsGroup, show);
        ShowGroup(m_ButtonsAnimationsGroup, show);
    }

    /// <summary>
    /// Moves a group of tabs into view or out of it. An object of the world sits mirrored below the screen's origin
    /// while hidden, keeping its x and z; a rectangle of a canvas is laid out by its anchors, so it is switched off.
    /// </summary>
    public static void ShowGroup(SceneObject? group, bool show)
    {
        if (group is null)
        {
            return;
        }

        if (group.GetComponent<UiRect>() is not null)
        {
            group.SetActive(show);
            return;
        }

        var position = group.Position;
        var y = MathF.Abs(position.Y);
        group.Position = new Vector3(position.X, show ? y : -y, position.Z);
    }

    private void BackAllDossiers()
    {
        if (m_DossierPage is null)
        {
            return;
        }

        m_DossierViews.Clear();
        PageRoot(m_DossierPage).GetComponentsInChildren(m_DossierViews, includeInactive: true);

        for (var i = 0; i < m_DossierViews.Count; i++)
        {
            m_DossierViews[i].Back();
        }
    }
}
