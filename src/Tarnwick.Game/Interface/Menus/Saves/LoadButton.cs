using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Utilities;

namespace Tarnwick.Game.Interface.Menus.Saves;

/// <summary>One save in a list of the saves window: its date, its name and its game mode; its toggle chooses it.</summary>
public sealed class LoadButton : Component
{
    public required UiText Date { get; init; }

    public required UiText Name { get; init; }

    public UiText? ModeText { get; init; }

    /// <summary>The game modes' names as keys, by mode.</summary>
    public List<string> ModeNames { get; init; } = ["$60", "$62"];

    /// <summary>The game modes' colours, by mode.</summary>
    public List<Color> ModeColors { get; init; } = new();

    public required Toggle Toggle { get; init; }

    /// <summary>What a save without a name (one taken before any quest) is called, as a key.</summary>
    public string UnnamedSave { get; init; } = "$214";

    private SaveLoadData? m_Data;

    /// <summary>The save this item stands for.</summary>
    public SaveLoadData? Data => m_Data;

    /// <summary>The window that owns the item; set when the window makes it.</summary>
    public SavesWindow? Window { get; set; }

    protected override void Awake() => Toggle.OnValueChanged.AddListener(OnToggleValueChanged);

    public void Init(SaveLoadData data)
    {
        Object.SetActive(true);
        m_Data = data;
        Date.Text = Misc.ToString(data.date, withTime: true);
        Name.Text = LC.T(data.name.Length > 0 ? data.name : UnnamedSave, allMatches: true);
        if (ModeText is not null)
        {
            var mode = data.mode;
            ModeText.Text = mode >= 0 && mode < ModeNames.Count ? LC.T(ModeNames[mode]) : "";
            if (mode >= 0 && mode < ModeColors.Count)
            {
                ModeText.Color = ModeColors[mode];
            }
        }
    }

    public void OnToggleValueChanged(bool on) => Window?.OnSelectLoadButton(on ? this : null);
}
