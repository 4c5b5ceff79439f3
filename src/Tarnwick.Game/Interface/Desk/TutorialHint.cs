using System.Numerics;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Forms;
using Tarnwick.Game.Interface.Notebook;

namespace Tarnwick.Game.Interface.Desk;

/// <summary>
/// Places a tutorial hint beside the control it names, every frame it is shown: the note on one side of the
/// control's rectangle, its arrow's tip on that rectangle's edge, the note kept inside the screen. The control is a
/// fixed one, the photo of a tenant in the notebook's index (which moves with the rows), or the submit stamp of
/// the paper open at the moment.
/// </summary>
public sealed class TutorialHint : Component, ILateStep
{
    /// <summary>Between the arrow's tip and the control, so the tip touches the edge without hiding it.</summary>
    public const float Gap = 2;

    // A note beside a control stands a little above its top: clear of a row below, still level with its middle.
    private const float Rise = 10;

    private readonly List<BaseRaportView> m_DossierPapers = new();
    private readonly List<CharacteristicView> m_DossierReferences = new();
    private readonly List<RaportWindow> m_DeskReports = new();
    private readonly List<CharacteristicsWindow> m_DeskReferences = new();
    private readonly List<BlackmailWindow> m_DeskLetters = new();
    private readonly List<DossierNpcInfo> m_Photos = new();
    private DossierNpcInfo? m_Photo;

    /// <summary>Which side of the control the note sits on.</summary>
    public enum Sides
    {
        Above,
        Below,
        Left,
        Right,
    }

    /// <summary>A control that stays where it is.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>The tenant (by object or data name) whose photo in the notebook's index the hint points at.</summary>
    public string? Tenant { get; set; }

    /// <summary>The hint points at the submit stamp of the paper that is open.</summary>
    public bool Paper { get; set; }

    public Sides Side { get; set; } = Sides.Above;

    /// <summary>The note's arrow; its picture points down when not turned.</summary>
    public UiRect? Arrow { get; set; }

    /// <summary>The rectangle pointed at the last time the hint was placed, for the eye and for tests.</summary>
    public UiRect? Pointed { get; private set; }

    public void LateStep() => Place();

    /// <summary>Moves the note and its arrow beside the control; leaves them where they are when none is shown.</summary>
    public void Place()
    {
        var note = Object.GetComponent<UiRect>();
        var parent = Object.Parent?.GetComponent<UiRect>();
        Pointed = FindTarget();
        if (note is null || parent is null || Pointed is null || Arrow is null)
        {
            return;
        }

        var screen = parent.CanvasBounds;
        var target = Pointed.CanvasBounds;
        var size = note.SizeDelta;
        var reach = Arrow.SizeDelta.Y + Gap;
        var (tip, center, turn) = Side switch
        {
            Sides.Below => (new Vector2(target.Center.X, target.Y - Gap),
                new Vector2(target.Center.X, target.Y - reach - (size.Y / 2)), 180f),
            Sides.Left => (new Vector2(target.X - Gap, target.Center.Y),
                new Vector2(target.X - reach - (size.X / 2), target.YMax + Rise - (size.Y / 2)), 90f),
            Sides.Right => (new Vector2(target.XMax + Gap, target.Center.Y),
                new Vector2(target.XMax + reach + (size.X / 2), target.YMax + Rise - (size.Y / 2)), -90f),
            _ => (new Vector2(target.Center.X, target.YMax + Gap),
                new Vector2(target.Center.X, target.YMax + reach + (size.Y / 2)), 0f),
        };

        center = new Vector2(
            Math.Clamp(center.X, screen.X + (size.X / 2), screen.XMax - (size.X / 2)),
            Math.Clamp(center.Y, screen.Y + (size.Y / 2), screen.YMax - (size.Y / 2)));
        note.AnchoredPosition = center - screen.Center;

        // The arrow runs from the note's edge to the tip, across the gap the note keeps from the control.
        var half = Arrow.SizeDelta.Y / 2;
        var arrowAt = Side switch
        {
            Sides.Below => new Vector2(tip.X, tip.Y - half),
            Sides.Left => new Vector2(tip.X - half, tip.Y),
            Sides.Right => new Vector2(tip.X + half, tip.Y),
            _ => new Vector2(tip.X, tip.Y + half),
        };
        Arrow.AnchoredPosition = arrowAt - center;
        Arrow.Object.LocalEulerAngles = new Vector3(0, 0, turn);
    }

