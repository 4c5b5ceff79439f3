namespace Tarnwick.Engine.Navigation;

/// <summary>The link an agent is crossing: where it got on, where it must get off, and the authored link.</summary>
public readonly record struct NavLinkInfo(Vector3 Start, Vector3 End, NavLink Link);
