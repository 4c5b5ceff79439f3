using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>
/// How interface text finds its measure: the <see cref="ITextMeasure"/> service of the world, which the program sets to
/// its renderer so that layout matches drawing exactly, else <see cref="FixedWidthTextMeasure.Default"/>.
/// </summary>
public static class TextMeasures
{
    public static ITextMeasure For(World world) => world.GetService<ITextMeasure>() ?? FixedWidthTextMeasure.Default;
}
