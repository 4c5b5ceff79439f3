namespace Tarnwick.Game.Controls.Gamepad;

/// <summary>One step of a rumble pattern: a strength from 0 to 1 held for a time of the game clock.</summary>
public readonly record struct VibrateSettings(float Intensity, float Duration);
