/*
 * Builds the list of a dropdown anew at each opening. Show puts a popup canvas under the root
 * canvas, with a blocker over its whole area and, as its child, a panel holding a masked viewport
 * and scrolled content; AddRow adds one button per option. A row's click runs Choose, which sets
 * Value and calls Hide to destroy the popup. Option texts are copied into the rows, so later
 * changes to Options show only at the next opening.
 */
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

public sealed partial class Dropdown
{
    /// <summary>Opens the list: a canvas of its own over the root canvas, with a sheet that catches presses outside it.</summary>
    public void Show()
    {
        // A second popup would replace the first in m_Popup, and Hide could no longer reach the
        // first.
        if (IsOpen || Options.Count == 0)
        {
            return;
        }

        var root = (Rect.Canvas ?? Object.GetComponentInParent<Canvas>())?.RootCanvas;
        if (root is null)
        {
            World.Log.Warning($"{Object.Path}: a dropdown outside every canvas cannot open.");
            return;
        }

        var popup = new SceneObject(World, $"{Object.Name} list");
        popup.SetParent(root.Object);
        // Set before any child is made, because Child copies the layer from its parent.
        popup.Layer = Object.Layer;
        popup.AddComponent<UiRect>().Stretch();
        popup.AddComponent(new Canvas { SortOrder = root.SortOrder + ListSortOrder });
        // Raycasts hit only graphics, so the blocker needs this image, though it is clear, to
        // receive presses.
        popup.AddComponent(new UiImage { Color = Color.Clear });
        popup.AddComponent(new DropdownBlocker { Owner = this });
        m_Popup = popup;

        var list = Child(popup, "list");
        // With the default sizes 5 options need 5 * 36 + 8 + 8 = 196; 10 would need 376, so the
        // list stops at 300 and scrolls.
        var height = MathF.Min(MaxListHeight, (Options.Count * ItemHeight) + ListPadding.Y + ListPadding.W);
        var below = Rect.CanvasBounds;
        // Y grows upwards. The list hangs from the control's lower edge if it fits there, or if it
        // fits on neither side. A list 196 high for a control spanning 100 to 140 would end at
        // -96, so its top goes to 140 + 196 = 336.
        var top = below.Y - height >= 0 || below.YMax + height > root.Size.Y ? below.Y : below.YMax + height;
        list.Rect.Place(Vector2.Zero, new Vector2(0, 1), new Vector2(below.X, top), new Vector2(below.Width, height));
        list.Object.AddComponent(ListPicture is null
            ? new UiImage { Color = ListColor }
            : new UiImage { Picture = ListPicture, Mode = ImageMode.Sliced });

        var viewport = Child(list.Object, "viewport");
        viewport.Rect.Stretch(ListPadding.X, ListPadding.Y, ListPadding.Z, ListPadding.W);
        viewport.Object.AddComponent<UiMask>();
        var content = Child(viewport.Object, "content");
        content.Rect.Place(new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(0, Options.Count * ItemHeight));
        // With the anchors spread to the right edge, the zero width given above comes to mean the
        // viewport's full width.
        content.Rect.AnchorMax = Vector2.One;
        var scroll = new ScrollView { Content = content.Rect, Viewport = viewport.Rect, Movement = ScrollMovement.Clamped };
        list.Object.AddComponent(scroll);

        Button? current = null;
        for (var i = 0; i < Options.Count; i++)
        {
            var row = AddRow(content.Object, i);
            current = i == m_Value ? row : current;
        }

        // ScrollIntoView reads laid out bounds, which the new rows lack until this has run.
        root.RefreshLayout();
        if (current is not null)
        {
            scroll.ScrollIntoView(current.Rect);
            current.Select();
        }
    }

    private Button AddRow(SceneObject content, int index)
    {
        var row = Child(content, $"option {index}");
        // Rows stack downwards from the content's top: at a height of 36, row 2 starts at -72.
        row.Rect.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, -index * ItemHeight), new Vector2(0, ItemHeight));
        row.Rect.AnchorMax = Vector2.One;
        var band = HighlightPicture is null
            ? new UiImage { Color = HighlightColor }
            : new UiImage { Picture = HighlightPicture, Mode = ImageMode.Sliced, Color = HighlightColor };
        row.Object.AddComponent(band);

        // The chosen option keeps a faint band; the one under the pointer or selected shows it whole.
        var button = new Button
        {
            Target = band,
            NormalColor = index == m_Value ? Color.White.WithAlpha(0.45f) : Color.Clear,
            HoverColor = Color.White,
            PressedColor = Color.White,
            SelectedColor = Color.White,
        };
        row.Object.AddComponent(button);
        button.OnClick.AddListener(() => Choose(index));

        var label = Child(row.Object, "label");
        label.Rect.Stretch(12, 0, 12, 0);
        // The label takes no raycasts, so the pointer hits the band, whose object carries the
        // button.
        label.Object.AddComponent(new UiText
        {
            Text = Options[index],
            Font = ItemFont,
            Size = ItemSize,
            MinSize = ItemMinSize,
            Color = ItemColor,
            Alignment = UiAlignment.MiddleLeft,
            Overflow = TextOverflow.Truncate,
            RaycastTarget = false,
        });
        return button;
    }

    private (SceneObject Object, UiRect Rect) Child(SceneObject parent, string name)
    {
        var obj = new SceneObject(World, name);
        obj.SetParent(parent);
        obj.Layer = parent.Layer;
        return (obj, obj.AddComponent<UiRect>());
    }
}
