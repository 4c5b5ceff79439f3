using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Building.Block;

/// <summary>
/// The derelict look of an empty flat, laid over rooms that are drawn repaired: stages of ruin taken away one after
/// another as the repair goes on (fungi and webs first, the boards over the window last), and the decorator's steps
/// standing in a room that is half done.
/// </summary>
public sealed class Ruin : Component
{
    private float m_Repaired;

    /// <summary>The stages, in the order a repair takes them away.</summary>
    public SceneObject[] Stages { get; set; } = [];

    /// <summary>Shown only while the repair has begun and not ended.</summary>
    public SceneObject? Ladder { get; set; }

    /// <summary>How far the repair has come, from 0 (derelict) to 1 (repaired); each stage goes at its share.</summary>
    public float Repaired
    {
        get => m_Repaired;
        set
        {
            m_Repaired = Math.Clamp(value, 0, 1);
            Show();
        }
    }

    protected override void Awake() => Show();

    protected override void Start() => Show();

    private void Show()
    {
        var count = Stages.Length;
        for (var i = 0; i < count; i++)
        {
            // Stage i goes once the repair has passed its share, so a finished repair leaves none and a new one all.
            Stages[i]?.SetActive(m_Repaired < (i + 1f) / count);
        }

        Ladder?.SetActive(m_Repaired > 0 && m_Repaired < 1);
    }
}
