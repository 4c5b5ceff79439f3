using Tarnwick.Engine.Input;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Interface.Actions;
using Tarnwick.Game.Interface.Icons;

namespace Tarnwick.Game.Controls.Cameras;

public sealed partial class RTSCameraController
{
    /// <summary>Each pixel of change in the distance between two fingers is this much wheel.</summary>
    public const float PINCH_DELTA_COEFFICIENT = 0.15f;

    private readonly List<Action> m_AutoZoomCallback = new();
    private readonly List<Action> m_Arrived = new();
    private bool m_AutoZoom;
    private float m_LastPinchDistance = -1;

    /// <summary>Zoom, follow, clamp and ease, after every other step has moved what the camera follows.</summary>
    public void LateStep()
    {
        if (SaveLoadManager.IsLoadInProgress)
        {
            return;
        }

        FollowScreen();
        var input = World.Input;
        var pinch = PinchDelta();
        if (m_AutoZoom)
        {
            if (Vector3.Distance(CameraPosition, m_SmoothDamp) < 0.1f)
            {
                Arrive();
            }
        }
        else
        {
            var wheel = PlayerCameraFullAccess ? input.Wheel.Y : 0;
            var keys = ZoomKeys(input);
            if ((wheel != 0 || pinch != 0 || keys != 0) && !IsLayer())
            {
                MoveByZ(((wheel + pinch) * ZoomPower) + keys, ZoomPoint(input));
                PlayerActionsUI.Hide();
                m_PlayerLed = true;
            }
        }

        if (m_Target is { IsAlive: true } target)
        {
            SmoothToTarget(target);
        }

        EdgeScroll(input);
        Clamp();

        // Where the game sends the view (the landlord it follows, a target, the zoom to a room) it glides as it always
        // has, from rest each frame; where the player sends it, it keeps its speed and comes to rest there, not
        // drifting on for seconds after his hand has stopped.
        if (!m_PlayerLed)
        {
            m_Velocity = Vector3.Zero;
        }

        CameraPosition = SmoothStep(CameraPosition, m_SmoothDamp, ref m_Velocity, SmoothTime, World.Time.UnscaledDeltaTime);

        // The icons are pinned to world points: placed before the camera moved, they would trail it by a frame.
        IconsLayer.instance?.UpdateIcons();
    }

    /// <summary>Zooms to the near limit where the camera looks; the callback runs once the camera has arrived.</summary>
    public void AutoZoom(Action? callback)
    {
        if (callback is not null)
        {
            m_AutoZoomCallback.Add(callback);
        }

        m_SmoothDamp.Z = CalcMaxZ();
        m_AutoZoom = true;
        m_PlayerLed = false;
    }

    public bool IsAutoZoom() => m_AutoZoom;

    /// <summary>The near depth limit at the target position: the nearer the roof, the closer the camera may come.</summary>
    public float CalcMaxZ()
    {
        var near = ((Curve?.Evaluate(m_SmoothDamp.Y / m_LenghY) ?? 0) * CurvePower) + m_CameraZ.Y;
        if (m_SmoothDamp.Y < CurveHTreshold)
        {
            return near;
        }

        var along = ((CurveH?.Evaluate(m_SmoothDamp.X / m_LenghX) ?? 0) * CurvePowerH) + m_CameraZ.Y;
        return MathF.Min(near, along);
    }

    /// <summary>Changes the depth by <paramref name="deltaZ"/> within the limits, keeping the world point under the screen point in place.</summary>
    public void MoveByZ(float deltaZ, Vector2 screenPoint)
    {
        var old = m_SmoothDamp.Z;
        var z = old + deltaZ;
        z = z < m_CameraZ.X ? m_CameraZ.X : MathF.Min(z, CalcMaxZ());
        var dz = z - old;
        m_SmoothDamp.Z = z;
        if (CameraObj is null || dz == 0)
        {
            return;
        }

        // The ray's direction hangs on the screen point only, so it is the same from where the camera is heading.
        var direction = CameraObj.ScreenToRay(screenPoint).Direction;
        if (direction.Z > 1e-4f)
        {
            m_SmoothDamp.X += direction.X / direction.Z * dz;
            m_SmoothDamp.Y += direction.Y / direction.Z * dz;
        }
    }

    /// <summary>How much two fingers moved apart since the last frame, as wheel; 0 without full access or a pinch.</summary>
    public float PinchDelta()
    {
        var touches = World.Input.Touches;
        if (!PlayerCameraFullAccess || touches.Count != 2)
        {
            m_LastPinchDistance = -1;
            return 0;
        }

        Vector2 a = default, b = default;
        var i = 0;
        foreach (var touch in touches)
        {
            if (i++ == 0)
            {
                a = touch.Position;
            }
            else
            {
                b = touch.Position;
            }
        }

        var distance = Vector2.Distance(a, b);
        var delta = m_LastPinchDistance < 0 ? 0 : distance - m_LastPinchDistance;
        m_LastPinchDistance = distance;
        return delta * PINCH_DELTA_COEFFICIENT;
    }

