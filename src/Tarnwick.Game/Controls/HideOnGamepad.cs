namespace Tarnwick.Game.Controls;

/// <summary>Hides its object while a pad drives the interface; with pointer and keyboard, as in this build, it always shows.</summary>
public sealed class HideOnGamepad : InputTypeObject
{
    public override void UpdateVisibility() => Object.SetActive(!InputService.IsGamepad());
}
