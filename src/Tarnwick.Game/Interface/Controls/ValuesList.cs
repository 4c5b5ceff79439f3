using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Controls.Gamepad;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>
/// A left-and-right picker over child objects (a setting, a rent): exactly the current choice is active, and the
/// two buttons step through the choices, each disabled at its end.
/// </summary>
public sealed partial class ValuesList : Component
{
    public Button? PreviousButton { get; init; }

    public Button? NextButton { get; init; }

    /// <summary>The object a new choice is copied from.</summary>
    public SceneObject? ValuePrefab { get; init; }

    /// <summary>The choices in display order.</summary>
    public List<SceneObject> Values { get; init; } = new();

    /// <summary>The current choice; −1 while the list is empty after a clear. Setting it shows nothing else.</summary>
    public int currentIndex { get; set; }

    public int valuesCount => Values.Count;

    /// <summary>The current choice; there is none in an empty list, so callers test <see cref="valuesCount"/> first.</summary>
    public SceneObject currentObject => Values[currentIndex];

    /// <summary>Shows the choice at <paramref name="index"/>, kept within the list.</summary>
    public void SetCurrentElement(int index)
    {
        currentIndex = index < 0 ? 0 : Math.Min(index, Values.Count - 1);
        for (var i = 0; i < Values.Count; i++)
        {
            Values[i].SetActive(i == currentIndex);
        }

        UpdateButtons();
    }

    public void SetCurrentElement(SceneObject value)
    {
        var index = Values.IndexOf(value);
        if (index >= 0)
        {
            SetCurrentElement(index);
        }
    }

    public void AddElement(SceneObject value)
    {
        Values.Add(value);
        SetCurrentElement(currentIndex);
    }

    /// <summary>A new choice copied from <see cref="ValuePrefab"/> beside it; none, with an error, without a template.</summary>
    public SceneObject? AddPrefabElement()
    {
        if (ValuePrefab is null)
        {
            World.Log.Error($"ValuesList ({Object.Path}): the value template is empty");
            return null;
        }

        var copy = ValuePrefab.Parent is { } parent ? World.Copy(ValuePrefab, parent) : World.Copy(ValuePrefab, Object);
        AddElement(copy);
        return copy;
    }

    public void ClearValues()
    {
        foreach (var value in Values)
        {
            value.SetActive(false);
            value.Destroy();
        }

        Values.Clear();
        SetCurrentElement(0);
    }

    public void Previous() => SetCurrentElement(currentIndex - 1);

    public void Next() => SetCurrentElement(currentIndex + 1);

    protected override void Start()
    {
        m_Selectable = Object.GetComponentInParent<GamepadSelectable>();
        PreviousButton?.OnClick.AddListener(Previous);
        NextButton?.OnClick.AddListener(Next);
        UpdateButtons();
    }

    private void UpdateButtons()
    {
        if (PreviousButton is not null)
        {
            PreviousButton.Interactable = Values.Count > 0 && currentIndex != 0;
        }

        if (NextButton is not null)
        {
            NextButton.Interactable = Values.Count > 0 && currentIndex != Values.Count - 1;
        }
    }
}
