using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;

namespace Tarnwick.Game.Interface.Hud;

/// <summary>One entry of the go-to list: a portrait and a name; its button calls <see cref="Choose"/>.</summary>
public sealed class GotonpcListItem : Component
{
    public UiImage? m_Preview { get; init; }

    public UiText? m_NameText { get; init; }

    /// <summary>What the entry stands for.</summary>
    public GotonpcWindow.Entry? item { get; set; }

    public void Init(GotonpcWindow.Entry entry)
    {
        item = entry;
        UpdateState();
    }

    public void UpdateState()
    {
        if (item is not { } entry)
        {
            return;
        }

        if (m_Preview is { } preview)
        {
            preview.Picture = entry.Photo;
        }

        if (m_NameText is { } name)
        {
            name.Text = LC.T(entry.Name);
        }
    }

    /// <summary>The entry's button: the window acts on it once.</summary>
    public void Choose() => Object.GetComponentInParent<GotonpcWindow>()?.Goto(this);
}
