using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Forms;
using Tarnwick.Game.Interface.Inventory;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Game.Interface.Desk;

/// <summary>
/// The landlord's writing table: the notebook open on the tenants' dossiers and three buttons for the blank report,
/// blackmail and characteristic forms, onto which evidence and interests are dragged from the dossier. One form is
/// open at a time.
/// </summary>
public sealed class Worktable : Component, IStep
{
    /// <summary>The blank report's template.</summary>
    public Template? m_ReportPrefab { get; set; }

    public Template? m_BlackmailPrefab { get; set; }

    public Template? m_CharacteristicsPrefab { get; set; }

    public Button? m_ReportButton { get; set; }

    public Button? m_BlackmailButton { get; set; }

    public Button? m_CharacteristicButton { get; set; }

    /// <summary>The notebook; the display's one when not given.</summary>
    public Book? m_Book { get; set; }

    /// <summary>The inventory panel, hidden while the desk is open; the display's one when not given.</summary>
    public InventoryWindow? m_Inventory { get; set; }

    /// <summary>Where the forms are made: the display's root, which spans the screen; the desk's own parent when not given.</summary>
    public SceneObject? m_FormsParent { get; set; }

    /// <summary>What the desk covers while it is open: the display's buttons beside it.</summary>
    public SceneObject?[] m_HideWhileOpen { get; set; } = [];

    public SceneObject? m_ReportWindow { get; private set; }

    public SceneObject? m_BlackmailWindow { get; private set; }

    public SceneObject? m_CharacteristicWindow { get; private set; }

    /// <summary>Whether the desk is open.</summary>
    public bool IsOpen => Object.ActiveSelf;

    /// <summary>Opens or closes the desk, with the notebook open beside it on the dossiers.</summary>
    public void Show(bool show)
    {
        World.GetSystem<EventSystem>()?.SetSelectedObject(null);
        Object.SetActive(show);
        if (Book is { } book)
        {
            book.OpenDossierPage(true);
            book.Show(show);

            // The desk is the notebook's background here: the shade it casts over the scene would darken the desk.
            if (show)
            {
                book.m_Blackout?.SetActive(false);
            }
        }

        foreach (var covered in m_HideWhileOpen)
        {
            covered?.SetActive(!show);
        }

        if (Inventory is { } inventory)
        {
            inventory.Object.SetActive(!show);
        }

        var window = Object.GetComponent<CloseableWindow>();
        if (show)
        {
            window?.AddToStack();
        }
        else
        {
            window?.RemoveFromStack();
            CloseAllWindows();
        }
    }

    /// <summary>Closes the desk (its Escape action and close button).</summary>
    public void Close() => Show(false);

    public void ShowReport() => m_ReportWindow = Open(m_ReportPrefab, RaportWindow.Show);

    public void ShowBlackmail() => m_BlackmailWindow = Open(m_BlackmailPrefab, BlackmailWindow.Show);

    public void ShowCharacteristics() => m_CharacteristicWindow = Open(m_CharacteristicsPrefab, CharacteristicsWindow.Show);

    /// <summary>Closes the open form, unsent.</summary>
    public void CloseAllWindows()
    {
        if (m_ReportWindow?.GetComponent<RaportWindow>() is { IsAlive: true } report)
        {
            report.Close(false);
        }

        if (m_BlackmailWindow?.GetComponent<BlackmailWindow>() is { IsAlive: true } blackmail)
        {
            blackmail.Close(false);
        }

        if (m_CharacteristicWindow?.GetComponent<CharacteristicsWindow>() is { IsAlive: true } characteristic)
        {
            characteristic.Close();
        }

        m_ReportWindow = null;
        m_BlackmailWindow = null;
        m_CharacteristicWindow = null;
    }

    public void Step()
    {
        Lock(m_ReportButton, m_ReportWindow);
        Lock(m_BlackmailButton, m_BlackmailWindow);
        if (WorktableTutorial.instance is not { isCharacteristicEnabled: false })
        {
            Lock(m_CharacteristicButton, m_CharacteristicWindow);
        }
    }

    private Book? Book => m_Book ?? Book.instance;

    private InventoryWindow? Inventory => m_Inventory ?? InventoryWindow.instance;

    private static void Lock(Button? button, SceneObject? form)
    {
        if (button is not null)
        {
            button.Interactable = form is not { IsAlive: true, ActiveInHierarchy: true };
        }
    }

    private SceneObject? Open(Template? template, Func<SceneObject, Template, SceneObject> show)
    {
        CloseAllWindows();
        var parent = m_FormsParent ?? Object.Parent ?? Object;
        return template is null ? null : show(parent, template);
    }
}
