using Tarnwick.Engine.Content;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Interface.Menus.Saves;

/// <summary>
/// The chapter's saves, one tab and list per game mode, newest first. A tab whose list is empty, other than the
/// current mode's, is disabled until its mode has a save. Load is offered once a save is chosen.
/// </summary>
public sealed class SavesWindow : MenuWindow
{
    /// <summary>The holder of each mode's list, by mode.</summary>
    public required List<SceneObject> Lists { get; init; }

    /// <summary>
    /// What shows with each mode's tab, by mode: the scroll view a list lies in, so that a long list keeps its rows
    /// whole and scrolls. Without them the lists themselves are shown and hidden.
    /// </summary>
    public List<SceneObject> Views { get; init; } = new();

    /// <summary>The tab of each mode, by mode.</summary>
    public required List<Button> Buttons { get; init; }

    /// <summary>The item each save gets; it carries a <see cref="LoadButton"/>.</summary>
    public required Template Item { get; init; }

    /// <summary>Loads the chosen save.</summary>
    public required Button OkButton { get; init; }

    /// <summary>Shown in a list that has no save.</summary>
    public SceneObject? Empty { get; init; }

    public Color DisabledButtonTextColor { get; init; } = new(0.36f, 0.36f, 0.4f);

    public Picture? DisabledButtonSprite { get; init; }

    /// <summary>The look of an enabled tab whose list is not the one showing; without it every tab keeps its own.</summary>
    public Picture? OtherTabSprite { get; init; }

    private readonly List<LoadButton> m_Items = new();
    private readonly List<(Color Text, Picture? Picture)> m_TabLooks = new();
    private LoadButton? m_SelectedLoadButton;
    private int m_Tab;

    /// <summary>The chosen save's item, or null.</summary>
    public LoadButton? Selected => m_SelectedLoadButton;

    /// <summary>The items of every list, in order.</summary>
    public IReadOnlyList<LoadButton> Items => m_Items;

    /// <summary>The mode whose list shows.</summary>
    public int Tab => m_Tab;

    protected override void OnShown()
    {
        OkButton.Interactable = false;
        Reload();
        SaveLoadController.instance?.OnNewSave.AddListener(Reload);
    }

    protected override void OnClosing()
    {
        SaveLoadController.instance?.OnNewSave.RemoveListener(Reload);
        ResetChoise();
    }

    /// <summary>
    /// Fills every mode's list again from the saves on disk and shows the current mode's tab, or, when that has no
    /// save and another mode's has, the first such tab.
    /// </summary>
    public void Reload()
    {
        var mode = CurrentMode();
        ResetChoise();
        for (var i = 0; i < m_Items.Count; i++)
        {
            m_Items[i].Object.Destroy();
        }

        m_Items.Clear();
        var saving = SaveLoadSystem.TryOf(World);
        var saves = saving?.ListSaves(saving.Context.CurrentChapter) ?? new List<SaveLoadData>();
        for (var list = 0; list < Lists.Count; list++)
        {
            var count = 0;
            for (var s = 0; s < saves.Count; s++)
            {
                if (saves[s].mode != list)
                {
                    continue;
                }

                var item = Item.Copy(Lists[list]).GetComponent<LoadButton>()!;
                item.Window = this;
                item.Toggle.Group = Lists[list].GetComponent<ToggleGroup>();
                item.Init(saves[s]);
                m_Items.Add(item);
                count++;
            }

            if (list < Buttons.Count)
            {
                SetTab(list, count > 0 || list == mode);
            }
        }

        var opening = mode;
        for (var list = 0; list < Lists.Count && CountIn(opening) == 0; list++)
        {
            opening = CountIn(list) > 0 ? list : opening;
        }

        ShowTab(opening);
    }

    /// <summary>Shows the list of a mode; a disabled tab stays where it is.</summary>
    public void ShowTab(int mode)
    {
        if (mode < 0 || mode >= Lists.Count || (mode < Buttons.Count && !Buttons[mode].Enabled && mode != CurrentMode()))
        {
            return;
        }

        m_Tab = mode;
        for (var i = 0; i < Lists.Count; i++)
        {
            (i < Views.Count ? Views[i] : Lists[i]).SetActive(i == mode);
        }

        for (var i = 0; i < Buttons.Count; i++)
        {
            SetTab(i, Buttons[i].Enabled);
        }

        ResetChoise();
        Empty?.SetActive(CountIn(mode) == 0);
    }

    public void OnSelectLoadButton(LoadButton? button)
    {
        m_SelectedLoadButton = button;
        OkButton.Interactable = button is not null;
    }

    /// <summary>Switches the chosen item's toggle off.</summary>
    public void ResetChoise()
    {
        if (m_SelectedLoadButton is { IsAlive: true } chosen)
        {
            chosen.Toggle.IsOn = false;
        }

        m_SelectedLoadButton = null;
        OkButton.Interactable = false;
    }

    /// <summary>Closes and loads the chosen save; nothing without one.</summary>
    public void Load()
    {
        if (m_SelectedLoadButton?.Data is not { } data)
        {
            return;
        }

        Close();
        SaveLoadController.instance?.Load(data);
    }

    private int CountIn(int mode)
    {
        var count = 0;
        for (var i = 0; i < m_Items.Count; i++)
        {
            count += m_Items[i].Data?.mode == mode ? 1 : 0;
        }

        return count;
    }

    private int CurrentMode() => GameSettings.instance?.CURRENT_MODE ?? 0;

    /// <summary>Disables a tab with nothing to show, and gives it back its own look once its mode has saves.</summary>
    private void SetTab(int index, bool enabled)
    {
        var tab = Buttons[index];
        var text = tab.Object.GetComponentInChildren<UiText>();
        var image = tab.GetComponent<UiImage>();
        while (m_TabLooks.Count <= index)
        {
            var own = Buttons[m_TabLooks.Count];
            m_TabLooks.Add((own.Object.GetComponentInChildren<UiText>()?.Color ?? Color.White, own.GetComponent<UiImage>()?.Picture));
        }

        tab.Enabled = enabled;
        var look = m_TabLooks[index];
        if (text is not null)
        {
            text.Color = enabled ? look.Text : DisabledButtonTextColor;
        }

        if (image is not null)
        {
            var own = index == m_Tab || OtherTabSprite is null ? look.Picture : OtherTabSprite;
            image.Picture = enabled ? own : DisabledButtonSprite ?? look.Picture;
        }
    }
}
