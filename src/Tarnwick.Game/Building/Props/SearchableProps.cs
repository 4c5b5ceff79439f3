using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Outline;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Interface.Cursors;

namespace Tarnwick.Game.Building.Props;

/// <summary>
/// A piece of furniture that holds things: a wardrobe, a box, a bed. The player searches it when nobody is there to
/// see; the story can break it, and the player mends it. It saves whether it stands, is broken and can be clicked, and
/// what is in it.
/// </summary>
public sealed partial class SearchableProps : BaseBehaviour, SaveLoadHandler, IPointerEnterHandler, IPointerExitHandler
{
    private readonly Inventory m_Inventory = new();

    /// <summary>What kind of furniture it is; its shop record names it.</summary>
    public PropsSettings? m_Settings { get; set; }

    /// <summary>Broken, waiting to be repaired.</summary>
    public bool Broke { get; set; }

    public bool isHighlighted { get; set; }

    /// <summary>The broken marker, shown exactly while the prop is broken.</summary>
    public SceneObject? m_BrokeIcon { get; set; }

    /// <summary>The things kept in it, newest first.</summary>
    public Inventory Inventory => m_Inventory;

    /// <summary>
    /// What it holds when a game starts, listed as the search shows it; a name given twice is two units. A loaded
    /// game replaces it with the saved contents.
    /// </summary>
    public InventoryItemBase[] Contents { get; set; } = [];

    /// <summary>Text key of the prop's name.</summary>
    public string GetName() => m_Settings?.m_ShopItem?.m_Name ?? "";

    /// <summary>The flat the prop stands in, or none outside the flats.</summary>
    public Apartment? Apartment => Object.Parent?.GetComponentInParent<Apartment>();

    protected override void Awake()
    {
        // Backwards, since every new entry goes to the top: the first named ends up first.
        for (var i = Contents.Length - 1; i >= 0; i--)
        {
            if (Contents[i] is { } item)
            {
                m_Inventory.Add(item, 1);
            }
        }

        SaveLoadManager.Handle(this);
    }

    // A prop put away with its furniture (an emptied flat) comes back whole.
    protected override void OnDisable() => Repair();

    /// <summary>Breaks the prop of a lived-in flat; true when it is broken afterwards.</summary>
    public bool TryToBroke()
    {
        if (Broke)
        {
            return true;
        }

        if (Apartment is not { IsEmpty: false })
        {
            return false;
        }

        SetBroken(true);
        return true;
    }

    /// <summary>Breaks the prop when its flat has a tenant, whatever state it was in.</summary>
    public void DoBroke()
    {
        if (Apartment is { IsEmpty: false })
        {
            SetBroken(true);
        }
    }

    /// <summary>Mends a broken prop.</summary>
    public void Repair()
    {
        if (Broke)
        {
            SetBroken(false);
            TellRepaired();
        }
    }

    public void OnPointerEnter(PointerEventData data)
    {
        OutlineSpriteRenderer.Select(Object);
        GameCursors.instance?.SetCursor(GameCursors.Types.Magnifier);
    }

    public void OnPointerExit(PointerEventData data)
    {
        OutlineSpriteRenderer.Unselect(Object);
        GameCursors.instance?.SetCursor(GameCursors.Types.Default);
    }

    private void SetBroken(bool broken)
    {
        Broke = broken;
        m_BrokeIcon?.SetActive(broken);
    }

    public string HandlerID() => SaveLoadManager.GetUID(Object);

    public void OnSave(RecordQueue queue)
    {
        queue.Add(Object.ActiveSelf);
        queue.Add(Broke);
        queue.Add(Object.GetComponent<Collider>()?.Enabled ?? false);
        m_Inventory.OnSave(queue);
    }

    public void OnLoad(RecordQueue queue)
    {
        Object.SetActive(queue.TakeBool());
        SetBroken(queue.TakeBool());
        var enabled = queue.TakeBool();
        if (Object.GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = enabled;
        }

        m_Inventory.OnLoad(queue, World);
    }
}
