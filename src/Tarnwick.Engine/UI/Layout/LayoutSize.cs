namespace Tarnwick.Engine.UI;

/// <summary>What an object asks of a layout along one axis.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible);
