using System.Numerics;

namespace Engine;

/// <summary>A transform's move in a straight line from where it stands at the start to a world point.</summary>
internal sealed class TransformMove : ITransformTowards
{
    private Transform _transform;
    private Vector3 _to;
    private Vector3 _from;

    public TransformMove(Transform transform, Vector3 to) => (_transform, _to) = (transform, to);

    /// <summary>Moves <paramref name="transform"/> to <paramref name="to"/> from its next start on.</summary>
    public void Aim(Transform transform, Vector3 to) => (_transform, _to) = (transform, to);

    public void Begin() => _from = _transform.Position;

    public void Apply(float progress) => _transform.Position = Vector3.Lerp(_from, _to, progress);
}
