using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>
/// Keeps sibling texts at one size: the shown texts below this object whose objects bear one of <see cref="Names"/>
/// are drawn, name by name, no larger than the size the tightest of them shrinks to on its own, so that the lines of
/// two cards or of two rows never differ in size.
/// </summary>
public sealed class TextSizeGroup : Component, ILateStep
{
    private readonly List<UiText> m_Texts = new();

    /// <summary>The object names of the texts, as their template names them; each name is a group of its own.</summary>
    public List<string> Names { get; set; } = new();

    public void LateStep()
    {
        m_Texts.Clear();
        Object.GetComponentsInChildren(m_Texts);
        foreach (var name in Names)
        {
            var shared = float.PositiveInfinity;
            foreach (var text in m_Texts)
            {
                // A text not laid out yet would shrink to nothing; it joins once it has its box.
                if (text.Object.Name == name && text.Rect.Rect.Width > 0)
                {
                    shared = MathF.Min(shared, text.OwnFitSize);
                }
            }

            foreach (var text in m_Texts)
            {
                if (text.Object.Name == name)
                {
                    text.SizeCap = float.IsPositiveInfinity(shared) ? 0 : shared;
                }
            }
        }
    }

    protected internal override void OnDisable()
    {
        foreach (var text in m_Texts)
        {
            text.SizeCap = 0;
        }

        m_Texts.Clear();
    }
}
