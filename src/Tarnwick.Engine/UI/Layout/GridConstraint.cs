namespace Tarnwick.Engine.UI;

public enum GridConstraint : byte
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,

    /// <summary>Exactly <see cref="GridLayout.ConstraintCount"/> columns.</summary>
    FixedColumnCount,

    /// <summary>Exactly <see cref="GridLayout.ConstraintCount"/> rows.</summary>
    FixedRowCount,
}