    /// <summary>
    /// A critically damped ease per axis whose velocity carries over from frame to frame, so the camera arrives in
    /// about <paramref name="smoothTime"/> and never overshoots, whatever the frame rate. Started from rest each frame
    /// it would close under one per cent of the way a frame and drift on for seconds after every move.
    /// </summary>
    internal static Vector3 SmoothStep(Vector3 from, Vector3 to, ref Vector3 velocity, float smoothTime, float t) =>
        new(Ease(from.X, to.X, ref velocity.X, smoothTime, t), Ease(from.Y, to.Y, ref velocity.Y, smoothTime, t),
            Ease(from.Z, to.Z, ref velocity.Z, smoothTime, t));

    private static float Ease(float current, float target, ref float velocity, float smoothTime, float t)
    {
        var omega = 2 / MathF.Max(smoothTime, 1e-4f);
        var x = omega * t;
        var decay = 1 / (1 + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * t;
        velocity = (velocity - (omega * temp)) * decay;
        var result = target + ((change + temp) * decay);
        if ((target - current > 0) == (result > target))
        {
            velocity = 0;
            return target;
        }

        return result;
    }

    private float ZoomKeys(InputState input)
    {
        var t = World.Time.UnscaledDeltaTime * ZoomKeySpeed;
        var amount = 0f;
        if (input.Key(Key.KeypadPlus) || input.Key(Key.Equals))
        {
            amount += t;
        }

        if (input.Key(Key.KeypadMinus) || input.Key(Key.Minus))
        {
            amount -= t;
        }

        return PlayerCameraFullAccess ? amount : 0;
    }

    // Keys and a followed target zoom on the middle of the screen: the pointer may be anywhere.
    private Vector2 ZoomPoint(InputState input) =>
        input.Wheel.Y != 0 || input.Touches.Count == 2 ? input.MousePosition : ScreenSize / 2;

    private void Arrive()
    {
        m_AutoZoom = false;

        // A callback may start the next automatic zoom; its own callbacks wait for that one.
        m_Arrived.AddRange(m_AutoZoomCallback);
        m_AutoZoomCallback.Clear();
        foreach (var callback in m_Arrived)
        {
            callback();
        }

        m_Arrived.Clear();
    }

    private void EdgeScroll(InputState input)
    {
        // A pointer that has left the window is only remembered at the edge it crossed: the view holds.
        if (!BorderScroll || LockDrag || m_AutoZoom || !input.PointerInWindow || World.GetSystem<EventSystem>() is { IsPointerOverUi: true })
        {
            return;
        }

        var screen = ScreenSize;
        var pointer = new Vector2(input.MousePosition.X / screen.X, input.MousePosition.Y / screen.Y);
        if (pointer.X < 0 || pointer.X > 1 || pointer.Y < 0 || pointer.Y > 1)
        {
            return;
        }

        var step = ScrollSpeed + World.Time.DeltaTime;
        m_PlayerLed |= pointer.X <= ScrollShift || pointer.X >= 1 - ScrollShift || pointer.Y <= ScrollShift || pointer.Y >= 1 - ScrollShift;
        if (pointer.X <= ScrollShift)
        {
            m_SmoothDamp.X -= step;
        }
        else if (pointer.X >= 1 - ScrollShift)
        {
            m_SmoothDamp.X += step;
        }

        if (pointer.Y <= ScrollShift)
        {
            m_SmoothDamp.Y -= step;
        }
        else if (pointer.Y >= 1 - ScrollShift)
        {
            m_SmoothDamp.Y += step;
        }
    }

    private void Clamp()
    {
        var h = MathF.Tan(FieldOfView * (MathF.PI / 360f));
        var z = m_SmoothDamp.Z;
        var halfHeight = MathF.Abs(h * z);
        var halfWidth = MathF.Abs(z * Aspect * h);
        m_SmoothDamp.X = ClampBetween(m_SmoothDamp.X, m_CameraX.X + halfWidth, m_CameraX.Y - halfWidth);
        m_SmoothDamp.Y = ClampBetween(m_SmoothDamp.Y, m_CameraY.X + halfHeight, m_CameraY.Y - halfHeight);
        var near = CalcMaxZ();
        m_SmoothDamp.Z = m_SmoothDamp.Z < m_CameraZ.X ? m_CameraZ.X : MathF.Min(m_SmoothDamp.Z, near);
    }

    // When the view is wider than the box the two bounds cross; the value still goes between them.
    private static float ClampBetween(float value, float a, float b) => Math.Clamp(value, MathF.Min(a, b), MathF.Max(a, b));

    private Vector2 ScreenSize => CameraObj?.ScreenSize ?? RenderSystem.DefaultScreenSize;

    private float Aspect => ScreenSize.X / ScreenSize.Y;

    private float FieldOfView => CameraObj?.FieldOfView ?? 40;
}
