using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Localization;

/// <summary>The scale and offset of an icon set inside a localized text, relative to the text's line.</summary>
public sealed class TextIconSettings : Component
{
    public Vector2 m_Scale { get; init; } = Vector2.One;

    public Vector2 m_Offset { get; init; }

    public Vector2 scale => m_Scale;

    public Vector2 offset => m_Offset;
}
