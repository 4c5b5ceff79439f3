using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Tests.Content.Kit;

/// <summary>A component whose setter refuses values, as real ones do.</summary>
public sealed class Fussy : Component
{
    private int m_Size = 1;

    public int Size
    {
        get => m_Size;
        set => m_Size = value % 2 == 1 ? throw new ArgumentException("odd sizes only") : value;
    }
}
