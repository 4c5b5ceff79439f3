using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Effects;

/// <summary>
/// The outline of an interface image drawn from its blurred shape rather than its rectangle: when it starts, the
/// image on the same object takes it as the outline it draws, soft-edged even when authored with a hard edge.
/// </summary>
public sealed class ImageOutline : UiOutline
{
    // The blur of the shape's edge, in the rectangle's units, when none is authored.
    private const float MaskBlur = 2;

    protected override void Start()
    {
        base.Start();
        Bind();
        if (Softness <= 0)
        {
            Softness = MaskBlur;
        }
    }
}
