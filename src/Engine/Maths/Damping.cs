using System.Numerics;

namespace Engine;

/// <summary>Critically damped approaches: quick at first, slowing down without overshooting.</summary>
public static class Damping
{
    /// <summary>
    /// Moves from the current position towards the target within about <paramref name="smoothTime"/> seconds, never
    /// faster than <paramref name="maxSpeed"/> units per second; <paramref name="velocity"/> carries the motion from one
    /// call to the next and is zero once the target is reached.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var maxChange = maxSpeed * smoothTime;
        if (change.LengthSquared() > maxChange * maxChange)
        {
            change = Vector3.Normalize(change) * maxChange;
        }
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var output = current - change + (change + temp) * decay;
        if (Vector3.Dot(target - current, output - target) > 0)
        {
            velocity = Vector3.Zero;
            return target;
        }
        return output;
    }
}
