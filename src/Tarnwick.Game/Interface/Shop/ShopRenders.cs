using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Interface.Shop;

/// <summary>Keeps its object active for three frames after it is switched on, then switches it off.</summary>
public sealed class ShopRenders : Component, IStep
{
    private int m_Frames = 3;

    public void Step()
    {
        if (m_Frames-- == 1)
        {
            Object.SetActive(false);
        }
    }

    protected override void OnEnable() => m_Frames = 3;
}
