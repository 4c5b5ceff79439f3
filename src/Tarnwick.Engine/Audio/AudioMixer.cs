using Tarnwick.Engine.Content;

namespace Tarnwick.Engine.Audio;

/// <summary>
/// An authored mixer: a tree of groups with volumes in decibels, exposed parameters and snapshots. The asset is only
/// the design; what a running game has set lives in <see cref="MixerState"/>, one per world.
/// </summary>
public sealed class AudioMixer : Asset
{
    /// <summary>The groups; the first is the master, every other names its parent.</summary>
    public List<MixerGroup> Groups { get; init; } = new();

    public List<MixerParameter> Parameters { get; init; } = new();

    public List<MixerSnapshot> Snapshots { get; init; } = new();

    public int IndexOfGroup(string name)
    {
        for (var i = 0; i < Groups.Count; i++)
        {
            if (Groups[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }
}
