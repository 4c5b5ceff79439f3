using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Audio;

/// <summary>
/// Plays action sounds on objects: on the first audio source of the object or below it, with the sound's clip,
/// volume, pitch, loop, delay and start offset.
/// </summary>
public static class ActionAudioPlayer
{
    // A start this close to a clip's end still lets something of it sound.
    private const float EndMargin = 0.1f;

    /// <summary>
    /// Plays a sound on a source, <paramref name="time"/> seconds into it (the part of the action already done), after
    /// <paramref name="delay"/> real seconds. A start beyond the clip is held just before its end.
    /// </summary>
    public static void PlayActionAudio(AudioSource source, ActionAudio audio, float delay, float time)
    {
        source.Clip = audio.Clip;
        source.Loop = audio.Loop;
        source.Volume = audio.Volume;
        source.Pitch = audio.Pitch;
        var start = MathF.Max(0, audio.Shift + time);
        if (audio.Clip is not null && source.World.GetSystem<AudioSystem>() is { } system && system.Length(audio.Clip) is var length and > 0)
        {
            start = Math.Clamp(start, 0, MathF.Max(0, length - EndMargin));
        }

        source.StartTime = start;
        source.PlayDelayed(audio.Delay + delay);
    }

    /// <summary>Plays a sound on the object; with no sound, stops what its source plays.</summary>
    public static void PlayActionAudio(SceneObject target, ActionAudio? audio, float delay, float time)
    {
        if (audio is null)
        {
            StopActionAudio(target);
            return;
        }

        if (SourceOf(target) is { } source)
        {
            PlayActionAudio(source, audio, delay, time);
        }
    }

    /// <summary>Plays the performer's sound of the settings; without settings, stops the object's sound.</summary>
    public static void PlayActionAudio(SceneObject target, ActionAudioSettings? settings, ActionAudio.AudioTags tag, float delay, float time)
    {
        if (settings is null)
        {
            StopActionAudio(target);
            return;
        }

        PlayActionAudio(target, settings.GetActionAudio(tag), delay, time);
    }

    public static void PlayActionAudio(SceneObject target, ActionAudioSettings? settings, float delay, float time) =>
        PlayActionAudio(target, settings, ActionAudio.AudioTags.Any, delay, time);

    /// <summary>Plays the object's source as it is set.</summary>
    public static void PlayActionAudio(SceneObject target) => SourceOf(target)?.Play();

    /// <summary>
    /// Stops the object's sound. An object that is switched off or gone, or whose source is, has nothing to stop: a
    /// source stops when it is disabled, so that is no error. Only an active object with no source at all is one.
    /// </summary>
    public static void StopActionAudio(SceneObject target)
    {
        if (!target.IsAlive)
        {
            return;
        }

        if (target.GetComponentInChildren<AudioSource>() is { } source)
        {
            source.Stop();
        }
        else if (target.ActiveInHierarchy && target.GetComponentInChildren<AudioSource>(includeInactive: true) is null)
        {
            target.World.Log.Error("Object " + target + " has no Audio Soure");
        }
    }

    /// <summary>Plays every audio source on and below the object.</summary>
    public static void PlayAllAudio(SceneObject target)
    {
        foreach (var source in AllSources(target))
        {
            source.Play();
        }
    }

    public static void StopAllAudio(SceneObject target)
    {
        foreach (var source in AllSources(target))
        {
            source.Stop();
        }
    }

    private static AudioSource? SourceOf(SceneObject target)
    {
        var source = target.GetComponentInChildren<AudioSource>();
        if (source is null)
        {
            target.World.Log.Error("Object " + target + " has no Audio Soure");
        }

        return source;
    }

    private static List<AudioSource> AllSources(SceneObject target)
    {
        var sources = target.GetComponentsInChildren<AudioSource>();
        if (sources.Count == 0)
        {
            target.World.Log.Info("Object " + target + " has no Audio Soure");
        }

        return sources;
    }
}
