namespace Tarnwick.Game.Tests.Flats;

/// <summary>
/// The real game with the real content and one more scene, written by the test: flats built from the block's own
/// templates and art.
/// </summary>
internal sealed class Stage(string scene) : RealGame<Stage>(SceneName, new Dictionary<string, string> { [SceneName + ".scene.yaml"] = scene })
{
    private const string SceneName = "flats_stage";
}
