using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Platform;

namespace Tarnwick.Game.Controls.Cameras;

public sealed partial class RTSCameraController
{
    private Vector2 m_FarLimitScreen;

    /// <summary>The screen's diagonal in inches; dots per inch the system cannot report sensibly count as 150.</summary>
    public float GetDisplayInches()
    {
        var display = World.GetService<IDisplay>();
        var size = display?.Size ?? ScreenSize;
        var dpi = display?.Dpi ?? 0;
        if (dpi is < 25 or > 1000)
        {
            dpi = 150;
        }

        return MathF.Sqrt((size.X * size.X) + (size.Y * size.Y)) / dpi;
    }

    /// <summary>Takes the tablet limits, the far one from the box when it is derived.</summary>
    public void SetTabletZ()
    {
        ZMin = AutoCalculateZMin ? AutoFarLimit(Box) : ZMinTablet;
        ZMax = ZMaxTablet;
        ZMinLock = ZMinLockTablet;
        ZMaxLock = ZMaxLockTablet;
    }

    /// <summary>
    /// Derives the far limit again when the screen's shape has changed (a window resized, another full-screen mode),
    /// so that zoomed out the whole width of the block still fits.
    /// </summary>
    private void FollowScreen()
    {
        var screen = ScreenSize;
        if (screen == m_FarLimitScreen)
        {
            return;
        }

        m_FarLimitScreen = screen;
        if (AutoCalculateZMin)
        {
            ZMin = AutoFarLimit(Box);
            if (PlayerCameraFullAccess)
            {
                m_CameraZ.X = ZMin;
            }
        }
    }

    /// <summary>The depth at which the box's whole width just fills the screen.</summary>
    private float AutoFarLimit(Rect box)
    {
        var screen = ScreenSize;
        return -(box.Width / screen.X * screen.Y) / (2 * MathF.Tan(FieldOfView * (MathF.PI / 360f)));
    }
}
