using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Game.Controls.Keys;

/// <summary>
/// A button of the settings window that rebinds one camera key. Clicked, it shows the prompt and waits: the next key
/// (for a keyboard binder) or mouse button (for a mouse binder) is bound; a key or button of the other kind, or
/// Escape, ends the wait and binds nothing. One binder waits at a time.
/// </summary>
public sealed partial class KeyBinder : Component, IStep, ILateStep
{
    /// <summary>The prompt shown while the binder waits for a key.</summary>
    public const string PressButton = "$13644";

    private Button? m_Button;
    private UiText? m_Text;
    private Action? m_Click;
    private InputBinding m_Shown;
    private SystemLanguage m_ShownIn;
    private bool m_ShowsKey;

    /// <summary>The camera key this button rebinds.</summary>
    public KB.KeyTypes Type { get; set; }

    /// <summary>Whether it takes a keyboard key or a mouse button.</summary>
    public KB.InputType InputType { get; set; }

    /// <summary>Whether some binder is waiting for a key.</summary>
    public static bool IsListening => World.Current is { } world && Listening.Of(world).Owner is not null;

    /// <summary>Starts waiting for a key on this binder, taking the wait over from any other.</summary>
    public void RebindKey()
    {
        var listening = Listening.Of(World);
        var previous = listening.Owner;
        listening.Owner = this;
        listening.Since = World.Time.FrameCount;
        CloseableWindowsStack.DontClose = true;
        SetText(PressButton);
        if (previous is not null && previous != this)
        {
            previous.ShowKey();
        }
    }

    protected override void Start()
    {
        m_Button = GetComponent<Button>();
        m_Text = Object.GetComponentInChildren<UiText>(true);
        if (m_Button is not null)
        {
            m_Click ??= RebindKey;
            m_Button.OnClick.AddListener(m_Click);
        }

        ShowKey();
    }

    public void Step()
    {
        var listening = Listening.Of(World);
        if (listening.Owner != this)
        {
            ShowKey();
            return;
        }

        // The press that clicked the button came in this frame's events; the key to bind comes later.
        if (listening.Since == World.Time.FrameCount)
        {
            return;
        }

        var events = World.Input.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Kind == InputEventKind.KeyDown)
            {
                listening.End(World.Time.FrameCount);
                if (e.Key != Key.Escape && InputType == KB.InputType.Keyboard)
                {
                    KB.BindKey(Type, e.Key);
                }

                ShowKey();
                return;
            }

            if (e.Kind == InputEventKind.MouseDown)
            {
                listening.End(World.Time.FrameCount);
                if (InputType == KB.InputType.Mouse)
                {
                    KB.BindMouse(Type, (int)e.Button);
                }

                ShowKey();
                return;
            }
        }
    }

    /// <summary>
    /// The button and the window stack follow the wait only once every key has been up for a frame: the Escape that
    /// ended a wait closes no window, also when it was let go within the same frame.
    /// </summary>
    public void LateStep()
    {
        var listening = Listening.Of(World);
        if (World.Input.AnyHeld || listening.EndedAt == World.Time.FrameCount)
        {
            return;
        }

        if (m_Button is not null)
        {
            m_Button.Interactable = listening.Owner is null;
        }

        CloseableWindowsStack.DontClose = listening.Owner is not null;
    }

    protected override void OnDisable()
    {
        Listening.Of(World).Owner = null;
        CloseableWindowsStack.DontClose = false;
        if (m_Button is not null)
        {
            m_Button.Interactable = true;
        }
    }

    protected override void OnDestroy()
    {
        if (m_Button is not null && m_Click is not null)
        {
            m_Button.OnClick.RemoveListener(m_Click);
        }
    }

    private void ShowKey()
    {
        // A key's name is written in the language in use, so a change of language writes it again.
        var code = KB.KC(Type);
        var language = LanguageState.Of(World).CurrentLanguage;
        if (!m_ShowsKey || code != m_Shown || language != m_ShownIn)
        {
            SetText(KeyNames.Of(code));
            m_ShowsKey = true;
            m_Shown = code;
            m_ShownIn = language;
        }
    }

    private void SetText(string text)
    {
        m_ShowsKey = false;
        if (m_Text is not null && m_Text.Text != text)
        {
            m_Text.Text = text;
        }
    }
}
