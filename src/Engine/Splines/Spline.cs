using System.Numerics;

namespace Engine;

/// <summary>
/// A Catmull-Rom path through control points laid out in the object's own space. Positions along a spline are
/// distances from its first control point, measured in that space; fractions (0..1 of the length) convert to and from
/// them. Queries clamp distances to [0, length] (a closed spline wraps them instead).
/// </summary>
public sealed class Spline : Component
{
    private List<SplineControlPoint> _points = new();
    private bool _closed;
    private int _samplesPerSegment = 16;
    private CurvePath? _path;
    // Made with the road, so that a road first walked late in a match allocates nothing then.
    [NonSerialized] private readonly SplinePlacements _placements = new();

    public IReadOnlyList<SplineControlPoint> ControlPoints => _points;

    public int ControlPointCount => _points.Count;

    /// <summary>The last point joins back to the first.</summary>
    public bool Closed
    {
        get => _closed;
        set { _closed = value; _path = null; }
    }

    /// <summary>Straight pieces per segment used to measure the curve.</summary>
    public int SamplesPerSegment
    {
        get => _samplesPerSegment;
        set { _samplesPerSegment = Math.Max(1, value); _path = null; }
    }

    public float Length => Path.Length;

    private CurvePath Path => _path ??= new CurvePath(_points.Select(p => p.Position).ToArray(), _closed, _samplesPerSegment);

    public void SetControlPoints(IEnumerable<SplineControlPoint> points)
    {
        _points = points.ToList();
        _path = null;
    }

    public void SetControlPoints(IEnumerable<Vector3> points) => SetControlPoints(points.Select(p => new SplineControlPoint(p)));

    public void AddControlPoint(Vector3 position, string? marker = null)
    {
        _points.Add(new SplineControlPoint(position, marker));
        _path = null;
    }

    /// <summary>Distance of a control point from the start; index <see cref="ControlPointCount"/> of a closed spline is its full length.</summary>
    public float DistanceOfControlPoint(int index) => _points.Count == 0 ? 0 : Path.DistanceOfControlPoint(index);

    public float ClampDistance(float distance)
    {
        var length = Length;
        if (!_closed || length <= 0)
        {
            return Math.Clamp(distance, 0, length);
        }
        var wrapped = distance % length;
        return wrapped < 0 ? wrapped + length : wrapped;
    }

    public float FractionToDistance(float fraction) => ClampDistance(fraction * Length);

    /// <summary>0 for a spline of length 0.</summary>
    public float DistanceToFraction(float distance) => Length <= 0 ? 0 : ClampDistance(distance) / Length;

    public Vector3 LocalPointAt(float distance) => Path.PointAt(ClampDistance(distance));

    public Vector3 LocalTangentAt(float distance) => Path.TangentAt(ClampDistance(distance));

    public Vector3 WorldPointAt(float distance) => Transform.TransformPoint(LocalPointAt(distance));

    /// <summary>The unit direction of travel in world space (the object's rotation and scale applied).</summary>
    public Vector3 WorldTangentAt(float distance) => ToWorldDirection(LocalTangentAt(distance));

    /// <summary><see cref="WorldPointAt"/> and <see cref="WorldTangentAt"/> together, finding the distance on the path once.</summary>
    public (Vector3 Point, Vector3 Tangent) WorldPointAndTangentAt(float distance)
    {
        var (point, tangent) = Path.PointAndTangentAt(ClampDistance(distance));
        return (Transform.TransformPoint(point), ToWorldDirection(tangent));
    }

    /// <summary>
    /// The world point at the distance and the rotation whose forward axis points the way of travel there, forward or
    /// <paramref name="backward"/> (none where that way has no length), with the up axis as near world up as it can be.
    /// Each distance and direction is worked out once while the path and the spline's world placement stay.
    /// </summary>
    internal (Vector3 Point, Quaternion? Facing) WorldPlacementAt(float distance, bool backward)
    {
        var path = Path;
        if (_placements.TryGet(path, Transform.worldVersion, distance, backward, out var point, out var facing))
        {
            return (point, facing);
        }
        (point, var tangent) = WorldPointAndTangentAt(distance);
        if (backward)
        {
            tangent = -tangent;
        }
        facing = Transform.LookRotation(tangent, Vector3.UnitY);
        _placements.Put(distance, backward, point, facing);
        return (point, facing);
    }

    private Vector3 ToWorldDirection(Vector3 local)
    {
        var direction = Vector3.TransformNormal(local, Transform.LocalToWorld);
        return direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitZ;
    }

    public Vector3 LocalPointAtFraction(float fraction) => LocalPointAt(FractionToDistance(fraction));

    public Vector3 WorldPointAtFraction(float fraction) => WorldPointAt(FractionToDistance(fraction));

    public Vector3 LocalTangentAtFraction(float fraction) => LocalTangentAt(FractionToDistance(fraction));

    public Vector3 WorldTangentAtFraction(float fraction) => WorldTangentAt(FractionToDistance(fraction));
}
