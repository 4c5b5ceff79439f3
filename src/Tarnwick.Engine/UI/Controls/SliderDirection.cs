namespace Tarnwick.Engine.UI;

/// <summary>Which way a slider's or scrollbar's value grows.</summary>
public enum SliderDirection : byte
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
