using System.Numerics;
using Engine;

namespace game.battle;

/// <summary>
/// Shakes the scenery for <see cref="Duration"/> seconds of game time along its own right and up directions, following
/// two-dimensional noise and fading by <see cref="Curve"/>. With <see cref="DeltaMovement"/> each frame moves the object
/// by the change of the offset, so a finished or restarted shake leaves it where it was.
/// </summary>
public sealed class BackgroundShake : Component
{
    public Vector3 Amount = new(1, 1, 0);
    public float Duration = 1;
    public float Speed = 10;
    public EaseCurve Curve = new(new CurveKey(0, 1), new CurveKey(1, 0));
    public bool DeltaMovement = true;
    public float timeLeft;
    public Vector3 lastOffset;
    public Vector3 offset;
    public bool destroyWhenDone;

    /// <summary>A running shake stops (the object back in place) and a new one starts from the full duration.</summary>
    public void Shake()
    {
        Stop();
        timeLeft = Duration;
    }

    public void Stop()
    {
        if (DeltaMovement)
        {
            Transform.Position -= lastOffset;
        }
        offset = Vector3.Zero;
        lastOffset = Vector3.Zero;
    }

    protected override void LateUpdate()
    {
        if (timeLeft <= 0)
        {
            return;
        }
        timeLeft -= Time.DeltaTime;
        if (timeLeft <= 0)
        {
            Stop();
            if (destroyWhenDone)
            {
                World.Destroy(this);
            }
            return;
        }
        var t = timeLeft * Speed;
        var k = Curve.Evaluate(1 - timeLeft / Duration);
        offset = Transform.Right * ((PerlinNoise.Sample(t, 2 * t) - 0.5f) * Amount.X * k)
            + Transform.Up * ((PerlinNoise.Sample(2 * t, t) - 0.5f) * Amount.Y * k);
        Transform.Position += DeltaMovement ? offset - lastOffset : offset;
        lastOffset = offset;
    }
}
