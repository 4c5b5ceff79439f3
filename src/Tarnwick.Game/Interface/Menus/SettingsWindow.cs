/*
 * Lets the player hear the volumes and see the language at once, while the screen choices wait for
 * Apply. OnShown takes a snapshot of the mixer volumes, the language and the camera keys, and the
 * slider handlers then write straight to the mixers. OnClosing puts the snapshot back whatever the
 * reason for closing, so ApplySettings keeps the new values by overwriting the snapshot before it
 * calls Close.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Controls.Keys;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Game.Interface.Menus;

/// <summary>
/// The settings: the sliders and the language act at once; the quality, the screen and vertical sync wait for Apply.
/// Apply (or Return) keeps what was set and stores it in "GameSettings.ini"; closing any other way gives back the
/// volumes, the language and the camera keys the window opened with.
/// </summary>
public sealed partial class SettingsWindow : MenuWindow, IStep
{
    public required Slider MusicVolume { get; init; }

    public required Slider SoundVolume { get; init; }

    private float m_DefaultMusicValue;
    private float m_DefaultSoundValue;
    /// <summary>
    /// The environment's slider value divided by the sound's, taken when the window opens. An
    /// environment at 5 and a sound at 10 give 0.5; moving the sound to 20 then puts the
    /// environment at 10, which is 0 dB.
    /// </summary>
    private float m_EnvironmentMultiplier = 1;
    private Action? m_OnLanguage;

    protected override void Start()
    {
        // The field also tells OnDestroy whether Start ever subscribed.
        m_OnLanguage = NameQualities;
        LanguageState.Of(World).Changed += m_OnLanguage;
        MusicVolume.OnValueChanged.AddListener(OnMusicValueChanged);
        SoundVolume.OnValueChanged.AddListener(OnSoundValueChanged);
        Languages?.OnValueChanged.AddListener(OnLanguageChanged);
    }

    protected override void OnShown()
    {
        var controller = SaveLoadController.instance;
        m_DefaultMusicValue = controller?.GetVolume(controller.MusicMixer) ?? 0;
        m_DefaultSoundValue = controller?.GetVolume(controller.SoundMixer) ?? 0;
        var environment = controller?.GetVolume(controller.EnvironmentMixer) ?? 0;
        // Set silently: the sound handler would otherwise write the environment mixer with a
        // multiplier not yet worked out for this opening.
        MusicVolume.SetValueWithoutNotify(DbToLinear(m_DefaultMusicValue));
        SoundVolume.SetValueWithoutNotify(DbToLinear(m_DefaultSoundValue));
        // A sound at 0 gives no ratio to divide by, so the environment then follows the sound one
        // to one.
        m_EnvironmentMultiplier = SoundVolume.Value > 0 ? DbToLinear(environment) / SoundVolume.Value : 1;
        ShowScreenChoices();
        ShowLanguages();
        BackUpKeys();
    }

    public void Step()
    {
        // Enter is ignored while windows must not close, because applying ends in Close.
        if (Shown && World.Input.KeyDown(Key.Enter) && !CloseableWindowsStack.DontClose)
        {
            ApplySettings();
        }
    }

    public void OnMusicValueChanged(float value)
    {
        if (SaveLoadController.instance is { } controller)
        {
            controller.SetVolume(controller.MusicMixer, LinearToDb(value));
        }
    }

    public void OnSoundValueChanged(float value)
    {
        if (SaveLoadController.instance is { } controller)
        {
            var db = LinearToDb(value);
            controller.SetVolume(controller.SoundMixer, db);
            controller.SetVolume(controller.EnvironmentMixer, GetEnvironmentVolume(db));
        }
    }

    /// <summary>The environment's volume for a sound volume, keeping the share it had of the sound when the window opened.</summary>
    public float GetEnvironmentVolume(float soundDb) => LinearToDb(m_EnvironmentMultiplier * DbToLinear(soundDb));

    /// <summary>Keeps the values set and closes.</summary>
    public void ApplySettings()
    {
        // Without a save system this is null: the choices still take effect, but nothing is
        // stored.
        var settings = SaveLoadSystem.TryOf(World)?.UserSettings;
        ApplyScreenChoices(settings);
        // From here the snapshot holds the new values, so the closing below has nothing to undo.
        // The multiplier stays as it was, which keeps the environment's share of the new sound
        // volume.
        m_DefaultMusicValue = LinearToDb(MusicVolume.Value);
        m_DefaultSoundValue = LinearToDb(SoundVolume.Value);
        m_Language = Localization.instance?.currentLanguage ?? m_Language;
        m_BindsBackup = null;
        if (settings is not null)
        {
            KB.Store(settings);
            settings.MusicVolume = m_DefaultMusicValue;
            settings.SoundVolume = m_DefaultSoundValue;
            settings.EnvironmentVolume = GetEnvironmentVolume(m_DefaultSoundValue);
            // An unknown language is not written, so the stored one stays as it is.
            if (m_Language != SystemLanguage.Unknown)
            {
                settings.Localization = (int)m_Language;
            }

            settings.Save();
        }

        Close();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_OnLanguage is not null)
        {
            LanguageState.Of(World).Changed -= m_OnLanguage;
        }
    }

    protected override void OnClosing()
    {
        if (SaveLoadController.instance is { } controller)
        {
            controller.SetVolume(controller.MusicMixer, m_DefaultMusicValue);
            controller.SetVolume(controller.SoundMixer, m_DefaultSoundValue);
            controller.SetVolume(controller.EnvironmentMixer, GetEnvironmentVolume(m_DefaultSoundValue));
        }

        RestoreLanguage();
        RestoreKeys();
        Languages?.Hide();
        Quality?.Hide();
        Resolution?.Hide();
    }
}
