using System.Diagnostics.CodeAnalysis;

namespace Tarnwick.Engine.Input;

/// <summary>
/// One control that can drive an action: a key, a mouse button, a pad button or one side of a pad axis. Its text
/// form ("Key.W", "Mouse.Left", "Pad.South", "Pad.LeftY+") is what settings and content store.
/// </summary>
public readonly record struct InputBinding(BindingKind Kind, int Code)
{
    /// <summary>How far an axis must be pushed before a press of it counts as a new binding.</summary>
    public const float AxisCaptureThreshold = 0.5f;

    public Key Key => (Key)Code;

    public MouseButton Mouse => (MouseButton)Code;

    public PadButton PadButton => (PadButton)Code;

    public PadAxis PadAxis => (PadAxis)Code;

    public bool IsPad => Kind is BindingKind.PadButton or BindingKind.PadAxisPositive or BindingKind.PadAxisNegative;

    public static InputBinding Of(Key key) => new(BindingKind.Key, (int)key);

    public static InputBinding Of(MouseButton button) => new(BindingKind.Mouse, (int)button);

    public static InputBinding Of(PadButton button) => new(BindingKind.PadButton, (int)button);

    /// <summary>The axis pushed to its positive end.</summary>
    public static InputBinding Positive(PadAxis axis) => new(BindingKind.PadAxisPositive, (int)axis);

    /// <summary>The axis pushed to its negative end.</summary>
    public static InputBinding Negative(PadAxis axis) => new(BindingKind.PadAxisNegative, (int)axis);

    /// <summary>
    /// The control that an event pressed: a key or button going down, or an axis pushed past half way. A rebinding
    /// screen takes the first of these that arrives.
    /// </summary>
    public static bool TryFromPress(in InputEvent e, out InputBinding binding)
    {
        binding = e.Kind switch
        {
            InputEventKind.KeyDown => Of(e.Key),
            InputEventKind.MouseDown => Of(e.Button),
            InputEventKind.PadDown => Of(e.PadButton),
            InputEventKind.PadAxisMoved when e.Value >= AxisCaptureThreshold => Positive(e.PadAxis),
            InputEventKind.PadAxisMoved when e.Value <= -AxisCaptureThreshold => Negative(e.PadAxis),
            _ => default,
        };
        return binding.Kind != BindingKind.None;
    }

    public static InputBinding Parse(string text) =>
        TryParse(text, out var binding) ? binding : throw new FormatException(
            $"\"{text}\" is not a binding: write Key.NAME, Mouse.Left|Right|Middle, Pad.BUTTON or Pad.AXIS+ / Pad.AXIS-");

    public static bool TryParse(string? text, out InputBinding binding)
    {
        binding = default;
        var dot = text?.IndexOf('.') ?? -1;
        if (text is null || dot <= 0 || dot == text.Length - 1)
        {
            return false;
        }

        var device = text.AsSpan(0, dot);
        var control = text.AsSpan(dot + 1);
        if (device.SequenceEqual("Key"))
        {
            return TryName(control, BindingKind.Key, out Key _, out binding);
        }

        if (device.SequenceEqual("Mouse"))
        {
            return TryName(control, BindingKind.Mouse, out MouseButton _, out binding);
        }

        if (!device.SequenceEqual("Pad"))
        {
            return false;
        }

        var last = control[^1];
        if (last is '+' or '-')
        {
            var kind = last == '+' ? BindingKind.PadAxisPositive : BindingKind.PadAxisNegative;
            return TryName(control[..^1], kind, out PadAxis _, out binding);
        }

        return TryName(control, BindingKind.PadButton, out PadButton _, out binding);
    }

    public override string ToString() => Kind switch
    {
        BindingKind.Key => "Key." + Key,
        BindingKind.Mouse => "Mouse." + Mouse,
        BindingKind.PadButton => "Pad." + PadButton,
        BindingKind.PadAxisPositive => "Pad." + PadAxis + "+",
        BindingKind.PadAxisNegative => "Pad." + PadAxis + "-",
        _ => "None",
    };

    // Names only: a number would parse as an enum value too and make settings files unreadable.
    private static bool TryName<T>(ReadOnlySpan<char> name, BindingKind kind, [MaybeNullWhen(false)] out T value, out InputBinding binding)
        where T : struct, Enum
    {
        binding = default;
        if (name.Length == 0 || !char.IsLetter(name[0]) || !Enum.TryParse(name, false, out value) || !Enum.IsDefined(value))
        {
            value = default;
            return false;
        }

        binding = new InputBinding(kind, Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture));
        return true;
    }
}
