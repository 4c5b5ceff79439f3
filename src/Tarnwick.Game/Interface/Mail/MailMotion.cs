namespace Tarnwick.Game.Interface.Mail;

/// <summary>The mailbox's easing: a critically damped step toward a target that starts from rest every frame.</summary>
public static class MailMotion
{
    /// <summary>Where <paramref name="current"/> stands after <paramref name="dt"/> real seconds of easing toward <paramref name="target"/>.</summary>
    public static float Step(float current, float target, float smoothTime, float dt)
    {
        var x = 2 / MathF.Max(0.0001f, smoothTime) * dt;
        return target + ((current - target) * (1 + x) / (1 + x + (0.48f * x * x) + (0.235f * x * x * x)));
    }
}
