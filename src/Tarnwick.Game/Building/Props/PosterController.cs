using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Building.Props;

/// <summary>A wall slot that holds at most one poster, hung by the player or a tenant; tenants react when they see it.</summary>
public sealed class PosterController : Component, SaveLoadHandler
{
    // How a slot with no poster is saved.
    private const string Empty = "null";

    private InventoryItemFurniture? m_Poster;

    /// <summary>The object under which the hung poster's object is placed.</summary>
    public required SceneObject Content { get; init; }

    /// <summary>Height, in units, at which a poster without a model of its own is hung, drawn from its picture.</summary>
    public float Height { get; set; } = 0.8f;

    /// <summary>The poster hanging here, or none.</summary>
    public InventoryItemFurniture? Poster => m_Poster;

    /// <summary>The hung poster's picture, which a tenant who sees it shows.</summary>
    public Picture? Icon => m_Poster?.icon;

    protected override void Awake() => SaveLoadManager.Handle(this);

    public bool IsEmpty() => m_Poster is null;

    /// <summary>
    /// Hangs the poster: its model, or its picture at the slot's height when it has none, under <see cref="Content"/>.
    /// A poster already hanging is not taken down; whoever hangs one takes the old one first.
    /// </summary>
    public void AddPoster(InventoryItemFurniture _poster)
    {
        SceneObject hung;
        if (_poster.Prefab is { } prefab)
        {
            hung = prefab.Copy(Content);
        }
        else
        {
            hung = new SceneObject(World, _poster.Name);
            hung.SetParent(Content);
            var picture = new PictureRenderer { Picture = _poster.icon };
            if (_poster.icon is { } icon && icon.Bounds.Height > 0)
            {
                picture.UnitScale = Height / icon.Bounds.Height;
            }

            hung.AddComponent(picture);
        }

        hung.LocalPosition = Vector3.Zero;
        m_Poster = _poster;
    }

    /// <summary>Takes the poster down and hands it back; none when the slot was empty.</summary>
    public InventoryItemFurniture? TakePoster()
    {
        if (Content.Children.Count > 0)
        {
            Content.Children[0].DestroyImmediate();
        }

        var poster = m_Poster;
        m_Poster = null;
        return poster;
    }

    public string HandlerID() => SaveLoadManager.GetUID(Object);

    public void OnSave(RecordQueue queue) => queue.Add(m_Poster?.Name ?? Empty);

    public void OnLoad(RecordQueue queue)
    {
        if (m_Poster is not null)
        {
            TakePoster();
        }

        var name = queue.TakeString();
        if (name is null or Empty)
        {
            return;
        }

        // A poster the content no longer has is not hung, rather than hanging something else in its place.
        if (InventoryItemBase.FindItem(World, name) is InventoryItemFurniture poster)
        {
            AddPoster(poster);
        }
        else
        {
            World.Log.Warning($"PosterController {Object.Path}: there is no poster {name} to hang; the slot stays empty.");
        }
    }
}
