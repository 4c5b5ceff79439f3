namespace Tarnwick.Engine.Input;

/// <summary>One axis read from two actions: -1 with the negative one fully driven, 1 with the positive one.</summary>
public sealed class InputAxis
{
    internal InputAxis(string name, InputAction negative, InputAction positive)
    {
        Name = name;
        Negative = negative;
        Positive = positive;
    }

    public string Name { get; }

    public InputAction Negative { get; }

    public InputAction Positive { get; }

    public float Value => Positive.Value - Negative.Value;

    /// <summary>Driven past the dead zone to either side.</summary>
    public bool IsActive => Positive.Value > 0 || Negative.Value > 0;
}
