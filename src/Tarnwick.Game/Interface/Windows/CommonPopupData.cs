namespace Tarnwick.Game.Interface.Windows;

/// <summary>A plain notice for the toast: its text or string-table key, and what a click on it does.</summary>
public sealed record CommonPopupData(string Text, Action? ClickAction);
