namespace Tarnwick.Game.Core.Audio;

public sealed partial class ActionAudio
{
    /// <summary>Who performs an action, so that a list of sounds can give each their own.</summary>
    public enum AudioTags
    {
        Any = 0,
        Man = 1,
        Woman = 2,
        Daughter = 3,
        Son = 4,
        OldMan = 5,
        OldWoman = 6,
        Wife = 7,
        Chief = 8,
        Cat = 9,
        Girl = 10,
        Boy = 11,
    }
}
