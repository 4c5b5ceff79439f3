using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Controls.Gestures;
using Tarnwick.Game.Core.Lists;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Game.Interface.Hud;

/// <summary>
/// The quick list a long press opens: the spy phone first, then the tenants in sight. One tap walks the landlord to a
/// tenant or rings the phone. The clock stands still from the opening until the list has slid away.
/// </summary>
public sealed partial class GotonpcWindow : Component
{
    /// <summary>The name of the spy phone's object in the scene.</summary>
    public const string PhoneName = "spy_phone_npc";

    private readonly ObservableList<Entry> m_Items = new();
    private SceneObject? m_Phone;
    private TimeManager? m_Paused;
    private ExtendedInput.MouseLongPressAction? m_OnLongPress;
    private bool m_Hiding;

    /// <summary>The list's panel, shown while the list is open.</summary>
    public required SceneObject Panel { get; init; }

    public ToggleAnimationController? m_AnimationController { get; init; }

    /// <summary>The shade over the scene behind the list.</summary>
    public SceneObject? m_Blackout { get; init; }

    public ListView? m_ListView { get; init; }

    /// <summary>The spy phone's portrait and name in the list.</summary>
    public Picture? PhonePhoto { get; init; }

    public string PhoneTitle { get; init; } = "";

    /// <summary>A tenant's entry was chosen, after the landlord was sent to talk to the tenant.</summary>
    public SceneEvent<SceneObject> OnGoto { get; init; } = new();

    /// <summary>The avatar's action that rings the spy phone, run when the phone's entry is chosen.</summary>
    public PlayerAction? m_CallphoneAction { get; init; }

    /// <summary>The phone's entry was chosen, after the avatar was sent to ring it.</summary>
    public SceneEvent<SceneObject> OnCallPhone { get; init; } = new();

    /// <summary>True once the list has slid away, or before it ever opened.</summary>
    public bool m_IsClosed { get; private set; } = true;

    /// <summary>An entry was chosen since the list opened.</summary>
    public bool m_GoInProgress { get; private set; }

    public IReadOnlyList<Entry> Items => m_Items;

    protected override void Start()
    {
        m_OnLongPress = Show;
        ExtendedInput.OnLongPress += m_OnLongPress;
    }

    protected override void OnDestroy()
    {
        // The listeners belong to the running game; a game being shut down while another runs takes them along.
        if (m_OnLongPress is not null && World.Current == World)
        {
            ExtendedInput.OnLongPress -= m_OnLongPress;
        }

        ReleasePause();
    }

    /// <summary>Opens the list; nothing while it is open or sliding away, or when it would be empty.</summary>
    public void Show()
    {
        if (!m_IsClosed || !IsAlive || Player.instance is { IsLocked: true })
        {
            return;
        }

        FindEntries();
        if (m_Items.Count == 0)
        {
            return;
        }

        m_GoInProgress = false;
        Panel.SetActive(true);
        if (TimeManager.instance is { } clock)
        {
            clock.Pause(true);
            m_Paused = clock;
        }

        m_Blackout?.SetActive(true);
        m_AnimationController?.Show(true);
        GetComponent<CloseableWindow>()?.AddToStack();
        m_IsClosed = false;
    }

    /// <summary>Fills the list: the spy phone, when the scene has one, always first.</summary>
    public void FindEntries()
    {
        m_Items.Clear();
        m_Phone ??= World.FindByName(PhoneName);
        if (m_Phone is { IsAlive: true } phone)
        {
            m_Items.Add(new Entry(phone, PhonePhoto, PhoneTitle));
        }

        AddNpcsInSight();

        m_ListView?.SetDataSource<GotonpcListItem, Entry>(m_Items, static (view, entry) => view.Init(entry), grouped: false);
    }

    /// <summary>An entry's tap: acts once per opening, and closes the list.</summary>
    public void Goto(GotonpcListItem entry)
    {
        if (m_GoInProgress)
        {
            return;
        }

        m_GoInProgress = true;
        Close();
        if (entry.item is not { Target: { IsAlive: true } target })
        {
            return;
        }

        // The radial menu and any action under way give way to the walk.
        Player.instance?.OnGoToNpc();
        if (target == m_Phone)
        {
            if (Player.instance is { } player && m_CallphoneAction is { Callback: { } ring } action && ring.Available(player, target, action))
            {
                ring.TryRun(player, target, action, null);
            }

            OnCallPhone.Invoke(target);
        }
        else
        {
            Player.instance?.TalkToNpc(target);
            OnGoto.Invoke(target);
        }
    }

    /// <summary>Starts the slide away; the list counts as closed once <see cref="Disable"/> ends it.</summary>
    public void Close()
    {
        if (m_IsClosed)
        {
            return;
        }

        GetComponent<CloseableWindow>()?.RemoveFromStack();
        m_Hiding = true;
        if (m_AnimationController is { } animation)
        {
            animation.Show(false);
        }
        else
        {
            Disable();
        }
    }

    /// <summary>The end of the slide away: the clock goes on and the list is closed.</summary>
    public void Disable()
    {
        // The panel's animation starts hidden whenever the panel is switched on, and says so: only the end of a
        // slide away closes the list.
        if (m_IsClosed || !m_Hiding)
        {
            return;
        }

        m_Hiding = false;

        ReleasePause();
        m_Blackout?.SetActive(false);
        Panel.SetActive(false);
        m_IsClosed = true;
    }

    private void ReleasePause()
    {
        if (m_Paused is { IsAlive: true } clock)
        {
            clock.Pause(false);
        }

        m_Paused = null;
    }
}
