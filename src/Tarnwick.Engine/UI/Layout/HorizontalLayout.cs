namespace Tarnwick.Engine.UI;

/// <summary>Lays its children out left to right in one row.</summary>
public sealed class HorizontalLayout : LinearLayout
{
    public HorizontalLayout()
        : base(0) => ExpandChildHeight = true;
}
