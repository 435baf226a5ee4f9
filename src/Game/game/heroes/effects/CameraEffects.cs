using System.Numerics;
using Engine;
using kolra;

namespace game.heroes.effects;

/// <summary>
/// A Perlin-noise shake of its object (a camera) along its own right and up directions, strongest at the start and
/// fading along <see cref="Curve"/> over <see cref="Duration"/>; with <see cref="DeltaMovement"/> the object moves by
/// the change of the offset each frame and ends where it began.
/// </summary>
public sealed class CameraEffects : SingletonMono<CameraEffects>
{
    public Vector3 Amount = new(1, 1, 0);
    public float Duration = 1;
    public float Speed = 10;
    public EaseCurve Curve = EaseCurve.Sampled(1, 0.972f, 0.896f, 0.784f, 0.648f, 0.5f, 0.352f, 0.216f, 0.104f, 0.028f, 0);
    public bool DeltaMovement = true;
    public bool removeWhenDone;

    [NonSerialized]
    private float _timeLeft;
    [NonSerialized]
    private Vector3 _lastOffset;
    [NonSerialized]
    private Vector3 _offset;

    public float TimeLeft => _timeLeft;

    /// <summary>The offset applied now.</summary>
    public Vector3 Offset => _lastOffset;

    /// <summary>Adds a shake to the camera (the main one when none is given) that removes itself when done, and starts it.</summary>
    public static CameraEffects? ShakeCamera(float duration, float speed, Vector3? amount = null, Camera? camera = null,
        bool deltaMovement = true, EaseCurve? curve = null)
    {
        if ((camera ?? Camera.Main) is not { } target)
        {
            return null;
        }
        var shake = target.SceneObject.AddComponent<CameraEffects>();
        shake.Duration = duration;
        shake.Speed = speed;
        shake.Amount = amount ?? shake.Amount;
        shake.Curve = curve ?? shake.Curve;
        shake.DeltaMovement = deltaMovement;
        shake.removeWhenDone = true;
        shake.Shake();
        return shake;
    }

    /// <summary>Starts the shake afresh for its full duration.</summary>
    public void Shake()
    {
        ResetShake();
        _timeLeft = Duration;
    }

    protected override void LateUpdate()
    {
        if (_timeLeft <= 0)
        {
            return;
        }
        _timeLeft -= Time.DeltaTime;
        if (_timeLeft <= 0)
        {
            ResetShake();
            if (removeWhenDone)
            {
                World.Destroy(this);
            }
            return;
        }
        var t = _timeLeft * Speed;
        var k = Curve.Evaluate(1 - _timeLeft / Duration);
        var nx = PerlinNoise.Sample(t, 2 * t) - 0.5f;
        var ny = PerlinNoise.Sample(2 * t, t) - 0.5f;
        _offset = Transform.Right * nx * Amount.X * k + Transform.Up * ny * Amount.Y * k;
        Transform.Translate(DeltaMovement ? _offset - _lastOffset : _offset);
        _lastOffset = _offset;
    }

    private void ResetShake()
    {
        if (DeltaMovement)
        {
            Transform.Translate(-_lastOffset);
        }
        _lastOffset = Vector3.Zero;
        _offset = Vector3.Zero;
    }
}
