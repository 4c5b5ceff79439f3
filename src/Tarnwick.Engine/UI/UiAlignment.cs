namespace Tarnwick.Engine.UI;

/// <summary>Where something sits inside a rectangle: text in its box, children in a layout group.</summary>
public enum UiAlignment : byte
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
