using Tarnwick.Engine.Audio;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Core.Localization;

/// <summary>One spoken or sung sound in each language that has it.</summary>
public sealed class LocalizedAudioData : BalanceObject
{
    public Dictionary<SystemLanguage, SoundClip> Clips { get; init; } = new();
}
