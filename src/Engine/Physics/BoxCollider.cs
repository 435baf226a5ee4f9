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

    /// <summary>The box's own reach, or upright the radius of its flat footprint's circle, which no turn about the vertical changes.</summary>
    internal override Vector2 FlatHalfReach(bool upright)
    {
        if (!upright)
        {
            return WorldBox.FlatHalfReach();
        }
        var halfExtents = size * Transform.LossyScale / 2;
        return new Vector2(MathF.Sqrt(halfExtents.X * halfExtents.X + halfExtents.Z * halfExtents.Z));
    }

    /// <summary>Upright turns keep the box's own up axis vertical only under a parent turned about the vertical alone.</summary>
    internal override bool TurnsUpright()
    {
        if (!base.TurnsUpright())
        {
            return false;
        }
        var parent = Transform.Parent?.Rotation ?? Quaternion.Identity;
        return parent.X == 0 && parent.Z == 0;
    }
}
