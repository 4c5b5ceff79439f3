using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Icons;

namespace Tarnwick.Game.Interface.Quests;

/// <summary>
/// Hangs the quest log's panel below a line of the scene (the street's pavement), so that the people, cars and flags
/// in the street stay in sight over it, and sizes the panel to a whole number of entries: as many as the screen holds
/// under that line and no more than there are. Without a line the panel keeps its authored top.
/// </summary>
public sealed class LogPlacement : Component, ILateStep
{
    /// <summary>The scene's line the panel hangs below; its top edge follows this point on screen.</summary>
    public SceneObject? Ground { get; set; }

    /// <summary>The list whose active entries are counted.</summary>
    public UiRect? Entries { get; init; }

    /// <summary>The height of one entry and the gap after it, in canvas pixels.</summary>
    public float Step { get; init; } = 48;

    /// <summary>The gap between two entries, which the last one does not have.</summary>
    public float Spacing { get; init; } = 4;

    /// <summary>The panel's height beside its entries: the heading above and the margins.</summary>
    public float Chrome { get; init; } = 34;

    /// <summary>The gap kept from the line above and from the screen's bottom.</summary>
    public float Gap { get; init; } = 8;

    /// <summary>The panel's top never comes higher than this far from the screen's top (under the money card).</summary>
    public float TopLimit { get; init; } = 76;

    /// <summary>However low the line sits, the panel shows at least this many entries.</summary>
    public int MinRows { get; init; } = 2;

    /// <summary>The panel's parts that show only while there is an entry.</summary>
    public SceneObject? Panel { get; init; }

    /// <summary>The entries the panel shows at once, as of the last frame.</summary>
    public int Rows { get; private set; }

    private IconsLayer? m_Layer;
    private Action? m_OnPlaced;

    protected override void Start()
    {
        // The icon layer is placed after the camera has moved; placed with it, the panel does not trail the street.
        m_Layer = IconsLayer.instance;
        if (m_Layer is not null)
        {
            m_OnPlaced = Place;
            m_Layer.Placed += m_OnPlaced;

            // A giver's pointer at the left border waits above the panel, not under it.
            if (Panel?.GetComponent<UiRect>() is { } panel)
            {
                m_Layer.KeepClear(panel);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (m_Layer is not null && m_OnPlaced is not null)
        {
            m_Layer.Placed -= m_OnPlaced;
            if (Panel?.GetComponent<UiRect>() is { } panel)
            {
                m_Layer.StopKeepingClear(panel);
            }
        }
    }

    public void LateStep() => Place();

    /// <summary>Puts the panel below the line as the camera shows it now.</summary>
    public void Place()
    {
        if (GetComponent<UiRect>() is not { } rect || Object.GetComponentInParent<Canvas>()?.RootCanvas is not { } canvas)
        {
            return;
        }

        var height = canvas.Size.Y > 0 ? canvas.Size.Y : 720;
        var count = CountEntries();
        Panel?.SetActive(count > 0);

        // The rect hangs from its top edge, measured from the canvas's bottom.
        var top = rect.AnchoredPosition.Y + (rect.AnchorMin.Y * height);
        if (Ground is { IsAlive: true } ground && IconsLayer.instance?.CameraObj is { IsAlive: true } camera)
        {
            var screen = camera.WorldToScreen(ground.Position);
            if (screen.Z > 0)
            {
                top = (screen.Y / canvas.Scale) - Gap;
            }
        }

        top = MathF.Min(top, height - TopLimit);
        var room = top - Gap - Chrome + Spacing;
        var rows = Math.Clamp((int)MathF.Floor(room / Step), Math.Min(MinRows, count), Math.Max(count, 1));
        rows = Math.Min(rows, Math.Max(count, 1));
        var panel = Chrome + (rows * Step) - Spacing;

        // A line so low that the fewest entries would not fit lifts the panel off the screen's bottom edge no further
        // than they need.
        top = MathF.Max(top, Gap + panel);
        Rows = rows;
        rect.AnchorMin = new Vector2(rect.AnchorMin.X, 0);
        rect.AnchorMax = new Vector2(rect.AnchorMax.X, 0);
        rect.Pivot = new Vector2(rect.Pivot.X, 1);
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, top);
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, panel);
    }

    private int CountEntries()
    {
        if (Entries is null)
        {
            return 0;
        }

        var count = 0;
        foreach (var child in Entries.Object.Children)
        {
            if (child.ActiveSelf && child.GetComponent<QuestViewLog>() is not null)
            {
                count++;
            }
        }

        return count;
    }
}