    /// <summary>Where the arrow's tip lies, in canvas pixels, once placed.</summary>
    public Vector2 Tip()
    {
        if (Arrow is null)
        {
            return default;
        }

        var arrow = Arrow.CanvasBounds;
        return Side switch
        {
            Sides.Below => new Vector2(arrow.Center.X, arrow.YMax),
            Sides.Left => new Vector2(arrow.XMax, arrow.Center.Y),
            Sides.Right => new Vector2(arrow.X, arrow.Center.Y),
            _ => new Vector2(arrow.Center.X, arrow.Y),
        };
    }

    private UiRect? FindTarget()
    {
        if (Tenant is { Length: > 0 } tenant)
        {
            return FindPhoto(tenant);
        }

        if (Paper)
        {
            return FindStamp();
        }

        return Target is { ActiveInHierarchy: true } target ? target.GetComponent<UiRect>() : null;
    }

    private UiRect? FindPhoto(string tenant)
    {
        if (m_Photo is not { IsAlive: true, Object.ActiveInHierarchy: true } info || !IsTenant(info, tenant))
        {
            m_Photo = null;
            m_Photos.Clear();
            World.FindObjectsOfType(m_Photos);
            for (var i = 0; i < m_Photos.Count && m_Photo is null; i++)
            {
                if (m_Photos[i].Object.ActiveInHierarchy && IsTenant(m_Photos[i], tenant))
                {
                    m_Photo = m_Photos[i];
                }
            }
        }

        return m_Photo is null ? null : m_Photo.m_Photo?.Object.GetComponent<UiRect>() ?? m_Photo.Object.GetComponent<UiRect>();
    }

    private static bool IsTenant(DossierNpcInfo info, string tenant) =>
        info.Npc is { } npc && (npc.Object.Name == tenant || npc.Data?.Name == tenant);

    private UiRect? FindStamp()
    {
        if (Pointed is { Object.ActiveInHierarchy: true } kept)
        {
            return kept;
        }

        m_DossierPapers.Clear();
        World.FindObjectsOfType(m_DossierPapers);
        for (var i = 0; i < m_DossierPapers.Count; i++)
        {
            if (Shown(m_DossierPapers[i].m_SendButton) is { } stamp)
            {
                return stamp;
            }
        }

        m_DossierReferences.Clear();
        World.FindObjectsOfType(m_DossierReferences);
        for (var i = 0; i < m_DossierReferences.Count; i++)
        {
            if (Shown(m_DossierReferences[i].m_SendButton) is { } stamp)
            {
                return stamp;
            }
        }

        m_DeskReports.Clear();
        World.FindObjectsOfType(m_DeskReports);
        for (var i = 0; i < m_DeskReports.Count; i++)
        {
            if (Shown(m_DeskReports[i].m_SendButton) is { } stamp)
            {
                return stamp;
            }
        }

        m_DeskReferences.Clear();
        World.FindObjectsOfType(m_DeskReferences);
        for (var i = 0; i < m_DeskReferences.Count; i++)
        {
            if (Shown(m_DeskReferences[i].m_SendButton) is { } stamp)
            {
                return stamp;
            }
        }

        m_DeskLetters.Clear();
        World.FindObjectsOfType(m_DeskLetters);
        for (var i = 0; i < m_DeskLetters.Count; i++)
        {
            if (Shown(m_DeskLetters[i].m_SendButton) is { } stamp)
            {
                return stamp;
            }
        }

        return null;
    }

    private static UiRect? Shown(Button? button) =>
        button is { Object.ActiveInHierarchy: true } ? button.Object.GetComponent<UiRect>() : null;
}
