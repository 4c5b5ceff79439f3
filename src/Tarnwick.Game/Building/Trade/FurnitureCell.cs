using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.Apartments;

namespace Tarnwick.Game.Building.Trade;

/// <summary>
/// A fixed place in a flat where a bought piece of furniture can stand. Its shop button opens the shop; while the
/// controller places a piece, pressing the cell installs it there, paid for or taken from stock.
/// </summary>
public sealed class FurnitureCell : Component, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool m_ShowButtons;

    /// <summary>The size of piece the cell takes.</summary>
    public ShopItem.ItemSize ItemSize { get; init; }

    public Button? ShopButton { get; init; }

    public Button? RemoveButton { get; init; }

    /// <summary>The shop record of the installed piece, or null.</summary>
    public ShopItem? ShopItem { get; set; }

    /// <summary>The installed piece's object, or null.</summary>
    public SceneObject? Item { get; private set; }

    /// <summary>The flat the cell stands in: the nearest above it, or none outside the flats.</summary>
    public Apartment? apartmet => Object.Parent?.GetComponentInParent<Apartment>();

    /// <summary>No piece is installed.</summary>
    public bool IsEmpy() => Item is null;

    /// <summary>The cell belongs to a flat.</summary>
    public bool CanInstall() => apartmet is not null;

    public void OnPointerDown(PointerEventData data)
    {
        if (FurnitureController.instance is { } controller && controller.GetCursorItem() is { } cursor && controller.GetShopItem() is { } piece)
        {
            if (InstallGodMode(piece, cursor))
            {
                controller.ItemInstalled();
            }
        }
    }

    public void OnPointerEnter(PointerEventData data)
    {
        if (FurnitureController.instance?.GetCursorItem() is { } cursor)
        {
            cursor.Position = Object.Parent?.Position ?? Object.Position;
            if (Item is not null)
            {
                Item.Position = Vector3.Zero;
            }
        }
    }

    public void OnPointerExit(PointerEventData data)
    {
        if (FurnitureController.instance?.GetCursorItem() is { } cursor)
        {
            cursor.Position = Vector3.Zero;
        }

        if (Item is not null)
        {
            Item.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>
    /// Installs a piece being placed: one from stock, or bought. A piece that cannot be paid for is not installed,
    /// and false tells the placement that it goes on.
    /// </summary>
    public bool InstallGodMode(ShopItem piece, SceneObject placed)
    {
        if (!piece.Install())
        {
            return false;
        }

        ShopItem = piece;
        if (Item is not null && Item != placed)
        {
            Item.Destroy();
        }

        Install(placed);
        Refresh();
        return true;
    }

    /// <summary>Installs a shop record's piece in place of the one standing here, which goes back to stock.</summary>
    public bool InstallGodMode(ShopItem piece)
    {
        if (piece.m_Prefab is null)
        {
            return false;
        }

        if (Item is not null)
        {
            ReturnItem();
        }

        var made = piece.m_Prefab.Copy(Object.Parent ?? Object);
        if (InstallGodMode(piece, made))
        {
            return true;
        }

        made.DestroyImmediate();
        return false;
    }

    /// <summary>A piece the tenant brings: installed without payment, when the cell is free.</summary>
    public void InstallByNpc(ShopItem piece)
    {
        if (ShopItem is not null || piece.m_Prefab is null)
        {
            return;
        }

        ShopItem = piece;
        Install(piece.m_Prefab.Copy(Object.Parent ?? Object));
    }

    /// <summary>Stands the object in the cell.</summary>
    public void Install(SceneObject placed)
    {
        Item = placed;
        placed.SetParent(Object.Parent ?? Object);
        placed.LocalPosition = Vector3.Zero;
        placed.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Takes the piece out and returns it to the shop's stock.</summary>
    public void ReturnItem()
    {
        Item?.Destroy();
        ShopItem?.Return();
        Item = null;
        ShopItem = null;
        Refresh();
    }

    /// <summary>Switches the cell's own colliders, pictures and canvases; an installed piece's colliders take the opposite.</summary>
    public void Enable(bool enable)
    {
        if (!Object.ActiveInHierarchy)
        {
            return;
        }

        foreach (var collider in Object.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            collider.Enabled = enable;
        }

        foreach (var renderer in Object.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            renderer.Enabled = enable;
        }

        foreach (var canvas in Object.GetComponentsInChildren<Canvas>(includeInactive: true))
        {
            canvas.Enabled = enable;
        }

        if (Item is not null)
        {
            foreach (var collider in Item.GetComponentsInChildren<Collider>(includeInactive: true))
            {
                collider.Enabled = !enable;
            }

            Item.LocalPosition = Vector3.Zero;
        }
    }

    public void ShowButtons(bool show)
    {
        m_ShowButtons = show;
        Refresh();
    }

    private void Refresh()
    {
        ShopButton?.Object.SetActive(m_ShowButtons);
        RemoveButton?.Object.SetActive(false);
    }
}
