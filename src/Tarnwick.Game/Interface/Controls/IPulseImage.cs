using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>A view that can pulse: an item handed to the player, a find added to a dossier.</summary>
public interface IPulseImage
{
    /// <summary>The view that runs the pulse.</summary>
    Component GetObject();

    /// <summary>The picture that pulses.</summary>
    UiGraphic GetImage();
}
