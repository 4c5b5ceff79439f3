using SkiaSharp;

namespace Tarnwick.Desktop.Rendering;

/// <summary>Device pixels that a frame draws differently because of the command at <see cref="Index"/>.</summary>
internal readonly record struct Change(int Index, SKRectI Pixels);
