using Tarnwick.Engine.Content;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Hud;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>
/// A screen label bound to a scene object: <see cref="Init"/> puts a copy of <see cref="m_GuiPrefab"/> on the head-up
/// display, beneath its other elements, and every frame the copy stands over this object's place on the screen.
/// </summary>
public sealed class GuiBinder : Component, ILateStep
{
    private Camera? m_Camera;

    /// <summary>What is shown over the object.</summary>
    public Template? m_GuiPrefab { get; init; }

    /// <summary>The copy on the display, or none before <see cref="Init"/> and after <see cref="DestroyGui"/>.</summary>
    public SceneObject? gui { get; private set; }

    /// <summary>Makes the label, once, when there is a template and a display to put it on.</summary>
    public void Init()
    {
        if (gui is { IsAlive: true } || m_GuiPrefab is null || SceneGui.instance is not { } hud)
        {
            return;
        }

        var copy = m_GuiPrefab.Copy(hud.Object);
        copy.LocalScale = Vector3.One;
        copy.SetSiblingIndex(0);
        if (copy.GetComponent<UiRect>() is { } rect)
        {
            // Placed from the display's lower-left corner, where the screen's points are counted from.
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
        }

        gui = copy;
        Place();
    }

    /// <summary>Takes the label off the display.</summary>
    public void DestroyGui()
    {
        gui?.Destroy();
        gui = null;
    }

    public void LateStep() => Place();

    protected override void OnDestroy() => DestroyGui();

    private void Place()
    {
        if (gui is not { IsAlive: true } copy || copy.GetComponent<UiRect>() is not { } rect)
        {
            return;
        }

        m_Camera = m_Camera is { IsAlive: true } camera ? camera : World.FindObjectOfType<Camera>();
        if (m_Camera is null)
        {
            return;
        }

        var screen = m_Camera.WorldToScreen(Object.Position);
        var scale = copy.GetComponentInParent<Canvas>()?.RootCanvas is { Scale: > 0 } canvas ? canvas.Scale : 1;
        rect.AnchoredPosition = new Vector2(screen.X, screen.Y) / scale;
    }
}
