using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Settings;

namespace Tarnwick.Game.Interface.Menus.Poster;

/// <summary>A detail of a picture that shows only from a quality level up: below it, it is drawn fully clear.</summary>
public sealed class QualityDetail : Component, IStep
{
    /// <summary>The lowest quality level at which the detail shows.</summary>
    public int MinQuality { get; init; } = GraphicsQuality.Highest;

    private CanvasGroup? m_Group;

    /// <summary>True while the quality in use is high enough.</summary>
    public bool Showing => m_Group is null || m_Group.Alpha > 0;

    protected override void Awake() => m_Group = GetComponent<CanvasGroup>() ?? Object.AddComponent<CanvasGroup>();

    public void Step()
    {
        if (m_Group is not null)
        {
            m_Group.Alpha = GraphicsQuality.Of(World).Level >= MinQuality ? 1 : 0;
        }
    }
}
