using Tarnwick.Tools.Sound.Synthesis;

namespace Tarnwick.Tools.Sound.Rendering;

/// <summary>One sound of a render, every range drawn: where it starts, what makes it, and how it is mixed.</summary>
internal sealed record Sound(double Start, IVoiceKind Kind, VoiceContext Voice, double Gain, double Pan, double Send);
