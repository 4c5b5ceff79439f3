namespace Tarnwick.Engine.Input;

/// <summary>Two axes read from four actions, as a stick reads: x from left and right, y from down and up.</summary>
public sealed class InputVector
{
    internal InputVector(string name, InputAction left, InputAction right, InputAction down, InputAction up)
    {
        Name = name;
        X = new InputAxis(name + "X", left, right);
        Y = new InputAxis(name + "Y", down, up);
    }

    public string Name { get; }

    public InputAxis X { get; }

    public InputAxis Y { get; }

    public Vector2 Value => new(X.Value, Y.Value);

    public bool IsActive => X.IsActive || Y.IsActive;
}
