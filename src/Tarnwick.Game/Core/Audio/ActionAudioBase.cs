namespace Tarnwick.Game.Core.Audio;

/// <summary>The sound of an action: one sound (<see cref="ActionAudio"/>) or one per performer (<see cref="GenderActionAudio"/>).</summary>
public abstract class ActionAudioBase;
