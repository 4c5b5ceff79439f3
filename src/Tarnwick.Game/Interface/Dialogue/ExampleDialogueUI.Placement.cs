using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building;

namespace Tarnwick.Game.Interface.Dialogue;

public sealed partial class ExampleDialogueUI
{
    // Canvas units left above a side raised to the top of the screen: the clock, the counters and the post's button.
    private const float RaisedMargin = 100;

    // How much of a person the window leaves in view, in units about the feet.
    private const float FigureHeight = 1.9f;
    private const float FigureHalfWidth = 0.4f;

    private SidePlace? m_LeftPlace;
    private SidePlace? m_RightPlace;

    /// <summary>Whether that side stands at the top of the screen, raised off the people talking below it.</summary>
    public bool IsRaised(bool left) => (left ? m_LeftPlace : m_RightPlace)?.Raised ?? false;

    /// <summary>
    /// The clock stands still while people talk, and the view with it, so the window moves instead: a side that would
    /// cover the landlord or his partner where they stand goes up to the top of the screen, when they are clear there.
    /// </summary>
    private void PlaceAwayFromSpeakers()
    {
        m_LeftPlace ??= SidePlace.Of(CardLeft?.Parent);
        m_RightPlace ??= SidePlace.Of(CardRight?.Parent);
        if (Player.instance is not { CameraObj: { } camera } player || Object.GetComponent<UiRect>() is not { } root)
        {
            return;
        }

        var canvas = root.CanvasBounds;
        var screen = root.ScreenBounds;
        if (canvas.Height <= 0 || screen.Height <= 0)
        {
            return;
        }

        var scale = screen.Height / canvas.Height;
        var landlord = Figure(camera, player.Object.Position, scale);
        var partner = player.Interlocutor is { } npc ? Figure(camera, npc.Object.Position, scale) : landlord;
        m_LeftPlace?.Place(canvas, landlord, partner);
        m_RightPlace?.Place(canvas, landlord, partner);
    }

    // A person's outline from the feet up, in canvas units.
    private static Rect Figure(Camera camera, Vector3 feet, float scale)
    {
        var low = camera.WorldToScreen(feet - new Vector3(FigureHalfWidth, 0, 0));
        var high = camera.WorldToScreen(feet + new Vector3(FigureHalfWidth, FigureHeight, 0));
        var x = MathF.Min(low.X, high.X) / scale;
        var y = MathF.Min(low.Y, high.Y) / scale;
        return new Rect(x, y, MathF.Abs(high.X - low.X) / scale, MathF.Abs(high.Y - low.Y) / scale);
    }

    /// <summary>One side of the window: its authored place in a bottom corner, and the same corner at the top.</summary>
    private sealed class SidePlace(UiRect rect)
    {
        private readonly Vector2 m_AnchorMin = rect.AnchorMin;
        private readonly Vector2 m_AnchorMax = rect.AnchorMax;
        private readonly Vector2 m_Pivot = rect.Pivot;
        private readonly Vector2 m_Position = rect.AnchoredPosition;

        public bool Raised { get; private set; }

        public static SidePlace? Of(SceneObject? side) => side?.GetComponent<UiRect>() is { } rect ? new SidePlace(rect) : null;

        public void Place(Rect canvas, Rect landlord, Rect partner)
        {
            var size = rect.SizeDelta;
            var x = canvas.X + (m_AnchorMin.X * canvas.Width) + m_Position.X - (m_Pivot.X * size.X);
            var below = new Rect(x, canvas.Y + m_Position.Y - (m_Pivot.Y * size.Y), size.X, size.Y);
            var above = new Rect(x, canvas.YMax - RaisedMargin - size.Y, size.X, size.Y);
            Raised = Covers(below, landlord, partner) && !Covers(above, landlord, partner);
            rect.AnchorMin = m_AnchorMin with { Y = Raised ? 1 : m_AnchorMin.Y };
            rect.AnchorMax = m_AnchorMax with { Y = Raised ? 1 : m_AnchorMax.Y };
            rect.Pivot = m_Pivot with { Y = Raised ? 1 : m_Pivot.Y };
            rect.AnchoredPosition = m_Position with { Y = Raised ? -RaisedMargin : m_Position.Y };
        }

        private static bool Covers(Rect side, Rect landlord, Rect partner) => side.Overlaps(landlord) || side.Overlaps(partner);
    }
}
