namespace Tarnwick.Engine.UI;

/// <summary>Lays its children out top to bottom in one column.</summary>
public sealed class VerticalLayout : LinearLayout
{
    public VerticalLayout()
        : base(1) => ExpandChildWidth = true;
}
