using System.Numerics;

namespace Engine;

/// <summary>A transform's spin by an angle in degrees about a local axis, from its local rotation at the start.</summary>
internal sealed class TransformSpin(Transform transform, Vector3 axis, float degrees) : ITweenProgress
{
    private Quaternion _from;
    private Vector3 _unit;

    public void Begin()
    {
        _from = transform.LocalRotation;
        _unit = Vector3.Normalize(axis);
    }

    public void Apply(float progress) =>
        transform.LocalRotation = _from * Quaternion.CreateFromAxisAngle(_unit, degrees * progress * MathF.PI / 180);
}
