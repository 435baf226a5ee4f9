using System.Numerics;

namespace Engine;

/// <summary>A box of <see cref="size"/> in the object's space, turned and scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    public OrientedBox WorldBox => new(WorldCenter, Transform.Rotation, Vector3.Abs(size * Transform.LossyScale) / 2);

    public override Vector3 ClosestPoint(Vector3 point) => WorldBox.ClosestPoint(point);

    internal override bool OverlapsSphere(Vector3 sphereCenter, float radius) => WorldBox.OverlapsSphere(sphereCenter, radius);

    internal override bool OverlapsBox(OrientedBox box) => WorldBox.Overlaps(box);

    internal override float? Intersect(Ray ray) => WorldBox.Intersect(ray);

    internal override Vector2 FlatHalfReach() => WorldBox.FlatHalfReach();
}
