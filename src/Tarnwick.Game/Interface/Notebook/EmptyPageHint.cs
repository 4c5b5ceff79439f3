using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Interface.Controls;

namespace Tarnwick.Game.Interface.Notebook;

/// <summary>A line on a page of the notebook that shows while the page's list has nothing in it.</summary>
public sealed class EmptyPageHint : Component, ILateStep
{
    /// <summary>The list whose views are counted.</summary>
    public required ListView List { get; init; }

    /// <summary>The line, on an object of its own.</summary>
    public required SceneObject Hint { get; init; }

    public void LateStep()
    {
        var children = List.Object.Children;
        var empty = true;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsAlive && children[i].ActiveSelf)
            {
                empty = false;
                break;
            }
        }

        if (Hint.ActiveSelf != empty)
        {
            Hint.SetActive(empty);
        }
    }
}
