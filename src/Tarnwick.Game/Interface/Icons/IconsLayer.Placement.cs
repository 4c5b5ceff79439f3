using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Icons;

public sealed partial class IconsLayer
{
    // Screen pixels per canvas pixel, from the last layout of the root canvas (a nested one is laid out with it).
    private float Scale => m_Canvas?.RootCanvas is { Scale: > 0 } canvas ? canvas.Scale : 1;

    /// <summary>
    /// Places every element against the camera as it is now. The scene camera calls it after it has moved; the layer
    /// also places itself late in each frame, so that a scene without that camera keeps its icons in place.
    /// </summary>
    public void UpdateIcons()
    {
        if (CameraObj is not { IsAlive: true })
        {
            return;
        }

        ForgetGoneAnchors(m_Icons);
        ForgetGoneAnchors(m_Pointers);
        foreach (var (_, data) in m_Icons)
        {
            if (data.Transform.Object.ActiveSelf)
            {
                PlaceIcon(data);
            }
        }

        foreach (var (_, data) in m_Pointers)
        {
            PlacePointer(data);
        }

        if (m_NpcNameData is { } name)
        {
            if (name.Anchor.IsAlive)
            {
                PlaceIcon(name);
                name.Transform.Object.LocalScale = NameScale;
            }
            else
            {
                HideNpcName();
            }
        }

        Placed?.Invoke();
    }

    /// <summary>After every placement against the camera: interface that keeps to the scene's lines moves with it.</summary>
    public event Action? Placed;

    public void LateStep() => UpdateIcons();

    /// <summary>The canvas point over a world point, and whether it lies in front of the camera.</summary>
    public Vector2 ToCanvas(Vector3 world, out bool inFront)
    {
        var screen = CameraObj!.WorldToScreen(world);
        inFront = screen.Z > 0;
        return new Vector2(screen.X, screen.Y) / Scale;
    }

    private void PlaceIcon(Data data)
    {
        if (CameraObj is not { IsAlive: true } || !data.Anchor.IsAlive)
        {
            return;
        }

        data.Transform.AnchoredPosition = ToCanvas(data.Anchor.Position + data.Delta, out _);
    }

    private void PlacePointer(Data data)
    {
        if (CameraObj is not { IsAlive: true } camera || !data.Anchor.IsAlive)
        {
            return;
        }

        // Behind the camera the projection comes out mirrored through the screen's middle; mirrored again through
        // its lower-left corner the pointer lands on the left or bottom border, on the side the player turns to.
        var screen = camera.WorldToScreen(data.Anchor.Position);
        var p = new Vector2(screen.X, screen.Y);
        if (screen.Z < 0)
        {
            p = -p;
        }

        var size = camera.ScreenSize;
        var pointer = data.Transform.Object;
        if (p.X >= 0 && p.X < size.X && p.Y >= 0 && p.Y < size.Y)
        {
            pointer.SetActive(false);
            return;
        }

        // Margins and position are canvas pixels, so the pointer keeps its place on any screen the canvas scales to.
        var scale = Scale;
        var q = p / scale;
        var canvas = size / scale;
        var margins = BorderOffset;
        var at = new Vector2(
            Math.Clamp(q.X, margins.Left, MathF.Max(margins.Left, canvas.X - margins.Right)),
            Math.Clamp(q.Y, margins.Bottom, MathF.Max(margins.Bottom, canvas.Y - margins.Top)));
        at = AvoidPanels(at, canvas, margins);
        data.Transform.AnchoredPosition = at;
        if (pointer.Children.Count > 0)
        {
            var angle = MathF.Atan2(q.Y - at.Y, q.X - at.X) * (180f / MathF.PI);
            pointer.Children[0].LocalEulerAngles = new Vector3(0, 0, angle);
        }

        pointer.SetActive(true);
    }

    // A pointer that would wait under a panel of the display (the errands at the bottom left, the clock at the top
    // right) waits beside it: past its nearer end along the border the pointer stands on, unless that end runs into
    // the screen's corner, where it waits past the other end.
    private Vector2 AvoidPanels(Vector2 at, Vector2 canvas, Margins margins)
    {
        var scale = Scale;
        foreach (var area in m_KeepClear)
        {
            if (!area.IsAlive || !area.Object.ActiveInHierarchy)
            {
                continue;
            }

            var bounds = area.ScreenBounds;
            var min = (new Vector2(bounds.X, bounds.Y) / scale) - new Vector2(PointerClearance);
            var max = (new Vector2(bounds.XMax, bounds.YMax) / scale) + new Vector2(PointerClearance);
            if (at.X < min.X || at.X > max.X || at.Y < min.Y || at.Y > max.Y)
            {
                continue;
            }

            var side = at.X <= margins.Left + 0.5f || at.X >= canvas.X - margins.Right - 0.5f;
            if (side)
            {
                at.Y = Past(at.Y, min.Y, max.Y, margins.Bottom, canvas.Y - margins.Top);
            }
            else
            {
                at.X = Past(at.X, min.X, max.X, margins.Left, canvas.X - margins.Right);
            }
        }

        return at;
    }

    // The end of a panel's span a pointer at that point moves to: the nearer one that the border's margins leave room
    // for, else the one that fits, else the far one.
    private static float Past(float at, float min, float max, float low, float high)
    {
        var minFits = min >= low;
        var maxFits = max <= high;
        if (minFits != maxFits)
        {
            return minFits ? min : max;
        }

        return at - min < max - at && minFits ? min : max;
    }

    // A person or a piece of furniture destroyed without taking its icons along would leave them standing on screen.
    private void ForgetGoneAnchors(Dictionary<IconUid, Data> map)
    {
        m_Gone.Clear();
        foreach (var (uid, data) in map)
        {
            if (!data.Anchor.IsAlive || !data.Transform.Object.IsAlive)
            {
                m_Gone.Add(uid);
            }
        }

        foreach (var uid in m_Gone)
        {
            Discard(map[uid].Transform);
            map.Remove(uid);
        }

        m_Gone.Clear();
    }

    /// <summary>Shows the name label under a person, replacing the label shown before.</summary>
    public void ShowName(SceneObject person, string name)
    {
        HideNpcName();
        if (NpcName is null)
        {
            return;
        }

        var label = NpcName.Copy(Object);
        var rect = label.GetComponent<UiRect>() ?? label.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        if (label.GetComponentInChildren<UiText>(includeInactive: true) is { } text)
        {
            text.Text = name;
        }

        m_NpcName = label;
        m_NpcNameData = new Data(rect, person, NameDelta);
        label.SetActive(true);
        PlaceIcon(m_NpcNameData);
        label.LocalScale = NameScale;
    }

    /// <summary>Takes the name label away, when one shows.</summary>
    public void HideNpcName()
    {
        if (m_NpcName is { } label)
        {
            Discard(label.GetComponent<UiRect>()!);
        }

        m_NpcName = null;
        m_NpcNameData = null;
    }
}
