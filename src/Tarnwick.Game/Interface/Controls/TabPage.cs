using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>
/// One page of a group of tabs. Selecting it shows its content and its selected picture in place of its button,
/// and deselects the other pages under the same parent.
/// </summary>
public sealed class TabPage : BaseBehaviour
{
    private readonly List<TabPage> m_OtherPages = new();
    private bool m_Initiated;

    /// <summary>The tab's button, hidden while the page is selected.</summary>
    public Button? Button { get; init; }

    /// <summary>What stands in the button's place while the page is selected.</summary>
    public SceneObject? SelectedButtonImage { get; init; }

    /// <summary>The page's content, shown only while it is selected.</summary>
    public SceneObject? Content { get; set; }

    /// <summary>The selected state; as authored, the page's state when it first runs.</summary>
    public bool Selected { get; set; }

    /// <summary>The tab's unread marker.</summary>
    public Badge? Badge { get; init; }

    public SceneEvent<TabPage> OnSelected { get; init; } = new();

    public SceneEvent<TabPage> OnDeselected { get; init; } = new();

    public bool selected => Selected;

    /// <summary>The same as a click on the tab.</summary>
    public void SetSelected() => OnButtonClick();

    /// <summary>True acts as a click; false deselects this page only.</summary>
    public void SetSelected(bool val)
    {
        if (val)
        {
            OnButtonClick();
        }
        else
        {
            ChangeState(false);
        }
    }

    /// <summary>Selects this page, then deselects every other page of the group, in order.</summary>
    public void OnButtonClick()
    {
        Initiate();
        CollectOtherPages();
        ChangeState(true);
        for (var i = 0; i < m_OtherPages.Count; i++)
        {
            m_OtherPages[i].ChangeState(false);
        }
    }

    public void ChangeState(bool val)
    {
        Content?.SetActive(val);
        SelectedButtonImage?.SetActive(val);
        Button?.Object.SetActive(!val);
        Selected = val;
        if (val)
        {
            OnSelected.Invoke(this);
        }
        else
        {
            OnDeselected.Invoke(this);
        }
    }

    protected override void OnEnable() => Initiate();

    protected override void Start() => Initiate();

    private void Initiate()
    {
        if (m_Initiated)
        {
            return;
        }

        m_Initiated = true;
        Button?.OnClick.AddListener(OnButtonClick);
        ChangeState(Selected);
    }

    // Gathered at each selection rather than once, so that tabs added after this one woke (a page per tenant) count.
    private void CollectOtherPages()
    {
        m_OtherPages.Clear();
        if (Object.Parent is { } parent)
        {
            parent.GetComponentsInChildren(m_OtherPages);
            m_OtherPages.Remove(this);
        }
    }
}
