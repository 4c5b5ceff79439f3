using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Building.Trade;

/// <summary>
/// Owns every furniture cell of the building and runs the placement of a bought piece: the piece follows the
/// pointer from cell to cell and is installed in the cell pressed, while game time stands still. Each cell's shop
/// button opens the shop.
/// </summary>
public sealed class FurnitureController : Component
{
    private readonly List<FurnitureCell> m_Cells = new();
    private ShopItem? m_ShopItem;
    private SceneObject? m_CursorItem;
    private float m_TimeScale = 1;

    /// <summary>Opened by the cells' shop buttons; bound in content to the shop window.</summary>
    public SceneEvent OnShopButton { get; init; } = new();

    /// <summary>The scene's controller, once it has started.</summary>
    public static FurnitureController? instance => World.Current?.FindObjectOfType<FurnitureController>();

    /// <summary>Whether the placement mode is shown.</summary>
    public bool Shown { get; private set; }

    public IReadOnlyList<FurnitureCell> Cells => m_Cells;

    public SceneObject? GetCursorItem() => m_CursorItem;

    public ShopItem? GetShopItem() => m_ShopItem;

    /// <summary>Starts placing a piece: it follows the pointer over the empty cells of its size in the flats.</summary>
    public void InstallItem(ShopItem item)
    {
        Clear();
        m_ShopItem = item;
        if (item.m_Prefab is not null)
        {
            m_CursorItem = item.m_Prefab.Copy(Object);
            SetColliders(m_CursorItem, false);
        }

        foreach (var cell in m_Cells)
        {
            cell.Enable(false);
            cell.ShowButtons(false);
            if (cell.ItemSize == item.m_Size && cell.IsEmpy() && cell.CanInstall() && NobodyUseIt(cell.Item))
            {
                cell.Enable(true);
            }
        }
    }

    /// <summary>Shows or hides the cells of the flats and stops or restarts game time.</summary>
    public void ShowCells(bool show)
    {
        foreach (var cell in m_Cells)
        {
            if (NobodyUseIt(cell.Item) && cell.CanInstall())
            {
                cell.Enable(show);
                cell.ShowButtons(show);
            }
        }

        var time = World.Time;
        if (time.TimeScale != 0)
        {
            m_TimeScale = time.TimeScale;
        }

        time.TimeScale = show ? 0 : m_TimeScale;
        Shown = show;
    }

    /// <summary>
    /// Whether no person of the block is busy with the piece: none has it, or a child of it, as the target of what it
    /// is doing. Nothing installed is used by nobody.
    /// </summary>
    public bool NobodyUseIt(SceneObject? _item)
    {
        if (_item is null)
        {
            return true;
        }

        foreach (var npc in Object.GetComponentsInChildren<Npc>(includeInactive: true))
        {
            for (var target = npc.Target; target is not null; target = target.Parent)
            {
                if (target == _item)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>The piece being placed has been installed.</summary>
    public void ItemInstalled()
    {
        if (m_CursorItem is not null)
        {
            SetColliders(m_CursorItem, true);
        }

        m_CursorItem = null;
        m_ShopItem = null;
        ShowCells(false);
    }

    /// <summary>Whether a cell of the piece's size is free in the flat.</summary>
    public bool CanInstall(ShopItem shopItem, Apartment apartment)
    {
        foreach (var cell in m_Cells)
        {
            if (cell.ItemSize == shopItem.m_Size && cell.IsEmpy() && cell.apartmet == apartment)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Installs a piece a tenant brings into the first free cell of its size in the flat.</summary>
    public void InstallToFreeCell(ShopItem item, Apartment apartment)
    {
        m_ShopItem = item;
        foreach (var cell in m_Cells)
        {
            cell.Enable(false);
            cell.ShowButtons(false);
            if (cell.ItemSize == item.m_Size && cell.IsEmpy() && cell.apartmet == apartment)
            {
                cell.InstallByNpc(item);
                break;
            }
        }
    }

    /// <summary>Forgets the piece and drops the object following the pointer.</summary>
    public void Clear()
    {
        m_ShopItem = null;
        m_CursorItem?.Destroy();
        m_CursorItem = null;
    }

    public void ClearItem()
    {
        Clear();
        ShowCells(false);
    }

    public void SwitchCells(bool on)
    {
        Clear();
        Shown = on;
        ShowCells(on);
    }

    protected override void Start()
    {
        m_Cells.Clear();
        m_Cells.AddRange(Object.GetComponentsInChildren<FurnitureCell>(includeInactive: true));
        foreach (var cell in m_Cells)
        {
            cell.ShopButton?.OnClick.AddListener(OnShopButton.Invoke);
        }
    }

    private static void SetColliders(SceneObject obj, bool enabled)
    {
        foreach (var collider in obj.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            collider.Enabled = enabled;
        }
    }
}
