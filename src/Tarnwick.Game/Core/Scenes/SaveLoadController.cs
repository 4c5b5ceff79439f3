using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Core.Scenes;

/// <summary>
/// The one controller that outlives every scene: it switches scenes behind the load screen with the sound muted,
/// starts saves and loads of saves, and applies the player's settings when the game starts. Every
/// scene carries a copy so that the game can start in any of them; the first copy that wakes is kept and the others
/// remove themselves.
/// </summary>
public sealed partial class SaveLoadController : Component, IStep
{
    /// <summary>The scene loaded alone between two scenes, so that nothing of the old one stays.</summary>
    public const string TransitScene = "empty_scene";

    /// <summary>The load screen, switched on for the length of a switch; it must lie below the controller's object.</summary>
    public SceneObject? LoadScreen { get; init; }

    /// <summary>Raised with the progress of the target scene's load, from 0 to 1, while the load screen is on.</summary>
    public SceneEvent<float> OnProgress { get; init; } = new();

    public AudioMixer? MusicMixer { get; set; }

    public AudioMixer? SoundMixer { get; set; }

    public AudioMixer? EnvironmentMixer { get; set; }

    /// <summary>The game's controller, or null before the first scene with one has woken.</summary>
    public static SaveLoadController? instance =>
        World.Current is { } world && PerGame.Of(world).Get<SaveLoadController>() is { IsAlive: true } found ? found : null;

    protected override void Awake()
    {
        var slots = PerGame.Of(World);
        if (slots.Get<SaveLoadController>() is { IsAlive: true } first && first != this)
        {
            Object.Root.Destroy();
            return;
        }

        slots.Set(this);
        World.KeepAcrossScenes(Object);
        LoadScreen?.SetActive(false);
    }

    // Once a run: the controller is kept, and the first scene's string table and mixers are there by now.
    public void Step() => PollWriter();

    protected override void Start()
    {
        if (instance == this)
        {
            ApplyGameSettings();
            KeepLoadScreenPictures();
            PreloadGame();
        }
    }
}
