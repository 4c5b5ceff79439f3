namespace Tarnwick.Game.Interface.Windows;

/// <summary>One demand the bill window shows: why (a string-table key) and how much.</summary>
public readonly record struct BillNotice(string Reason, int Money);
