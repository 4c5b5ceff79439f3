using Tarnwick.Engine.Content;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Core.Audio;

/// <summary>The sound of an action of a tenant, the landlord or a door, as tuning data.</summary>
public sealed class ActionAudioSettings : BalanceObject
{
    [Main]
    public ActionAudioBase? Data { get; init; } = new ActionAudio();

    /// <summary>
    /// The sound for a performer. In a list, the first entry without tags, or whose tags hold the performer's, so an
    /// untagged entry placed first serves everyone and an entry with an empty tag list serves no one.
    /// </summary>
    public ActionAudio? GetActionAudio(ActionAudio.AudioTags tag)
    {
        switch (Data)
        {
            case ActionAudio one:
                return one;
            case GenderActionAudio list:
                foreach (var entry in list.List)
                {
                    if (entry.Tags is null || entry.Tags.Contains(tag))
                    {
                        return entry;
                    }
                }

                return null;
            default:
                return null;
        }
    }

    /// <summary>The skeleton event that starts the performer's sound; empty when it starts with the action.</summary>
    public string GetKey(ActionAudio.AudioTags tag) => GetActionAudio(tag)?.Key ?? "";
}
