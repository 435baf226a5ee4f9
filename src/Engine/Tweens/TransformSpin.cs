using System.Numerics;

namespace Engine;

/// <summary>A transform's spin by an angle in degrees about a local axis, from its local rotation at the start.</summary>
internal sealed class TransformSpin : ITweenProgress
{
    private Transform _transform;
    private Vector3 _axis;
    private float _degrees;
    private Quaternion _from;
    private Vector3 _unit;

    public TransformSpin(Transform transform, Vector3 axis, float degrees) => (_transform, _axis, _degrees) = (transform, axis, degrees);

    /// <summary>Spins <paramref name="transform"/> by <paramref name="degrees"/> about <paramref name="axis"/> from its next start on.</summary>
    public void Aim(Transform transform, Vector3 axis, float degrees) => (_transform, _axis, _degrees) = (transform, axis, degrees);

    public void Begin()
    {
        _from = _transform.LocalRotation;
        _unit = Vector3.Normalize(_axis);
    }

    public void Apply(float progress) =>
        _transform.LocalRotation = _from * Quaternion.CreateFromAxisAngle(_unit, _degrees * progress * MathF.PI / 180);
}
