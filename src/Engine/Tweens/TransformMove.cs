using System.Numerics;

namespace Engine;

/// <summary>A transform's move in a straight line from where it stands at the start to a world point.</summary>
internal sealed class TransformMove(Transform transform, Vector3 to) : ITweenProgress
{
    private Vector3 _from;

    public void Begin() => _from = transform.Position;

    public void Apply(float progress) => transform.Position = Vector3.Lerp(_from, to, progress);
}
