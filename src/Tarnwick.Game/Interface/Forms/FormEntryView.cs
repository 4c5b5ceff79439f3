using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Story.Dossiers;

namespace Tarnwick.Game.Interface.Forms;

/// <summary>
/// One line of a paper: the picture and name of an evidence entry or a matched interest. On a dossier form it has a
/// tick that names the entry on the paper; on a desk form it only shows what was dropped. An interest already used
/// in a characteristic is stamped and cannot be ticked.
/// </summary>
public sealed class FormEntryView : Component
{
    private DossierItem? m_Item;
    private DossierInterest? m_Interest;
    private BaseRaportView? m_Report;
    private CharacteristicView? m_Characteristic;

    public UiImage? m_Icon { get; set; }

    public UiText? m_Name { get; set; }

    /// <summary>The line's tick, which a click anywhere on the line turns; inert on the desk's forms.</summary>
    public Toggle? m_Tick { get; set; }

    /// <summary>The tick box, shown on a dossier form only.</summary>
    public SceneObject? m_Box { get; set; }

    /// <summary>The stamp over an interest already used in a characteristic.</summary>
    public SceneObject? m_Used { get; set; }

    /// <summary>Shows an evidence entry; with a form, its tick names the entry on that form's paper.</summary>
    public void Init(DossierItem item, BaseRaportView? form = null)
    {
        m_Item = item;
        m_Report = form;
        Show(item.Item?.PreviewOrIcon ?? item.Action?.GetBubbleIcon(), item.Item?.Title ?? item.Action?.Title ?? "", used: false, tickable: form is not null);
    }

    /// <summary>Shows a matched interest, by the finding that matched it; with a form, its tick names it.</summary>
    public void Init(DossierInterest interest, CharacteristicView? form = null)
    {
        m_Interest = interest;
        m_Characteristic = form;
        var title = interest.item?.Title ?? interest.action?.Title ?? interest.interest.Comment;
        Show(interest.item?.PreviewOrIcon ?? interest.action?.GetBubbleIcon(), title, interest.usedInCharacteristic, form is not null);
    }

    protected override void Awake() => m_Tick?.OnValueChanged.AddListener(OnTick);

    private void Show(Engine.Rendering.Picture? picture, string title, bool used, bool tickable)
    {
        if (m_Icon is { } icon)
        {
            icon.Picture = picture;
        }

        if (m_Name is { } name)
        {
            name.Text = LC.T(title);
        }

        m_Used?.SetActive(used);
        m_Box?.SetActive(tickable);
        if (m_Tick is { } tick)
        {
            tick.SetIsOnWithoutNotify(false);
            tick.Interactable = tickable && !used;
        }
    }

    private void OnTick(bool on)
    {
        if (m_Item is { } item)
        {
            m_Report?.SelectItem(item, on);
        }
        else if (m_Interest is { } interest)
        {
            m_Characteristic?.SelectInterest(interest, on);
        }
    }
}
