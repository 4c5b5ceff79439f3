using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Audio;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Story.Endings;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Story.Endings;

/// <summary>
/// A game scene over the repository's content with what the endings need and nothing else: the kept scene switcher,
/// the clock, a camera, the music and the endings object as the block places it.
/// </summary>
internal sealed class EndingsScene : ContentScene<EndingsScene>
{
    /// <param name="dataFolder">Where the game keeps the player's settings; none when null.</param>
    public EndingsScene(string? dataFolder = null)
        : base(new TestDisplay(), 5, dataFolder is null ? null : new TestSystem(dataFolder))
    {
        World.MakeCurrent();
        var scene = World.CreateScene("game");
        Content.Template("save_load")!.Copy(scene);
        World.CreateObject("localization", scene).AddComponent(new Tarnwick.Game.Core.Localization.Localization { Settings = Content.Asset<LanguageSettings>("languages")! });
        var managers = World.CreateObject("managers", scene);
        Time = managers.AddComponent<TimeManager>();
        Time.PauseChangedEvent += paused => PauseEdges.Add(paused);
        Camera = (Camera)World.CreateObject("camera", scene).AddComponent(new Camera { Far = 60 });
        Music = (MusicPlayer)World.CreateObject("music", scene).AddComponent(new MusicPlayer { RandomTrack = false });
        Endings = Content.Template("endings")!.Copy(scene).GetComponent<EndGameController>()!;
        Frames(1);
    }

    public TimeManager Time { get; }

    public Camera Camera { get; }

    public MusicPlayer Music { get; }

    public EndGameController Endings { get; }

    /// <summary>Each time the clock stopped (true) or went on again (false).</summary>
    public List<bool> PauseEdges { get; } = new();

    public SaveLoadController Switcher => SaveLoadController.instance!;

    /// <summary>The final comics' animator, once their scene is open.</summary>
    public Animator? Sequence => World.FindByName(EndGameController.SequenceObjectName)?.GetComponent<Animator>();

    /// <summary>Runs real seconds until the named scene is the active one and no switch runs (at most twenty).</summary>
    public EndingsScene UntilScene(string name)
    {
        for (var i = 0; i < 20 * 60; i++)
        {
            if (World.ActiveScene?.Name == name && !Switcher.IsSwitching)
            {
                return Frames(1);
            }

            Frames(1);
        }

        throw new InvalidOperationException($"\"{name}\" did not open; the active scene is \"{World.ActiveScene?.Name}\".");
    }

    /// <summary>Runs frames until the final comics wait for a key (at most five seconds); whether they do.</summary>
    public bool UntilPaused(FinalCutscenePause pause)
    {
        for (var i = 0; i < 5 * 60 && !pause.Paused; i++)
        {
            Frames(1);
        }

        return pause.Paused;
    }

    /// <summary>The names of the final comics' panels shown now, "row/panel".</summary>
    public List<string> ShownPanels()
    {
        var shown = new List<string>();
        if (World.FindByName(EndGameController.SequenceObjectName) is not { } page)
        {
            return shown;
        }

        foreach (var row in page.Children)
        {
            if (!row.ActiveSelf || row.Name is "page" or "prompt")
            {
                continue;
            }

            foreach (var panel in row.Children)
            {
                if (panel.ActiveSelf)
                {
                    shown.Add(row.Name + "/" + panel.Name);
                }
            }
        }

        return shown;
    }
}
