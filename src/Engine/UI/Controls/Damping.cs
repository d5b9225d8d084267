/*
 * Eases a value toward a target frame by frame, with the caller keeping the velocity between
 * calls.
 */
namespace Atelier.Engine.UI;

public static class Damping
{
    /// <summary>Moves toward a target like a critically damped spring taking about <paramref name="smoothTime"/>.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        // Keeps the division below away from zero.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // Approximates e^-x cheaply: smoothTime 0.1 and deltaTime 0.02 give x = 0.4 and a decay of
        // about 0.67.
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        // Never overshoot.
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = 0;
        }
        return output;
    }
}
