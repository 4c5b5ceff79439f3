using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Controls;
using Tarnwick.Game.Controls.Gamepad;
using Tarnwick.Game.Core.Lists;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Interface.Forms;

/// <summary>
/// A blank form of the desk: a window of its own, made from a template when the desk opens it and destroyed when it
/// closes, on which dossier elements of one kind are dropped from the open notebook. Send is possible once every
/// choice is made and something lies on the form.
/// </summary>
/// <typeparam name="T">What the form takes: evidence or interests.</typeparam>
public abstract class DeskForm<T> : DropHandler<T>
    where T : class
{
    private readonly ObservableList<T> m_Dropped = new();

    public Button? m_SendButton { get; set; }

    /// <summary>The highlight of the drop area while something it takes is dragged over it.</summary>
    public SceneObject? m_SelectEffect { get; set; }

    /// <summary>The hint that asks for a drop, shown while nothing lies on the form.</summary>
    public SceneObject? m_DropText { get; set; }

    public WindowOutline? m_WindowOutline { get; set; }

    /// <summary>The tenants the paper can be about, by name, after the authored "no choice".</summary>
    public Dropdown? m_NpcList { get; set; }

    /// <summary>What was dropped, newest first.</summary>
    protected ObservableList<T> Dropped => m_Dropped;

    /// <summary>Whether Send can be pressed now.</summary>
    public bool CanSend => m_SendButton is { Interactable: true };

    /// <summary>The form's lists, the tenant's first: Send waits for a choice in each.</summary>
    protected abstract IReadOnlyList<Dropdown?> Choices { get; }

    /// <summary>Whether a choice is made in every list and something lies on the form.</summary>
    protected virtual bool Filled
    {
        get
        {
            foreach (var list in Choices)
            {
                if (!FormChoices.Chosen(list))
                {
                    return false;
                }
            }

            return m_Dropped.Count > 0;
        }
    }

    /// <summary>
    /// Fills the choices and binds the list: the authored options in the current language, the form's own options,
    /// the tenants by name; then every change of a choice or of what was dropped recomputes Send.
    /// </summary>
    public void Init()
    {
        var choices = Choices;
        FormChoices.ResolveAuthored(choices);
        Fill();
        foreach (var npc in Tenants())
        {
            m_NpcList?.Options.Add(npc.GetName());
        }

        foreach (var list in choices)
        {
            FormChoices.Follow(list, UpdateState);
        }

        FollowDropped();
        UpdateState(0);
        GuiManager.instance?.FocusCenter(m_WindowOutline, true, true);
    }

    /// <summary>Recomputes whether Send is possible.</summary>
    public virtual void UpdateState(int value)
    {
        if (m_SendButton is { } send)
        {
            send.Interactable = Filled;
        }
    }

    public abstract void Send();

    /// <summary>Cancels the form (false) or closes it after a send that used it up (true).</summary>
    public abstract void Cancel();

    public override void OnDrop(T item) => m_Dropped.Insert(0, item);

    public override void OnDragEnter()
    {
        if (draggingItem is { } dragged && CanDrop(dragged))
        {
            m_SelectEffect?.SetActive(true);
        }
    }

    public override void OnDragExit() => m_SelectEffect?.SetActive(false);

    public override void Step()
    {
        base.Step();
        m_DropText?.SetActive(m_Dropped.Count == 0);
        if (InputService.action is not { } pad)
        {
            return;
        }

        if (pad.Action3.WasPressed && CanSend)
        {
            Send();
        }
        else if (pad.Action4.WasPressed)
        {
            Cancel();
        }
    }

    /// <summary>
    /// Makes a form from its template as the last child of <paramref name="parent"/> (the display's root, which spans
    /// the screen), laid out as the template says, and opens it on the window stack; the characteristic form joins the stack before it is set up, the others after.
    /// </summary>
    protected static TForm Make<TForm>(SceneObject parent, Template template, bool stackFirst)
        where TForm : DeskForm<T>
    {
        var copy = template.Copy(parent);
        copy.LocalScale = Vector3.One;
        copy.SetActive(true);
        var form = copy.GetComponent<TForm>() ?? throw new InvalidOperationException($"template {template.Name} is no {typeof(TForm).Name}");
        var window = copy.GetComponent<CloseableWindow>();
        if (stackFirst)
        {
            window?.AddToStack();
            form.Init();
        }
        else
        {
            form.Init();
            window?.AddToStack();
        }

        if (GuiManager.instance is { } focus)
        {
            focus.ClearCurrent();
            focus.SelectFirst(GuiManager.FocusState.Middle, false, true);
        }

        return form;
    }

    /// <summary>Takes the window off the stack and destroys it.</summary>
    protected void Destroy()
    {
        Object.GetComponent<CloseableWindow>()?.RemoveFromStack();
        Object.Destroy();
    }

    /// <summary>
    /// Fills the form's own options and binds its list of what was dropped. A listener added here to a choice runs
    /// before the one that recomputes Send.
    /// </summary>
    protected abstract void Fill();

    /// <summary>The tenants the form offers, in the order of its list.</summary>
    protected abstract IEnumerable<Npc> Tenants();

    private void FollowDropped() => m_Dropped.ChangedEvent += (_, _) => UpdateState(0);
}
