using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.Outline;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Building.Apartments;

/// <summary>The name plate of a flat on the front of the block: a click on it opens the notebook at that flat's page.</summary>
public sealed class ApartmentLabel : BaseBehaviour, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>The number of the flat the plate names.</summary>
    public int apartment { get; set; }

    /// <summary>
    /// The flat is looked for by its object's name, "apartment_0" and the number, among the apartments under the
    /// plate's grandparent; a plate without one opens nothing and says so.
    /// </summary>
    public override void OnClick(Vector3 worldPosition)
    {
        if (Find() is { } flat)
        {
            flat.ShowInfo();
        }
        else
        {
            World.Log.Warning($"ApartmentLabel {Object.Path}: no apartment_0{apartment} under {Object.Parent?.Parent?.Path ?? "the scene"}.");
        }
    }

    public void OnPointerEnter(PointerEventData data) => OutlineSpriteRenderer.Select(Object);

    public void OnPointerExit(PointerEventData data) => OutlineSpriteRenderer.Unselect(Object);

    /// <summary>The flat this plate names, or none.</summary>
    public Apartment? Find()
    {
        var name = "apartment_0" + apartment.ToString(CultureInfo.InvariantCulture);
        var list = new List<Apartment>();
        if (Object.Parent?.Parent is { } root)
        {
            root.GetComponentsInChildren(list);
        }
        else
        {
            foreach (var a in World.FindObjectsOfType<Apartment>())
            {
                list.Add(a);
            }
        }

        foreach (var flat in list)
        {
            if (flat.Object.Name == name)
            {
                return flat;
            }
        }

        return null;
    }
}
