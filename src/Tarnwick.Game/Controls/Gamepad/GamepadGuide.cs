using System.Collections;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Controls.Gamepad;

/// <summary>
/// A pad button's hint icon, fading in and out. Hints belong to pad play, which this build does not switch to, so
/// every re-evaluation hides the icon; the legend's hidden flag still follows the left stick's press and is cleared
/// again when the pad or the kind of input changes.
/// </summary>
public class GamepadGuide : Component
{
    /// <summary>How fast a fade closes in on its goal, as a share of the remaining distance per second.</summary>
    public const float ShowSpeed = 4;

    private UiGraphic? m_Renderer;
    private Routine? m_Effect;
    private InputMap? m_Map;
    private GamepadSelectable? m_Selectable;
    private GamepadUIController? m_Controller;
    private Action<InputType>? m_TypeCallback;
    private Action<InputDevice?>? m_DeviceCallback;
    private Action<InputAction>? m_ActionCallback;
    private Action<bool>? m_UpdateScheme;
    private bool m_IsHidden;

    /// <summary>Whether the player hid this icon with the legend.</summary>
    public bool IsHidden => m_IsHidden;

    /// <summary>Whether the picture follows the pad's family.</summary>
    public bool AutoLegend { get; set; }

    /// <summary>Whether the icon belongs to the legend that the left stick's press shows and hides.</summary>
    public bool GuiLegend { get; set; }

    public Picture? XBOXLegend { get; set; }

    public Picture? PSLegend { get; set; }

    /// <summary>Whether the icon shows for the focus of a control rather than on its own.</summary>
    public virtual bool IsSelectable() => false;

    protected override void Awake()
    {
        m_Renderer = GetComponent<UiGraphic>();
        if (IsSelectable())
        {
            m_Selectable = Object.GetComponentInParent<GamepadSelectable>();
            m_UpdateScheme = _ => UpdateScheme();
            m_Selectable?.OnSelectionChanged.AddListener(m_UpdateScheme);
        }

        m_Map = InputMap.Of(World);
        m_TypeCallback = _ => ShowLegendAgain();
        m_DeviceCallback = _ => ShowLegendAgain();
        m_Map.LastInputTypeChanged += m_TypeCallback;
        m_Map.ActiveDeviceChanged += m_DeviceCallback;
        m_Controller = GamepadUIController.instance;
        if (m_Controller is not null)
        {
            m_ActionCallback = _ => FlipLegend();
            m_Controller.OnButtonPressed += m_ActionCallback;
        }

        Object.SetActive(false);
        UpdateScheme();
    }

    protected override void OnEnable() => UpdateScheme();

    protected override void OnDestroy() => Unsubscribe();

    /// <summary>Chooses whether the icon shows: in this build it is hidden, at once for a focus hint.</summary>
    public void UpdateScheme() => Show(false, false, IsSelectable());

    /// <summary>Shows or hides the icon, fading unless forced; with <paramref name="saveState"/> the choice is the player's.</summary>
    public void Show(bool show, bool saveState, bool force)
    {
        if (!IsAlive)
        {
            return;
        }

        if (m_Renderer is null || force)
        {
            StopFade();
            Object.SetActive(show);
        }
        else if (show)
        {
            if (!Object.ActiveSelf)
            {
                SetAlpha(0);
                Object.SetActive(true);
            }

            Fade(1);
        }
        else if (Object.ActiveInHierarchy)
        {
            Fade(0);
        }

        if (saveState)
        {
            m_IsHidden = !show;
        }
    }

    /// <summary>Drops every registration; the icon then no longer follows the pad, the input or the legend.</summary>
    public void Unsubscribe()
    {
        if (m_Map is not null)
        {
            m_Map.LastInputTypeChanged -= m_TypeCallback;
            m_Map.ActiveDeviceChanged -= m_DeviceCallback;
        }

        if (m_Controller is not null)
        {
            m_Controller.OnButtonPressed -= m_ActionCallback;
        }

        if (m_UpdateScheme is not null)
        {
            m_Selectable?.OnSelectionChanged.RemoveListener(m_UpdateScheme);
        }
    }

    private void ShowLegendAgain()
    {
        if (GuiLegend)
        {
            m_IsHidden = false;
        }

        UpdateScheme();
    }

    private void FlipLegend()
    {
        if (GuiLegend)
        {
            m_IsHidden = !m_IsHidden;
        }

        UpdateScheme();
    }

    private void Fade(float goal)
    {
        StopFade();
        if (Object.ActiveInHierarchy && m_Renderer is not null)
        {
            m_Effect = StartRoutine(Fading(goal));
        }
    }

    private void StopFade()
    {
        m_Effect?.Stop();
        m_Effect = null;
    }

    private IEnumerator Fading(float goal)
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            var alpha = m_Renderer!.Color.A;
            alpha += (goal - alpha) * Math.Clamp(World.Time.UnscaledDeltaTime * ShowSpeed, 0, 1);
            SetAlpha(alpha);
            if (goal > 0 && alpha >= 0.95f)
            {
                break;
            }

            if (goal <= 0 && alpha <= 0.05f)
            {
                Object.SetActive(false);
                break;
            }
        }

        m_Effect = null;
    }

    private void SetAlpha(float alpha)
    {
        if (m_Renderer is { } renderer)
        {
            renderer.Color = renderer.Color with { A = alpha };
        }
    }
}
