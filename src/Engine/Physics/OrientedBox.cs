using System.Numerics;

namespace Engine;

/// <summary>A box in world space: centre, rotation and half the size along each of its own axes.</summary>
public readonly record struct OrientedBox(Vector3 Center, Quaternion Rotation, Vector3 HalfExtents)
{
    public Vector3 AxisX => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 AxisY => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 AxisZ => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - Center, Quaternion.Inverse(Rotation));

    public Vector3 ToWorld(Vector3 local) => Center + Vector3.Transform(local, Rotation);

    /// <summary>The point of the box (surface or inside) nearest to <paramref name="point"/>.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var local = Vector3.Clamp(ToLocal(point), -HalfExtents, HalfExtents);
        return ToWorld(local);
    }

    /// <summary>Whether a ball overlaps the box; touching counts as overlapping.</summary>
    public bool OverlapsSphere(Vector3 sphereCenter, float radius)
    {
        if (radius >= 0 && IsTurnOnly(Rotation) && FarApart(sphereCenter - Center, HalfExtents.Length() + radius + Physics.Tolerance, 1))
        {
            return false;
        }
        var reach = radius + Physics.Tolerance;
        return Vector3.DistanceSquared(ClosestPoint(sphereCenter), sphereCenter) <= reach * reach;
    }

    /// <summary>Separating-axis test; touching faces count as overlapping.</summary>
    public bool Overlaps(OrientedBox other)
    {
        if (IsTurnOnly(Rotation) && IsTurnOnly(other.Rotation))
        {
            // On one of this box's axes the centres lie at least a third of their squared distance apart, while no axis
            // the test tries takes more than the half-extents' lengths from either box: so far apart, one separates.
            var offset = other.Center - Center;
            if (FarApart(offset, HalfExtents.Length() + other.HalfExtents.Length() + Physics.Tolerance, 3))
            {
                return false;
            }
            // Every axis the test tries takes at least the shortest half-extent from each box: so near, none separates.
            var shortest = MinOf(HalfExtents);
            var otherShortest = MinOf(other.HalfExtents);
            var inner = (shortest + otherShortest) * (1 - kMargin);
            if (shortest >= 0 && otherShortest >= 0 && float.IsFinite(inner) && offset.LengthSquared() < inner * inner)
            {
                return true;
            }
        }
        return FullTest(other);
    }

    private bool FullTest(OrientedBox other)
    {
        Span<Vector3> a = stackalloc Vector3[] { AxisX, AxisY, AxisZ };
        Span<Vector3> b = stackalloc Vector3[] { other.AxisX, other.AxisY, other.AxisZ };
        var offset = other.Center - Center;
        for (var i = 0; i < 3; i++)
        {
            if (Separated(a[i], offset, a, b, other))
            {
                return false;
            }
            if (Separated(b[i], offset, a, b, other))
            {
                return false;
            }
        }
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a[i], b[j]);
                if (axis.LengthSquared() > 1e-10f && Separated(Vector3.Normalize(axis), offset, a, b, other))
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>Half the reach of the box along the world's X and Z axes, around its centre.</summary>
    public Vector2 FlatHalfReach()
    {
        var x = Vector3.Abs(AxisX) * HalfExtents.X;
        var y = Vector3.Abs(AxisY) * HalfExtents.Y;
        var z = Vector3.Abs(AxisZ) * HalfExtents.Z;
        var reach = x + y + z;
        return new Vector2(reach.X, reach.Z);
    }

    /// <summary>Distance along the ray to where it enters the box (0 when it starts inside), or null.</summary>
    public float? Intersect(Ray ray)
    {
        var origin = ToLocal(ray.Origin);
        var direction = Vector3.Transform(ray.Direction, Quaternion.Inverse(Rotation));
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            var h = HalfExtents[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < -h || o > h)
                {
                    return null;
                }
                continue;
            }
            var t1 = (-h - o) / d;
            var t2 = (h - o) / d;
            near = Math.Max(near, Math.Min(t1, t2));
            far = Math.Min(far, Math.Max(t1, t2));
            if (near > far)
            {
                return null;
            }
        }
        return far < 0 ? null : Math.Max(0, near);
    }

    /// <summary>The share of its length a rotation may be off unit and the bounds of the shortcuts stay wide of the test.</summary>
    private const float kMargin = 1e-2f;

    private static bool IsTurnOnly(Quaternion rotation) => MathF.Abs(rotation.LengthSquared() - 1) < 1e-3f;

    /// <summary>Whether the offset's squared length is finite and beyond <paramref name="share"/> times the reach's square, with a margin.</summary>
    private static bool FarApart(Vector3 offset, float reach, float share)
    {
        var apart = offset.LengthSquared();
        var bound = reach * (1 + kMargin);
        return float.IsFinite(apart) && apart > share * bound * bound;
    }

    private static float MinOf(Vector3 v) => MathF.Min(v.X, MathF.Min(v.Y, v.Z));

    private bool Separated(Vector3 axis, Vector3 offset, ReadOnlySpan<Vector3> a, ReadOnlySpan<Vector3> b, OrientedBox other)
    {
        var ra = HalfExtents.X * MathF.Abs(Vector3.Dot(a[0], axis)) + HalfExtents.Y * MathF.Abs(Vector3.Dot(a[1], axis))
            + HalfExtents.Z * MathF.Abs(Vector3.Dot(a[2], axis));
        var rb = other.HalfExtents.X * MathF.Abs(Vector3.Dot(b[0], axis)) + other.HalfExtents.Y * MathF.Abs(Vector3.Dot(b[1], axis))
            + other.HalfExtents.Z * MathF.Abs(Vector3.Dot(b[2], axis));
        return MathF.Abs(Vector3.Dot(offset, axis)) > ra + rb + Physics.Tolerance;
    }
}
