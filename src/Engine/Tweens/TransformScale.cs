using System.Numerics;

namespace Engine;

/// <summary>A transform's local scale changed in a straight line from what it is at the start to a scale.</summary>
internal sealed class TransformScale(Transform transform, Vector3 to) : ITweenProgress
{
    private Vector3 _from;

    public void Begin() => _from = transform.LocalScale;

    public void Apply(float progress) => transform.LocalScale = Vector3.Lerp(_from, to, progress);
}
