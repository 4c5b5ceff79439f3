using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>The view of one element in a list: a picture, a title, a line of detail and a figure at the right.</summary>
public sealed class ListRow : Component
{
    public UiImage? Icon { get; init; }

    public required UiText Title { get; init; }

    public UiText? Detail { get; init; }

    /// <summary>An amount or a count at the row's right end.</summary>
    public UiText? Figure { get; init; }

    /// <summary>The row's unread marker.</summary>
    public Badge? Badge { get; init; }

    /// <summary>Fills the row; a null part keeps what it shows.</summary>
    public void Set(string title, string? detail = null, string? figure = null, Picture? icon = null)
    {
        Title.Text = title;
        if (detail is not null && Detail is not null)
        {
            Detail.Text = detail;
        }

        if (figure is not null && Figure is not null)
        {
            Figure.Text = figure;
        }

        if (icon is not null && Icon is not null)
        {
            Icon.Picture = icon;
        }
    }
}
