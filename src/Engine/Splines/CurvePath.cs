using System.Numerics;

namespace Engine;

/// <summary>
/// A Catmull-Rom curve through every given point (an open curve repeats its end points as outer neighbours), measured
/// by arc length: positions along it are distances from its first point. Fewer than two distinct points give a path of
/// length 0 that stays at its first point.
/// </summary>
public sealed class CurvePath
{
    private readonly Vector3[] _points;
    private readonly int _samplesPerSegment;
    private readonly float[] _sampleDistances;
    private readonly float[] _controlDistances;
    // Each segment's weights, worked out with every measuring: the curve is read at every follower's step.
    private readonly CatmullRomSegment[] _segments;

    public CurvePath(IReadOnlyList<Vector3> points, bool closed = false, int samplesPerSegment = 16)
    {
        _points = points.ToArray();
        Closed = closed && _points.Length > 2;
        _samplesPerSegment = Math.Max(1, samplesPerSegment);
        var segments = SegmentCount;
        _sampleDistances = new float[segments * _samplesPerSegment + 1];
        _controlDistances = new float[_points.Length + (Closed ? 1 : 0)];
        _segments = new CatmullRomSegment[segments];
        Measure();
    }

    /// <summary>The same curve through new points, as many as before, measured again in the arrays it has.</summary>
    internal void Refill(ReadOnlySpan<Vector3> points)
    {
        if (points.Length != _points.Length)
        {
            throw new ArgumentException($"A path of {_points.Length} points cannot take {points.Length}.", nameof(points));
        }
        points.CopyTo(_points);
        Measure();
    }

    public IReadOnlyList<Vector3> Points => _points;

    public bool Closed { get; }

    public float Length => _sampleDistances[^1];

    public int SegmentCount => _points.Length < 2 ? 0 : Closed ? _points.Length : _points.Length - 1;

    /// <summary>Distance of control point <paramref name="index"/> from the start (a closed path's start again at the end).</summary>
    public float DistanceOfControlPoint(int index) => _controlDistances[index];

    public Vector3 PointAt(float distance)
    {
        if (SegmentCount == 0)
        {
            return _points.Length == 0 ? Vector3.Zero : _points[0];
        }
        var (segment, t) = Locate(distance);
        return Evaluate(segment, t);
    }

    /// <summary>The unit direction of travel at the distance; the first segment's chord (or +Z) where the curve stands still.</summary>
    public Vector3 TangentAt(float distance)
    {
        if (SegmentCount == 0)
        {
            return Vector3.UnitZ;
        }
        var (segment, t) = Locate(distance);
        return Tangent(segment, t);
    }

    /// <summary><see cref="PointAt"/> and <see cref="TangentAt"/> together, locating the distance once.</summary>
    public (Vector3 Point, Vector3 Tangent) PointAndTangentAt(float distance)
    {
        if (SegmentCount == 0)
        {
            return (PointAt(distance), Vector3.UnitZ);
        }
        var (segment, t) = Locate(distance);
        return (Evaluate(segment, t), Tangent(segment, t));
    }

    private Vector3 Tangent(int segment, float t)
    {
        var d = Derivative(segment, t);
        if (d.LengthSquared() > 1e-12f)
        {
            return Vector3.Normalize(d);
        }
        var chord = Neighbour(segment + 1) - Neighbour(segment);
        return chord.LengthSquared() > 1e-12f ? Vector3.Normalize(chord) : Vector3.UnitZ;
    }

    public Vector3 Evaluate(int segment, float t) => _segments[segment].Point(t);

    private Vector3 Derivative(int segment, float t) => _segments[segment].Derivative(t);

    private Vector3 Neighbour(int index)
    {
        var n = _points.Length;
        if (Closed)
        {
            return _points[((index % n) + n) % n];
        }
        return _points[Math.Clamp(index, 0, n - 1)];
    }

    private void Measure()
    {
        var segments = SegmentCount;
        if (segments == 0)
        {
            return;
        }
        for (var s = 0; s < segments; s++)
        {
            _segments[s] = new CatmullRomSegment(Neighbour(s - 1), Neighbour(s), Neighbour(s + 1), Neighbour(s + 2));
        }
        var total = 0f;
        var previous = Evaluate(0, 0);
        for (var s = 0; s < segments; s++)
        {
            _controlDistances[s] = total;
            for (var k = 1; k <= _samplesPerSegment; k++)
            {
                var point = Evaluate(s, k / (float)_samplesPerSegment);
                total += Vector3.Distance(previous, point);
                _sampleDistances[s * _samplesPerSegment + k] = total;
                previous = point;
            }
        }
        _controlDistances[^1] = total;
    }

    /// <summary>The segment and curve parameter at an arc-length distance (clamped to the path).</summary>
    private (int Segment, float T) Locate(float distance)
    {
        var d = Math.Clamp(distance, 0, Length);
        var index = Array.BinarySearch(_sampleDistances, d);
        if (index < 0)
        {
            index = ~index;
        }
        index = Math.Clamp(index, 1, _sampleDistances.Length - 1);
        var lo = _sampleDistances[index - 1];
        var hi = _sampleDistances[index];
        var fraction = hi > lo ? (d - lo) / (hi - lo) : 0;
        var sample = index - 1 + fraction;
        var segment = Math.Min((int)(sample / _samplesPerSegment), SegmentCount - 1);
        var t = (sample - segment * _samplesPerSegment) / _samplesPerSegment;
        return (segment, Math.Clamp(t, 0, 1));
    }
}
