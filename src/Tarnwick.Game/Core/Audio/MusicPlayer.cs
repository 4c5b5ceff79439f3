using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Core.Audio;

/// <summary>
/// The music of a scene: a playlist on the audio source of its object, and the police, warning and end tracks, which
/// the music mixer's snapshots bring up over it. It can also bend the music's pitch and stop every sound effect.
/// </summary>
public sealed partial class MusicPlayer : BehaviourSingleton<MusicPlayer>, IStep, IChecked
{
    private const string MasterPitch = "MasterPitch";

    private int m_Index;
    private AudioSource? m_Source;

    /// <summary>Starts the playlist at a track chosen by chance rather than at the first.</summary>
    public bool RandomTrack { get; init; } = true;

    /// <summary>Real seconds a change of snapshot takes.</summary>
    public float SmoothTime { get; set; } = 3;

    /// <summary>The snapshots of <see cref="MusicMaster"/> for the playlist and each special track.</summary>
    public string TrackSnapshot { get; init; } = "Track";

    public string PoliceSnapshot { get; init; } = "Police";

    public string WarningSnapshot { get; init; } = "Warning";

    public string TheEndSnapshot { get; init; } = "TheEnd";

    /// <summary>The music mixer: its snapshots, and its "MasterPitch" that bends the music.</summary>
    public AudioMixer? MusicMaster { get; init; }

    /// <summary>The sound-effects mixer, whose "MasterPitch" stops every effect.</summary>
    public AudioMixer? SoundMaster { get; init; }

    public List<SoundClip> TrackList { get; init; } = new();

    public AudioSource? PoliceTrack { get; init; }

    public AudioSource? WarningTrack { get; init; }

    public AudioSource? AlarmTrack { get; init; }

    public AudioSource? TheEndTrack { get; init; }

    /// <summary>The playlist track that plays next.</summary>
    public int NextTrack => m_Index;

    protected override void Start()
    {
        if (RandomTrack && TrackList.Count > 0)
        {
            m_Index = World.Random.Range(0, TrackList.Count);
        }

        m_Source = GetComponent<AudioSource>();
        PlayNormalTrack();
    }

    /// <summary>
    /// When the playlist's source has nothing playing (it has not begun, or a track ended) the next track starts,
    /// after the last the first. A paused source keeps its place.
    /// </summary>
    public void Step()
    {
        if (m_Source is null || TrackList.Count == 0 || m_Source.IsPlaying || m_Source.IsPaused || m_Source.IsDelayed)
        {
            return;
        }

        if (m_Index >= TrackList.Count)
        {
            m_Index = 0;
        }

        m_Source.Clip = TrackList[m_Index];
        m_Index++;
        m_Source.StartTime = 0;
        m_Source.Play();
    }

    /// <summary>Back to the playlist's mix: when the police leave, when an offence is over, after a death.</summary>
    public void PlayNormalTrack() => Transition(TrackSnapshot);

    public void PlayPoliceTrack() => PlaySpecial(PoliceTrack, PoliceSnapshot);

    public void PlayWarningTrack() => PlaySpecial(WarningTrack, WarningSnapshot);

    public void PlayTheEndTrack() => PlaySpecial(TheEndTrack, TheEndSnapshot);

    /// <summary>The alarm, over whatever mix is on.</summary>
    public void PlayAlarm() => AlarmTrack?.Play();

    public void Pause() => m_Source?.Pause();

    public void Resume() => m_Source?.UnPause();

    private void PlaySpecial(AudioSource? track, string snapshot)
    {
        if (track is not null)
        {
            track.Stop();
            track.StartTime = 0;
            track.Play();
        }

        Transition(snapshot);
    }

    private void Transition(string snapshot)
    {
        if (MusicMaster is not null && World.GetSystem<AudioSystem>() is { } audio && !audio.Mixer(MusicMaster).TransitionTo(snapshot, SmoothTime))
        {
            World.Log.Error($"MusicPlayer: the mixer \"{MusicMaster.Name}\" has no snapshot \"{snapshot}\"");
        }
    }

    void IChecked.Check(CheckReport report)
    {
        if (MusicMaster is not null)
        {
            foreach (var snapshot in new[] { TrackSnapshot, PoliceSnapshot, WarningSnapshot, TheEndSnapshot })
            {
                if (!MusicMaster.Snapshots.Exists(s => s.Name == snapshot))
                {
                    report.Error(nameof(MusicMaster), $"the mixer \"{MusicMaster.Name}\" has no snapshot \"{snapshot}\"");
                }
            }
        }

        foreach (var (field, mixer) in new[] { (nameof(MusicMaster), MusicMaster), (nameof(SoundMaster), SoundMaster) })
        {
            if (mixer is not null && !mixer.Parameters.Exists(p => p.Name == MasterPitch))
            {
                report.Error(field, $"the mixer \"{mixer.Name}\" has no parameter \"{MasterPitch}\"");
            }
        }
    }
}
