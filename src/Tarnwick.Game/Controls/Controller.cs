namespace Tarnwick.Game.Controls;

/// <summary>The game's pad controls: <see cref="PlayerActions"/>, the one action set that menus and the pad focus poll.</summary>
public static partial class Controller;
