using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Core.Utilities;

namespace Tarnwick.Game.Interface.Hud;

/// <summary>Shows the game clock's date and time on the text beside it, in the current language's way of writing dates.</summary>
public sealed class ClockText : Component, IStep
{
    private UiText? m_Text;
    private CultureInfo? m_Culture;
    private SystemLanguage m_Language = SystemLanguage.Unknown;
    private DateTime m_Shown = DateTime.MinValue;

    /// <summary>How the date and time are written, in the current language's names of days and months.</summary>
    public string Format { get; set; } = "dddd d MMMM yyyy, HH:mm";

    protected override void Start() => m_Text = GetComponent<UiText>();

    private CultureInfo Culture()
    {
        var language = Localization.instance?.currentLanguage ?? SystemLanguage.Unknown;
        if (m_Culture is null || language != m_Language)
        {
            m_Language = language;
            m_Culture = CultureInfo.GetCultureInfo(Misc.ToCultureName(language));
        }

        return m_Culture;
    }

    public void Step()
    {
        if (m_Text is null || TimeManager.instance is not { } clock)
        {
            return;
        }

        // The clock moves eight game minutes a real second; writing the text once a game minute keeps frames free of garbage.
        var now = clock.DateTime;
        if (now.Ticks / TimeSpan.TicksPerMinute == m_Shown.Ticks / TimeSpan.TicksPerMinute)
        {
            return;
        }

        m_Shown = now;
        m_Text.Text = now.ToString(Format, Culture()).Replace('\u202F', ' ').Replace('\u00A0', ' ');
    }
}
