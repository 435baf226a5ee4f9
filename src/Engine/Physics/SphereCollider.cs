/*
 * Answers closest-point, overlap, flat-extent and ray queries for a ball by working from its world
 * centre and WorldRadius, which is computed from the current scale at each read.
 */
using System.Numerics;

namespace Engine;

/// <summary>A ball; its world radius is <see cref="radius"/> times the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    public float WorldRadius
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            return radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var c = WorldCenter;
        var offset = point - c;
        var r = WorldRadius;
        // A point inside or on the ball is its own answer, which also keeps a zero offset at the
        // centre from being normalized.
        return offset.LengthSquared() <= r * r ? point : c + Vector3.Normalize(offset) * r;
    }

    internal override bool OverlapsSphere(Vector3 sphereCenter, float radius)
    {
        var reach = WorldRadius + radius + Physics.Tolerance;
        return Vector3.DistanceSquared(WorldCenter, sphereCenter) <= reach * reach;
    }

    internal override bool OverlapsBox(OrientedBox box) => box.OverlapsSphere(WorldCenter, WorldRadius);

    internal override Vector2 FlatHalfReach(bool upright) => new(WorldRadius);

    internal override float? Intersect(Ray ray)
    {
        var r = WorldRadius;
        var toCenter = WorldCenter - ray.Origin;
        var along = Vector3.Dot(toCenter, ray.Direction);
        // Squared distance from the centre to the ray's line, valid because the direction has unit
        // length. With origin 0, direction +Z, centre (0, 3, 10) and radius 5, along is 10, gap
        // 109 - 100 = 9 and half 4, so the ray enters at 6 and leaves at 14.
        var gap = toCenter.LengthSquared() - along * along;
        if (gap > r * r)
        {
            return null;
        }
        var half = MathF.Sqrt(r * r - gap);
        var enter = along - half;
        var exit = along + half;
        // A ball wholly behind the origin is a miss; an origin inside the ball gives distance 0.
        return exit < 0 ? null : Math.Max(0, enter);
    }
}
