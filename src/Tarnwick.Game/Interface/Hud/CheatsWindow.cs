using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Interface.Hud;

/// <summary>The cheat panel's background: "back" in the main chapter, "back_dlc" in the Gloamrest chapter.</summary>
public sealed class CheatsWindow : Component
{
    protected override void Awake()
    {
        var gloamrest = ChaptersSettings.In(World) is { CurrentChapter: ChaptersSettings.Chapters.Gloamrest };
        Object.Find("back")?.SetActive(!gloamrest);
        Object.Find("back_dlc")?.SetActive(gloamrest);
    }
}
