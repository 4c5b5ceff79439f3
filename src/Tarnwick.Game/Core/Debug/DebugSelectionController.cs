using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Core.Debug;

/// <summary>
/// A developer's panel with the data of the tenant last clicked (the pointer's selected object): name, temperament,
/// job, the three stats, the current action and its target. It hides while nothing visible is selected.
/// </summary>
public sealed class DebugSelectionController : Component, IStep
{
    private const string Nothing = "#n#";

    private readonly List<UiGraphic> m_Renderers = new();
    private float m_Shown = -1;
    private Npc? m_Filled;
    private int m_FilledMood = int.MinValue;
    private int m_FilledPatriot = int.MinValue;
    private int m_FilledLoyalty = int.MinValue;
    private object? m_FilledAction;
    private object? m_FilledTarget;

    public required UiText Name { get; init; }

    public required UiText Type { get; init; }

    public required UiText Job { get; init; }

    public required UiText MoodValue { get; init; }

    public required UiText PatriotValue { get; init; }

    public required UiText LoyaltyValue { get; init; }

    public required UiText Event { get; init; }

    public required UiText Target { get; init; }

    /// <summary>Whether the panel shows a tenant.</summary>
    public bool Shown => m_Shown > 0;

    public void Step()
    {
        var selected = World.GetSystem<EventSystem>()?.SelectedObject;
        var npc = selected?.GetComponent<Npc>();
        if (npc is null || !npc.IsVisible())
        {
            SetOpacity(0);
            m_Filled = null;
            return;
        }

        SetOpacity(1);
        Fill(npc);
    }

    protected override void Start()
    {
        m_Renderers.AddRange(Object.GetComponentsInChildren<UiGraphic>(includeInactive: true));
        SetOpacity(0);
    }

    // Texts are written only when what they show changes, so that a watched tenant costs nothing per frame.
    private void Fill(Npc npc)
    {
        if (m_Filled != npc)
        {
            m_Filled = npc;
            Name.Text = npc.GetName();
            Type.Text = npc.NpcType is { } type ? type.Id.ToString() : Nothing;
            Job.Text = npc.Job?.Name ?? Nothing;
            m_FilledMood = m_FilledPatriot = m_FilledLoyalty = int.MinValue;
            m_FilledAction = m_FilledTarget = this;
        }

        Write(MoodValue, npc.Stats.Mood, ref m_FilledMood);
        Write(PatriotValue, npc.Stats.Patriotism, ref m_FilledPatriot);
        Write(LoyaltyValue, npc.Stats.Loyalty, ref m_FilledLoyalty);
        if (!ReferenceEquals(m_FilledAction, npc.CurrentAction))
        {
            m_FilledAction = npc.CurrentAction;
            Event.Text = npc.CurrentAction?.Name ?? Nothing;
        }

        if (!ReferenceEquals(m_FilledTarget, npc.Target))
        {
            m_FilledTarget = npc.Target;
            Target.Text = npc.Target?.Name ?? Nothing;
        }
    }

    // To the nearest whole number, halves to the even one.
    private static void Write(UiText text, float value, ref int shown)
    {
        var rounded = (int)MathF.Round(value, MidpointRounding.ToEven);
        if (rounded != shown)
        {
            shown = rounded;
            text.Text = rounded.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void SetOpacity(float alpha)
    {
        if (alpha == m_Shown)
        {
            return;
        }

        m_Shown = alpha;
        for (var i = 0; i < m_Renderers.Count; i++)
        {
            m_Renderers[i].Color = m_Renderers[i].Color.WithAlpha(alpha);
        }
    }
}
