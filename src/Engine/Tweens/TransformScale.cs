using System.Numerics;

namespace Engine;

/// <summary>A transform's local scale changed in a straight line from what it is at the start to a scale.</summary>
internal sealed class TransformScale : ITransformTowards
{
    private Transform _transform;
    private Vector3 _to;
    private Vector3 _from;

    public TransformScale(Transform transform, Vector3 to) => (_transform, _to) = (transform, to);

    /// <summary>Scales <paramref name="transform"/> to <paramref name="to"/> from its next start on.</summary>
    public void Aim(Transform transform, Vector3 to) => (_transform, _to) = (transform, to);

    public void Begin() => _from = _transform.LocalScale;

    public void Apply(float progress) => _transform.LocalScale = Vector3.Lerp(_from, _to, progress);
}
